using System.Numerics;

namespace DoorGunner.Controls;

/// <summary>The window's side of the captured cursor: focus, the mouse's relative motion, and capture itself.</summary>
public interface IWindowCursor
{
    /// <summary>The window has the keyboard and mouse.</summary>
    bool Focused { get; }

    /// <summary>Mouse motion since the last frame in screen pixels, y growing downward.</summary>
    Vector2 Motion { get; }

    /// <summary>Hides the cursor and keeps it in the window; motion keeps coming as deltas.</summary>
    void Capture();

    /// <summary>Gives the cursor back.</summary>
    void Free();
}
