namespace DoorGunner.Platform.Widgets;

/// <summary>The engine's own plain text element, as screens write texts into (the loading panel's line).</summary>
public sealed class TextElement : TextWidget
{
}
