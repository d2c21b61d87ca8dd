using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// A sprite that darkens while a press that began on it is held, and shows when it has the keyboard's focus:
/// drawn with <see cref="FocusedSpriteName"/> when the atlas has one, else a little larger inside the widget layer's
/// focus frame.
/// </summary>
public class ButtonWidget : SpriteWidget
{
    /// <summary>How much larger an unthemed focused button is drawn.</summary>
    public const float FocusGrowth = 1.08f;

    /// <summary>Multiplied into the colour while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>The sprite that stands for this button while it has the focus (a lit frame); empty: none.</summary>
    public string FocusedSpriteName { get; set; } = "";

    /// <summary>A pointer or finger went down on this button and has not been lifted.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The keyboard's focus is on this button (Enter or Space would press it).</summary>
    public bool IsFocused { get; internal set; }

    protected override Color DrawColor => IsPressed ? Color * PressedTint : Color;

    protected override string DrawnSpriteName => IsFocused && HasFocusedSprite ? FocusedSpriteName : SpriteName;

    /// <summary>Drawn with its focused sprite, or else (an unthemed button) a little larger inside a frame.</summary>
    internal bool NeedsFocusFrame => IsFocused && !HasFocusedSprite;

    protected internal override WidgetDraw? Describe(Rect screen, float scale)
    {
        WidgetDraw? draw = base.Describe(screen, scale);
        return NeedsFocusFrame && draw is { } d ? d with { Screen = Grown(screen) } : draw;
    }

    /// <summary>The rectangle grown about its centre by <see cref="FocusGrowth"/>.</summary>
    internal static Rect Grown(Rect r)
    {
        float w = r.Width * FocusGrowth, h = r.Height * FocusGrowth;
        return new Rect(r.X - (w - r.Width) / 2f, r.Y - (h - r.Height) / 2f, w, h);
    }

    private bool HasFocusedSprite => FocusedSpriteName.Length > 0 && Atlas is not null && Atlas.TryGetSprite(FocusedSpriteName, out _);
}
