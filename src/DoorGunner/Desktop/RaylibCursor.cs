using System.Numerics;
using DoorGunner.Controls;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>The window's cursor through the window library: a captured cursor reports raw motion.</summary>
public sealed class RaylibCursor : IWindowCursor
{
    public bool Focused => Raylib.IsWindowFocused();

    public Vector2 Motion => Raylib.GetMouseDelta();

    public void Capture() => Raylib.DisableCursor();

    public void Free() => Raylib.EnableCursor();
}
