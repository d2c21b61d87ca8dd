using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Platform.Widgets;

public sealed partial class WidgetSystem
{
    /// <summary>
    /// What the renderer draws for the widget layer this frame, back to front, the notices last.
    /// The list is reused: it holds until the next call.
    /// </summary>
    public IReadOnlyList<WidgetDraw> DrawList()
    {
        float scale = Scale;
        _draws.Clear();
        foreach (Widget w in SortVisible())
        {
            if (w.Describe(w.ScreenRect, scale) is { } draw)
            {
                _draws.Add(draw);
            }
        }
        DropExpiredNotices();
        for (int i = 0; i < _notices.Count; i++)
        {
            _draws.Add(NoticeDraw(_notices[i].Text, i, scale));
        }
        return _draws;
    }

    /// <summary>
    /// Shows a short line of text near the bottom of the screen, over every widget, for
    /// <paramref name="seconds"/> of real time (it stays up through a paused game). The same text asked for
    /// again while it shows stays up longer instead of showing twice.
    /// </summary>
    public void ShowNotice(string text, float seconds = 2f)
    {
        var notice = new Notice(text, _engine.Clock.RealTime + seconds);
        int same = _notices.FindIndex(n => n.Text == text);
        if (same < 0)
        {
            _notices.Add(notice);
        }
        else if (_notices[same].Until < notice.Until)
        {
            _notices[same] = notice;
        }
    }

    /// <summary>The notices showing now, oldest first.</summary>
    public IReadOnlyList<string> Notices
    {
        get
        {
            DropExpiredNotices();
            return _notices.ConvertAll(static n => n.Text);
        }
    }

    private void DropExpiredNotices()
    {
        float now = _engine.Clock.RealTime;
        // By hand: a predicate would capture the time and be made anew every frame.
        for (int i = _notices.Count - 1; i >= 0; i--)
        {
            if (_notices[i].Until <= now)
            {
                _notices.RemoveAt(i);
            }
        }
    }

    private WidgetDraw NoticeDraw(string text, int index, float scale)
    {
        const float Width = 900f, Height = 48f, FromBottom = 60f;
        float w = Width * scale;
        float h = Height * scale;
        float x = (_engine.ScreenWidth - w) / 2f;
        float y = _engine.ScreenHeight - (FromBottom + Height * (index + 1)) * scale;
        return new WidgetDraw(null, new Rect(x, y, w, h), Color.White, Text: text, FontSize: Math.Max(1, (int)MathF.Round(28f * scale)), Alignment: TextAlignment.MiddleCenter);
    }

    private readonly record struct Notice(string Text, float Until);
}
