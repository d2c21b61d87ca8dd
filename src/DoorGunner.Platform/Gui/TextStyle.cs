using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Gui;

/// <summary>How a label is drawn: font size in pixels, colour and alignment. Designer-set and changeable at run time.</summary>
public sealed class TextStyle
{
    public int FontSize { get; set; } = 14;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
}
