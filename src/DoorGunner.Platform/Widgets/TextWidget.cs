using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Platform.Widgets;

/// <summary>A line of text in the widget's rectangle; the font size is in reference pixels and scales with the screen.</summary>
public abstract class TextWidget : Widget
{
    public string Text { get; set; } = "";

    public int FontSize { get; set; } = 24;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Text lets presses through to what lies under it (a button's caption) unless told otherwise.</summary>
    protected TextWidget() => TakesClicks = false;

    protected internal override WidgetDraw? Describe(Rect screen, float scale) =>
        string.IsNullOrEmpty(Text)
            ? null
            : new WidgetDraw(this, screen, Color, Text: Text, FontSize: Math.Max(1, (int)MathF.Round(FontSize * scale)), Alignment: Alignment);
}
