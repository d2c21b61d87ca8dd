using System.Numerics;

namespace DoorGunner.Platform.Physics;

/// <summary>Equality to the bit, for caches that must hand back exactly what these numbers would build (−0 is not 0).</summary>
internal static class ExactBits
{
    public static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    public static bool Same(Quaternion a, Quaternion b) => Same(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && Bits(a.W) == Bits(b.W);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
