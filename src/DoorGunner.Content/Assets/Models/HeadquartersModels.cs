using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A command headquarters: its concrete command block with aerials, radar dishes on their pedestals, a helipad,
/// sandbagged gun pits and the perimeter's high wall. Each stands on its root, front toward +Z.
/// </summary>
public static class HeadquartersModels
{
    private static readonly Color Concrete = Color.FromBytes(136, 138, 132);
    private static readonly Color DarkConcrete = Color.FromBytes(96, 98, 96);
    private static readonly Color Slit = Color.FromBytes(30, 32, 34);
    private static readonly Color Sandbag = Color.FromBytes(160, 144, 102);
    private static readonly Color PadPaint = Color.FromBytes(70, 72, 70);
    private static readonly Color DishWhite = Color.FromBytes(226, 228, 224);

    /// <summary>The dish is a thin shell: both its faces are drawn.</summary>
    private static readonly Material Shell = new(Color.White) { DoubleSided = true };

    /// <summary>
    /// The command block: two storeys of thick concrete <paramref name="height"/> high under a flat roof, slit
    /// windows all round, a stair house and a cluster of aerials on the roof, its door under a porch.
    /// </summary>
    public static GameObject CommandBlock(GameObject root, float width, float depth, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"hq.block.{width:F1}.{depth:F1}.{height:F1}", b =>
        {
            b.ColorJitter = 0.03f;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), Concrete);
            b.Box(new Vector3(0, height + 0.4f, 0), new Vector3(width + 1f, 0.8f, depth + 1f), DarkConcrete);
            for (float y = 2.2f; y < height - 1f; y += 4f)
            {
                for (float x = -width / 2 + 3f; x < width / 2 - 2f; x += 5f)
                {
                    b.Box(new Vector3(x, y, depth / 2 + 0.04f), new Vector3(2.6f, 0.5f, 0.08f), Slit);
                    b.Box(new Vector3(x, y, -depth / 2 - 0.04f), new Vector3(2.6f, 0.5f, 0.08f), Slit);
                }
                for (float z = -depth / 2 + 3f; z < depth / 2 - 2f; z += 5f)
                {
                    b.Box(new Vector3(width / 2 + 0.04f, y, z), new Vector3(0.08f, 0.5f, 2.6f), Slit);
                    b.Box(new Vector3(-width / 2 - 0.04f, y, z), new Vector3(0.08f, 0.5f, 2.6f), Slit);
                }
            }
            b.Box(new Vector3(0, 3.6f, depth / 2 + 2f), new Vector3(8f, 0.5f, 4f), DarkConcrete);
            b.Box(new Vector3(0, 1.5f, depth / 2 + 0.05f), new Vector3(3f, 3f, 0.1f), Slit);
            b.Box(new Vector3(width * 0.3f, height + 2f, -depth * 0.2f), new Vector3(4f, 2.6f, 4f), Concrete);
            foreach ((float x, float z, float h) in new[] { (-width * 0.35f, depth * 0.3f, 9f), (-width * 0.2f, -depth * 0.3f, 12f), (width * 0.1f, depth * 0.25f, 7f) })
            {
                b.Cylinder(new Vector3(x, height + h / 2, z), 0.12f, h, Palette.Steel, 6);
                b.Box(new Vector3(x, height + h * 0.8f, z), new Vector3(2f, 0.1f, 0.1f), Palette.Steel);
            }
        }));

    /// <summary>A radar dish <paramref name="size"/> across, tilted to the sky on a lattice pedestal; its rim is about <paramref name="size"/> up.</summary>
    public static GameObject RadarDish(GameObject root, float size) =>
        ModelParts.Draw(root, MeshCache.Get($"hq.radar.{size:F1}", b =>
        {
            b.ColorJitter = 0.03f;
            float stand = size * 0.55f;
            b.Frustum(new Vector3(0, stand / 2, 0), size * 0.18f, size * 0.08f, stand, Palette.Steel, 8);
            b.Box(new Vector3(0, stand, 0), new Vector3(size * 0.2f, size * 0.12f, size * 0.2f), DarkConcrete);
            float r = size / 2;
            Vector2[] profile = [new(0f, 0f), new(r * 0.35f, r * 0.05f), new(r * 0.7f, r * 0.18f), new(r, r * 0.38f), new(r * 0.97f, r * 0.4f), new(0f, r * 0.06f)];
            b.With(ModelParts.At(new Vector3(0, stand + size * 0.12f, 0), new Vector3(-40f, 0, 0)), m =>
            {
                m.Revolve(profile, 16, DishWhite);
                m.Cylinder(new Vector3(0, r * 0.45f, 0), 0.08f, r * 0.9f, Palette.Steel, 6);
                m.Sphere(new Vector3(0, r * 0.9f, 0), size * 0.04f, Palette.Gunmetal, 6, 4);
            });
        }), Shell);

    /// <summary>A helipad 20 across: a dark concrete disc with its white circle and H.</summary>
    public static GameObject Helipad(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("hq.helipad", b =>
        {
            b.Cylinder(new Vector3(0, 0.1f, 0), 10f, 0.2f, PadPaint, 20);
            for (int i = 0; i < 20; i++)
            {
                float a = MathF.Tau * i / 20f;
                b.With(ModelParts.At(new Vector3(MathF.Cos(a) * 8.5f, 0.22f, MathF.Sin(a) * 8.5f), new Vector3(0, -a * 180f / MathF.PI, 0)),
                    m => m.Box(Vector3.Zero, new Vector3(0.5f, 0.04f, 2.4f), Palette.White));
            }
            b.Box(new Vector3(-2.2f, 0.22f, 0), new Vector3(1f, 0.04f, 7f), Palette.White).Box(new Vector3(2.2f, 0.22f, 0), new Vector3(1f, 0.04f, 7f), Palette.White);
            b.Box(new Vector3(0, 0.22f, 0), new Vector3(3.4f, 0.04f, 1f), Palette.White);
        }));

    /// <summary>A gun pit: a ring of sandbags round a twin-barrelled gun on its mount, pointing up along +Z.</summary>
    public static GameObject GunPit(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("hq.gunpit", b =>
        {
            b.ColorJitter = 0.06f;
            for (int i = 0; i < 12; i++)
            {
                float a = MathF.Tau * i / 12f;
                b.With(ModelParts.At(new Vector3(MathF.Cos(a) * 4f, 0.45f, MathF.Sin(a) * 4f), new Vector3(0, -a * 180f / MathF.PI + 90f, 0)),
                    m => m.Box(Vector3.Zero, new Vector3(2.2f, 0.9f, 0.9f), Sandbag));
            }
            b.Cylinder(new Vector3(0, 0.6f, 0), 0.9f, 1.2f, Palette.Gunmetal, 8);
            foreach (float x in new[] { -0.35f, 0.35f })
            {
                b.With(ModelParts.At(new Vector3(x, 1.9f, 1.2f), new Vector3(50f, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.1f, 3.4f, Palette.Gunmetal, 6));
            }
        }));

    /// <summary>A length of the perimeter's wall, <paramref name="height"/> high, topped with a strand of wire.</summary>
    public static GameObject PerimeterWall(GameObject root, float length, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"hq.wall.{length:F1}.{height:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(length, height, 1.2f), Concrete);
            for (float x = -length / 2 + 2f; x < length / 2; x += 4f)
            {
                b.Box(new Vector3(x, height + 0.6f, 0), new Vector3(0.1f, 1.2f, 0.1f), Palette.Steel);
            }
            b.Box(new Vector3(0, height + 1.1f, 0), new Vector3(length, 0.06f, 0.06f), Palette.Steel);
        }));
}
