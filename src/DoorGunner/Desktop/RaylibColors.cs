using GameColor = DoorGunner.Platform.Core.Color;
using RlColor = Raylib_cs.Color;

namespace DoorGunner.Desktop;

/// <summary>Colour conversions between the game's float channels and raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this GameColor c) =>
        new(MeshCache.ToByte(c.R), MeshCache.ToByte(c.G), MeshCache.ToByte(c.B), MeshCache.ToByte(c.A));

    public static System.Numerics.Vector3 Rgb(this GameColor c) => new(c.R, c.G, c.B);
}
