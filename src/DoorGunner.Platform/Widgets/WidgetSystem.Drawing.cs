using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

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
        // A panel opened by this frame's click shows its focus in this very frame.
        RefreshFocus();
        _draws.Clear();
        foreach (Widget w in SortVisible())
        {
            if (w.Describe(w.ScreenRect, scale) is { } draw)
            {
                _draws.Add(draw);
                if (ReferenceEquals(w, _focused) && _focused.NeedsFocusFrame)
                {
                    AddFocusFrame(ButtonWidget.Grown(draw.Screen), scale);
                }
            }
        }
        DropExpiredNotices();
        int widgetDraws = _draws.Count;
        float above = _engine.ScreenHeight - NoticeFromBottom * scale;
        for (int i = 0; i < _notices.Count; i++)
        {
            above = AddNotice(_notices[i].Text, above, widgetDraws, scale);
        }
        return _draws;
    }

    /// <summary>
    /// Shows a short line of text near the bottom of the screen, clear of the buttons showing, over every widget, for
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

    /// <summary>Notice backdrops: dark enough that the line reads over anything.</summary>
    private static readonly Color NoticeBackdrop = new(0.03f, 0.04f, 0.03f, 0.78f);

    /// <summary>How far above the window's foot the lowest notice may sit, in reference pixels.</summary>
    private const float NoticeFromBottom = 150f;

    /// <summary>
    /// A notice: its line on a dark band about as wide as the line (no font is measured here), as low as it can be
    /// under <paramref name="above"/> (screen pixels) without covering a button among the first
    /// <paramref name="widgetDraws"/> draws; returns the top of its band, for the next one to keep above.
    /// </summary>
    private float AddNotice(string text, float above, int widgetDraws, float scale)
    {
        const float Width = 900f, Height = 48f, FontSize = 28f, Spacing = 8f;
        float w = Width * scale;
        float h = Height * scale;
        float x = (_engine.ScreenWidth - w) / 2f;
        float band = MathF.Min(Width, text.Length * FontSize * 0.58f + 56f) * scale;
        float y = above - (Height + Spacing) * scale;
        while (y > 0f && CoversButton(new Rect((_engine.ScreenWidth - band) / 2f, y, band, h), widgetDraws))
        {
            y -= Spacing * scale;
        }
        y = MathF.Max(0f, y);
        _draws.Add(new WidgetDraw(null, new Rect((_engine.ScreenWidth - band) / 2f, y, band, h), NoticeBackdrop, FrameTexel, new Rect(0f, 0f, 1f, 1f)));
        _draws.Add(new WidgetDraw(null, new Rect(x, y, w, h), Color.White, Text: text, FontSize: Math.Max(1, (int)MathF.Round(FontSize * scale)), Alignment: TextAlignment.MiddleCenter));
        return y;
    }

    private bool CoversButton(Rect band, int widgetDraws)
    {
        for (int i = 0; i < widgetDraws; i++)
        {
            if (_draws[i] is { Widget: ButtonWidget } d && d.Screen.Overlaps(band))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The colour of the frame round a focused button that has no focused sprite of its own.</summary>
    public Color FocusFrameColor { get; set; } = new(1f, 0.84f, 0.32f);

    private static readonly Texture FrameTexel = new("FocusFrame", 1, 1, [255, 255, 255, 255]);

    /// <summary>Four bars just outside the button, so no corner is ever stretched.</summary>
    private void AddFocusFrame(Rect r, float scale)
    {
        float t = MathF.Max(2f, 3f * scale), gap = 4f * scale;
        float x = r.X - gap - t, y = r.Y - gap - t, w = r.Width + 2f * (gap + t), h = r.Height + 2f * (gap + t);
        var source = new Rect(0f, 0f, 1f, 1f);
        _draws.Add(new WidgetDraw(_focused, new Rect(x, y, w, t), FocusFrameColor, FrameTexel, source));
        _draws.Add(new WidgetDraw(_focused, new Rect(x, y + h - t, w, t), FocusFrameColor, FrameTexel, source));
        _draws.Add(new WidgetDraw(_focused, new Rect(x, y + t, t, h - 2f * t), FocusFrameColor, FrameTexel, source));
        _draws.Add(new WidgetDraw(_focused, new Rect(x + w - t, y + t, t, h - 2f * t), FocusFrameColor, FrameTexel, source));
    }

    private readonly record struct Notice(string Text, float Until);
}
