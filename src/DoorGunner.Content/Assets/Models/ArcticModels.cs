using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A snow-bound base: barracks under snowed roofs, a radar dome on its tower, a lattice mast, fence lines, a helipad
/// and snowed pines. Each stands on its root, front toward +Z.
/// </summary>
public static class ArcticModels
{
    private static readonly Color Snow = Color.FromBytes(236, 240, 246);
    private static readonly Color Cladding = Color.FromBytes(112, 122, 104);
    private static readonly Color Rust = Color.FromBytes(150, 84, 52);
    private static readonly Color Radome = Color.FromBytes(226, 228, 232);
    private static readonly Color PadGrey = Color.FromBytes(84, 88, 92);
    private static readonly Color WindowDark = Color.FromBytes(40, 48, 56);

    /// <summary>A long barrack hut <paramref name="length"/> along X under a snowed pitched roof, doors and windows on its +Z side.</summary>
    public static GameObject Barracks(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"arctic.barracks.{length:F0}", b =>
        {
            b.ColorJitter = 0.04f;
            const float depth = 7f, height = 3.2f;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(length, height, depth), Cladding);
            b.Box(new Vector3(0, 0.2f, 0), new Vector3(length + 0.4f, 0.4f, depth + 0.4f), Palette.Stone);
            Vector3[] roof =
            [
                new(-length / 2 - 0.4f, height, -depth / 2 - 0.6f), new(length / 2 + 0.4f, height, -depth / 2 - 0.6f),
                new(-length / 2 - 0.4f, height + 2f, 0), new(length / 2 + 0.4f, height + 2f, 0),
                new(-length / 2 - 0.4f, height, depth / 2 + 0.6f), new(length / 2 + 0.4f, height, depth / 2 + 0.6f),
                new(-length / 2 - 0.4f, height + 2f, 0), new(length / 2 + 0.4f, height + 2f, 0),
            ];
            b.Hexahedron(roof, Snow);
            for (float x = -length / 2 + 3f; x < length / 2 - 1f; x += 4f)
            {
                b.Box(new Vector3(x, 1.9f, depth / 2 + 0.03f), new Vector3(1.2f, 0.9f, 0.06f), WindowDark);
            }
            b.Box(new Vector3(0, 1.1f, depth / 2 + 0.03f), new Vector3(1.4f, 2.2f, 0.06f), Palette.Wood);
            b.Box(new Vector3(length / 2 - 2f, height + 1.8f, -1f), new Vector3(0.6f, 1.6f, 0.6f), Palette.Stone);
        }));

    /// <summary>A radar dome on a square tower <paramref name="height"/> high; a railed gallery runs round the dome's foot.</summary>
    public static GameObject RadarTower(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"arctic.radar.{height:F0}", b =>
        {
            b.ColorJitter = 0.03f;
            b.TaperedBox(new Vector3(0, height / 2, 0), new Vector3(6f, height, 6f), new Vector2(5f, 5f), Palette.Stone);
            b.Box(new Vector3(0, height + 0.15f, 0), new Vector3(8.4f, 0.3f, 8.4f), Palette.Gunmetal);
            foreach ((float x, float z, float w, float d) in new[] { (0f, 4.1f, 8.4f, 0.1f), (0f, -4.1f, 8.4f, 0.1f), (4.1f, 0f, 0.1f, 8.4f), (-4.1f, 0f, 0.1f, 8.4f) })
            {
                b.Box(new Vector3(x, height + 0.8f, z), new Vector3(w, 1f, d), Palette.Gunmetal);
            }
            b.Sphere(new Vector3(0, height + 2.6f, 0), 3f, Radome, 14, 8);
            b.Box(new Vector3(0, height * 0.6f, 3.02f), new Vector3(1.2f, 2f, 0.06f), WindowDark);
        }));

    /// <summary>Where a man stands on a <see cref="RadarTower"/> of <paramref name="height"/>: on its gallery, before the dome.</summary>
    public static Vector3 RadarGallery(float height) => new(0f, height + 0.3f, 3.4f);

    /// <summary>A red and white lattice radio mast <paramref name="height"/> high.</summary>
    public static GameObject Mast(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"arctic.mast.{height:F0}", b =>
        {
            b.ColorJitter = 0.03f;
            int bands = Math.Max(2, (int)(height / 6f));
            for (int i = 0; i < bands; i++)
            {
                float y = height * (i + 0.5f) / bands;
                float w = 2.2f - 1.6f * i / bands;
                Color c = i % 2 == 0 ? Palette.Red : Palette.White;
                foreach ((float x, float z) in new[] { (-w / 2, -w / 2), (w / 2, -w / 2), (-w / 2, w / 2), (w / 2, w / 2) })
                {
                    b.Box(new Vector3(x, y, z), new Vector3(0.15f, height / bands, 0.15f), c);
                }
                b.Box(new Vector3(0, y - height / bands / 2, 0), new Vector3(w, 0.12f, w), c);
            }
            b.Box(new Vector3(0, height + 0.4f, 0), new Vector3(0.4f, 0.8f, 0.4f), Palette.Red);
        }));

    /// <summary>A fence <paramref name="length"/> along X: posts every few units and three strands of wire.</summary>
    public static GameObject Fence(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"arctic.fence.{length:F0}", b =>
        {
            for (float x = -length / 2; x <= length / 2 + 0.01f; x += 4f)
            {
                b.Box(new Vector3(x, 1.1f, 0), new Vector3(0.14f, 2.2f, 0.14f), Rust);
            }
            foreach (float y in new[] { 0.7f, 1.4f, 2.1f })
            {
                b.Box(new Vector3(0, y, 0), new Vector3(length, 0.04f, 0.04f), Palette.Gunmetal);
            }
        }));

    /// <summary>A helicopter pad: a dark square with a white ring and an H.</summary>
    public static GameObject Helipad(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("arctic.helipad", b =>
        {
            b.Box(new Vector3(0, 0.1f, 0), new Vector3(18f, 0.2f, 18f), PadGrey);
            for (int i = 0; i < 16; i++)
            {
                float a = MathF.Tau * i / 16f;
                b.With(ModelParts.At(new Vector3(MathF.Sin(a) * 6.5f, 0.22f, MathF.Cos(a) * 6.5f), new Vector3(0, a * 180f / MathF.PI, 0)),
                    m => m.Box(Vector3.Zero, new Vector3(2.6f, 0.05f, 0.5f), Palette.White));
            }
            b.Box(new Vector3(-1.6f, 0.22f, 0), new Vector3(0.6f, 0.05f, 5f), Palette.White).Box(new Vector3(1.6f, 0.22f, 0), new Vector3(0.6f, 0.05f, 5f), Palette.White);
            b.Box(new Vector3(0, 0.22f, 0), new Vector3(3.2f, 0.05f, 0.6f), Palette.White);
        }));

    /// <summary>A pine with snow lying on its boughs.</summary>
    public static GameObject SnowPine(GameObject root, int seed) =>
        ModelParts.Draw(root, MeshCache.Get($"arctic.pine.{seed % 4}", b =>
        {
            b.ColorJitter = 0.05f;
            float h = 7f + seed % 4;
            b.Cylinder(new Vector3(0, 0.8f, 0), 0.25f, 1.6f, Palette.Bark, 6);
            for (int tier = 0; tier < 3; tier++)
            {
                float y = 1.4f + tier * (h - 2f) / 3f;
                float r = 2.4f - tier * 0.65f;
                b.Cone(new Vector3(0, y, 0), r, (h - 1f) / 2.4f, Palette.Pine, 8);
                b.Cone(new Vector3(0, y + (h - 1f) / 2.4f * 0.45f, 0), r * 0.55f, (h - 1f) / 2.4f * 0.55f, Snow, 8);
            }
        }));

    /// <summary>A stack of fuel drums, two high.</summary>
    public static GameObject Drums(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("arctic.drums", b =>
        {
            b.ColorJitter = 0.08f;
            for (int i = 0; i < 6; i++)
            {
                float x = (i % 3 - 1) * 0.7f, y = i < 3 ? 0.45f : 1.35f, z = i < 3 ? 0f : 0.1f;
                b.Cylinder(new Vector3(x, y, z), 0.32f, 0.88f, i % 2 == 0 ? Rust : Palette.Olive, 8);
            }
        }));
}
