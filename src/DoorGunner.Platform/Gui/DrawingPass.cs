using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Gui;

/// <summary>
/// The immediate-mode drawing pass. Components draw in their drawing-pass hook; the calls build a display
/// list in screen pixels (origin top-left) that the backend draws over the 3D view and tests read.
/// </summary>
public sealed class DrawingPass
{
    private readonly List<DrawCommand> _building = [];
    private readonly List<DrawCommand> _last = [];

    /// <summary>Tint applied to textures drawn from now on.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The display list of the last completed pass.</summary>
    public IReadOnlyList<DrawCommand> DisplayList => _last;

    public void DrawTexture(Rect rect, Texture? texture) => DrawTexture(rect, texture, 0f);

    /// <summary>A texture stretched into <paramref name="rect"/>, turned about its middle by <paramref name="degrees"/> clockwise.</summary>
    public void DrawTexture(Rect rect, Texture? texture, float degrees)
    {
        if (texture is not null)
        {
            _building.Add(new DrawCommand(DrawKind.Texture, rect, Tint, texture, Rotation: degrees));
        }
    }

    public void Label(Rect rect, string text, TextStyle style) =>
        _building.Add(new DrawCommand(DrawKind.Label, rect, Tint, null, text, style.FontSize, style.Color, style.Alignment));

    public void Label(Rect rect, string text) => Label(rect, text, DefaultStyle);

    public TextStyle DefaultStyle { get; } = new();

    internal void Begin()
    {
        _building.Clear();
        Tint = Color.White;
    }

    internal void End()
    {
        _last.Clear();
        _last.AddRange(_building);
    }
}
