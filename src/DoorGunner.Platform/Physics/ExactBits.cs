using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.LinearMath;

namespace DoorGunner.Platform.Physics;

/// <summary>Equality to the bit, for caches that must hand back exactly what these numbers would build (−0 is not 0).</summary>
internal static class ExactBits
{
    public static bool Same(Vector3 a, Vector3 b) => Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    public static bool Same(Quaternion a, Quaternion b) => Same(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && Bits(a.W) == Bits(b.W);

    /// <summary>The library's quaternion, compared as one 16-byte block: terrain triangles ask this thousands of times a step.</summary>
    public static bool Same(in JQuaternion a, in JQuaternion b) =>
        Unsafe.As<JQuaternion, Vector128<int>>(ref Unsafe.AsRef(in a)) == Unsafe.As<JQuaternion, Vector128<int>>(ref Unsafe.AsRef(in b));

    /// <summary>The library's vector, compared as an 8-byte block and its last number.</summary>
    public static bool Same(in JVector a, in JVector b) =>
        Unsafe.As<JVector, long>(ref Unsafe.AsRef(in a)) == Unsafe.As<JVector, long>(ref Unsafe.AsRef(in b)) && Bits(a.Z) == Bits(b.Z);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);
}
