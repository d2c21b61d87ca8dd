/*
 * Turns float colours into clamped bytes, or into an unscaled vector without alpha.
 */
using GameColor = DoorGunner.Platform.Core.Color;
using RlColor = Raylib_cs.Color;

namespace DoorGunner.Desktop;

/// <summary>Colour conversions between the game's float channels and raylib's bytes.</summary>
internal static class RaylibColors
{
    public static RlColor ToRaylib(this GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Clamping before the cast makes bright channels saturate, not wrap: 1.2 gives 306, held at
    /// 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public static System.Numerics.Vector3 Rgb(this GameColor c) => new(c.R, c.G, c.B);
}
