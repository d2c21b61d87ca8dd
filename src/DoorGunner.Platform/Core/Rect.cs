namespace DoorGunner.Platform.Core;

/// <summary>A screen rectangle: x, y of the top-left corner, width and height, in pixels.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;

    /// <summary>Edges count as inside.</summary>
    public bool Contains(float px, float py) => px >= X && px <= XMax && py >= Y && py <= YMax;

    public bool Contains(System.Numerics.Vector2 p) => Contains(p.X, p.Y);

    /// <summary>The two share some area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) => X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;
}
