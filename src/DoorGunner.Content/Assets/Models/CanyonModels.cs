using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A canyon's works: a timber trestle bridge, a mine's headframe, a timbered adit in a cliff and cacti. Each stands on
/// its root, front toward +Z.
/// </summary>
public static class CanyonModels
{
    private static readonly Color Timber = Color.FromBytes(104, 74, 48);
    private static readonly Color OldTimber = Color.FromBytes(132, 104, 72);
    private static readonly Color CactusGreen = Color.FromBytes(72, 112, 64);
    private static readonly Color Dark = Color.FromBytes(22, 18, 16);

    /// <summary>
    /// A trestle bridge <paramref name="length"/> long along Z, its deck <paramref name="height"/> up, carried on timber bents
    /// that stand on the root's level (sink the root into a river bed to reach below the water).
    /// </summary>
    public static GameObject Trestle(GameObject root, float length, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"canyon.trestle.{length:F0}.{height:F0}", b =>
        {
            b.ColorJitter = 0.06f;
            b.Box(new Vector3(0, height - 0.3f, length / 2), new Vector3(4.4f, 0.6f, length), OldTimber);
            foreach (float x in new[] { -2.1f, 2.1f })
            {
                b.Box(new Vector3(x, height + 0.6f, length / 2), new Vector3(0.16f, 0.16f, length), Timber);
                for (float z = 0; z <= length; z += 4f)
                {
                    b.Box(new Vector3(x, height + 0.3f, z), new Vector3(0.14f, 0.6f, 0.14f), Timber);
                }
            }
            for (float z = 3f; z < length; z += 8f)
            {
                foreach (float x in new[] { -1.6f, 1.6f })
                {
                    b.TaperedBox(new Vector3(x * 1.2f, (height - 0.6f) / 2, z), new Vector3(0.4f, height - 0.6f, 0.4f), new Vector2(0.3f, 0.3f), Timber);
                }
                // The cross-bracing of each bent, a pair of diagonals.
                float brace = MathF.Sqrt(height * height + 16f);
                float tilt = MathF.Atan2(3.8f, height) * 180f / MathF.PI;
                b.With(ModelParts.At(new Vector3(0, height / 2, z), new Vector3(0, 0, tilt)), m => m.Box(Vector3.Zero, new Vector3(0.2f, brace, 0.2f), Timber));
                b.With(ModelParts.At(new Vector3(0, height / 2, z), new Vector3(0, 0, -tilt)), m => m.Box(Vector3.Zero, new Vector3(0.2f, brace, 0.2f), Timber));
            }
        }));

    /// <summary>A mine's timber headframe <paramref name="height"/> high over its shaft, with the winding wheel on top and a platform half way.</summary>
    public static GameObject Headframe(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"canyon.headframe.{height:F0}", b =>
        {
            b.ColorJitter = 0.06f;
            b.Box(new Vector3(0, 0.3f, 0), new Vector3(5f, 0.6f, 5f), Palette.Stone);
            foreach (float x in new[] { -1.8f, 1.8f })
            {
                foreach (float z in new[] { -1.8f, 1.8f })
                {
                    b.TaperedBox(new Vector3(x * 0.8f, height / 2, z * 0.8f), new Vector3(0.35f, height, 0.35f), new Vector2(0.3f, 0.3f), Timber);
                }
            }
            for (float y = 3f; y < height; y += 3.5f)
            {
                b.Box(new Vector3(0, y, 1.44f), new Vector3(3.2f, 0.2f, 0.2f), Timber).Box(new Vector3(0, y, -1.44f), new Vector3(3.2f, 0.2f, 0.2f), Timber);
                b.Box(new Vector3(1.44f, y, 0), new Vector3(0.2f, 0.2f, 3.2f), Timber).Box(new Vector3(-1.44f, y, 0), new Vector3(0.2f, 0.2f, 3.2f), Timber);
            }
            b.Box(new Vector3(0, PlatformHeight(height), 0), new Vector3(4.2f, 0.25f, 4.2f), OldTimber);
            b.With(ModelParts.At(new Vector3(0, height + 1.2f, 0), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 1.4f, 0.3f, Palette.Gunmetal, 12));
            b.Box(new Vector3(0, height, 0), new Vector3(3.6f, 0.4f, 3.6f), Timber);
        }));

    /// <summary>Where a man stands on a <see cref="Headframe"/> of <paramref name="height"/>.</summary>
    public static float PlatformHeight(float height) => MathF.Round(height * 0.55f);

    /// <summary>A timbered tunnel mouth facing +Z, set into a cliff: dark within, posts and a lintel round it, a spoil heap before it.</summary>
    public static GameObject Adit(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("canyon.adit", b =>
        {
            b.ColorJitter = 0.06f;
            b.Box(new Vector3(0, 1.8f, -1f), new Vector3(3.4f, 3.6f, 2f), Dark);
            b.Box(new Vector3(-1.9f, 1.9f, 0.1f), new Vector3(0.4f, 3.8f, 0.4f), Timber).Box(new Vector3(1.9f, 1.9f, 0.1f), new Vector3(0.4f, 3.8f, 0.4f), Timber);
            b.Box(new Vector3(0, 3.9f, 0.1f), new Vector3(4.6f, 0.5f, 0.5f), Timber);
            b.Cone(new Vector3(2.8f, 0, 3.2f), 2.6f, 1.6f, Palette.Mud, 8);
            // Rails out of the mouth, and an ore cart on them.
            b.Box(new Vector3(-0.5f, 0.06f, 2.5f), new Vector3(0.1f, 0.12f, 6f), Palette.Gunmetal).Box(new Vector3(0.5f, 0.06f, 2.5f), new Vector3(0.1f, 0.12f, 6f), Palette.Gunmetal);
            b.TaperedBox(new Vector3(0, 0.7f, 3.4f), new Vector3(1.3f, 0.9f, 1.7f), new Vector2(1.5f, 1.9f), Palette.Steel);
        }));

    /// <summary>A tall cactus with two or three arms.</summary>
    public static GameObject Cactus(GameObject root, int seed) =>
        ModelParts.Draw(root, MeshCache.Get($"canyon.cactus.{seed % 3}", b =>
        {
            b.ColorJitter = 0.08f;
            b.Capsule(new Vector3(0, 2.2f, 0), 0.35f, 4.4f, CactusGreen, 8, 2);
            int arms = 2 + seed % 2;
            for (int i = 0; i < arms; i++)
            {
                float side = i % 2 == 0 ? 1f : -1f;
                float y = 1.6f + i * 0.6f;
                b.With(ModelParts.At(new Vector3(side * 0.6f, y, 0), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 0.22f, 1.1f, CactusGreen, 6));
                b.Capsule(new Vector3(side * 1.1f, y + 0.8f, 0), 0.22f, 1.6f, CactusGreen, 6, 2);
            }
        }));
}
