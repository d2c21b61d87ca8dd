using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Gui;

/// <summary>
/// One entry of the drawing pass's display list: a texture stretched into a rectangle (turned about the
/// rectangle's middle by <see cref="Rotation"/> degrees, clockwise on the screen), or a label. The style is
/// captured by value (font size, colour, alignment at the time of the call).
/// </summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Rect,
    Color Tint,
    Texture? Texture = null,
    string? Text = null,
    int FontSize = 0,
    Color TextColor = default,
    TextAlignment Alignment = TextAlignment.UpperLeft,
    float Rotation = 0f);
