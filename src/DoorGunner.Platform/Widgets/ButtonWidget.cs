using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Widgets;

/// <summary>A sprite that darkens while a press that began on it is held.</summary>
public class ButtonWidget : SpriteWidget
{
    /// <summary>Multiplied into the colour while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);

    /// <summary>A pointer or finger went down on this button and has not been lifted.</summary>
    public bool IsPressed { get; internal set; }

    protected override Color DrawColor => IsPressed ? Color * PressedTint : Color;
}
