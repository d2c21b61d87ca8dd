using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// One item of the widget layer as the renderer draws it, in screen pixels (origin top-left): a part of a
/// texture (<see cref="Source"/> in texels) or a text at a pixel font size. <see cref="Widget"/> is null for
/// the engine's own notices.
/// </summary>
public readonly record struct WidgetDraw(
    Widget? Widget,
    Rect Screen,
    Color Color,
    Texture? Texture = null,
    Rect Source = default,
    string? Text = null,
    int FontSize = 0,
    TextAlignment Alignment = TextAlignment.MiddleCenter);
