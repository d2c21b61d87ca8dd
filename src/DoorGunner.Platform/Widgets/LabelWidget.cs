namespace DoorGunner.Platform.Widgets;

/// <summary>A toolkit label: text, font size, colour and alignment.</summary>
public sealed class LabelWidget : TextWidget
{
}
