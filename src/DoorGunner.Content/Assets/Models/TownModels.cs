using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The buildings of a desert town: flat-roofed mud-brick houses, a domed hall with its tower, a water tower and
/// market awnings. Each stands on its root, front toward +Z.
/// </summary>
public static class TownModels
{
    /// <summary>The wash colours a house may have.</summary>
    public static readonly Color[] Washes =
    [
        Color.FromBytes(214, 184, 136), Color.FromBytes(226, 212, 182), Color.FromBytes(196, 160, 112), Color.FromBytes(232, 226, 210),
    ];

    /// <summary>Lamplight in a window after dark: drawn as is, whatever the light outside.</summary>
    public static readonly Material WindowGlow = new(new Color(1f, 0.8f, 0.45f), lit: false);

    private static readonly Color Shadow = Color.FromBytes(58, 46, 38);
    private static readonly Color Dome = Color.FromBytes(70, 128, 140);
    private static readonly Color Rust = Color.FromBytes(142, 82, 52);

    /// <summary>
    /// A flat-roofed house <paramref name="height"/> high with a parapet round its roof, a door, dark windows and,
    /// on <paramref name="stairHouse"/>, a little stair house on the roof.
    /// </summary>
    public static GameObject House(GameObject root, float width, float depth, float height, int wash, bool stairHouse) =>
        ModelParts.Draw(root, MeshCache.Get($"town.house.{width:F1}.{depth:F1}.{height:F1}.{wash}.{stairHouse}", b =>
        {
            b.ColorJitter = 0.05f;
            Color wall = Washes[((wash % Washes.Length) + Washes.Length) % Washes.Length];
            b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
            // Parapet: four low walls standing on the roof's edge.
            const float lip = 0.6f, t = 0.25f;
            b.Box(new Vector3(0, height + lip / 2, depth / 2 - t / 2), new Vector3(width, lip, t), wall);
            b.Box(new Vector3(0, height + lip / 2, -depth / 2 + t / 2), new Vector3(width, lip, t), wall);
            b.Box(new Vector3(width / 2 - t / 2, height + lip / 2, 0), new Vector3(t, lip, depth - 2 * t), wall);
            b.Box(new Vector3(-width / 2 + t / 2, height + lip / 2, 0), new Vector3(t, lip, depth - 2 * t), wall);
            b.Box(new Vector3(-width * 0.2f, 1f, depth / 2 + 0.03f), new Vector3(1.1f, 2f, 0.06f), Palette.Wood);
            int floors = Math.Max(1, (int)(height / 3f));
            for (int f = 0; f < floors; f++)
            {
                float y = 1.7f + f * 3f;
                b.Box(new Vector3(width * 0.22f, y, depth / 2 + 0.03f), new Vector3(0.8f, 0.9f, 0.06f), Shadow);
                b.Box(new Vector3(width / 2 + 0.03f, y, -depth * 0.2f), new Vector3(0.06f, 0.9f, 0.8f), Shadow);
                b.Box(new Vector3(-width / 2 - 0.03f, y, depth * 0.2f), new Vector3(0.06f, 0.9f, 0.8f), Shadow);
            }
            if (stairHouse)
            {
                b.Box(new Vector3(width * 0.25f, height + 1.1f, -depth * 0.2f), new Vector3(2f, 2.2f, 2.2f), wall);
                b.Box(new Vector3(width * 0.25f, height + 0.9f, -depth * 0.2f + 1.13f), new Vector3(0.8f, 1.6f, 0.06f), Palette.Wood);
            }
        }));

    /// <summary>Windows lit from within for a <see cref="House"/> of the same size, as a "Windows" child drawn unlit.</summary>
    public static GameObject LitWindows(GameObject house, float width, float depth, float height) =>
        ModelParts.Part(house.Transform, "Windows", Vector3.Zero, MeshCache.Get($"town.windows.{width:F1}.{depth:F1}.{height:F1}", b =>
        {
            int floors = Math.Max(1, (int)(height / 3f));
            for (int f = 0; f < floors; f++)
            {
                float y = 1.7f + f * 3f;
                b.Box(new Vector3(width * 0.22f, y, depth / 2 + 0.05f), new Vector3(0.8f, 0.9f, 0.06f), Color.White);
                b.Box(new Vector3(width / 2 + 0.05f, y, -depth * 0.2f), new Vector3(0.06f, 0.9f, 0.8f), Color.White);
                b.Box(new Vector3(-width / 2 - 0.05f, y, depth * 0.2f), new Vector3(0.06f, 0.9f, 0.8f), Color.White);
            }
        }), material: WindowGlow);

    /// <summary>A square hall under a dome, with a slim tower at one corner; its top is about <paramref name="towerHeight"/> up.</summary>
    public static GameObject DomedHall(GameObject root, float size, float towerHeight) =>
        ModelParts.Draw(root, MeshCache.Get($"town.hall.{size:F1}.{towerHeight:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            Color wall = Washes[3];
            float h = size * 0.55f;
            b.Box(new Vector3(0, h / 2, 0), new Vector3(size, h, size), wall);
            b.Cylinder(new Vector3(0, h + 0.6f, 0), size * 0.36f, 1.2f, wall, 16);
            b.With(ModelParts.At(new Vector3(0, h + 1.2f, 0)), m => m.Revolve(DomeProfile(size * 0.36f), 16, Dome));
            b.Box(new Vector3(0, 1.6f, size / 2 + 0.03f), new Vector3(2f, 3.2f, 0.06f), Shadow);
            float tx = size / 2 + 1.2f, tz = size / 2 + 1.2f;
            b.Cylinder(new Vector3(tx, towerHeight * 0.42f, tz), 1f, towerHeight * 0.84f, wall, 10);
            b.Cylinder(new Vector3(tx, towerHeight * 0.86f, tz), 1.4f, 0.5f, wall, 10);
            b.Cylinder(new Vector3(tx, towerHeight * 0.9f, tz), 0.8f, 1.4f, wall, 10);
            b.Cone(new Vector3(tx, towerHeight * 0.97f, tz), 0.9f, 1.8f, Dome, 10);
        }));

    /// <summary>A steel water tank on four legs, <paramref name="height"/> to its top.</summary>
    public static GameObject WaterTower(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"town.watertower.{height:F1}", b =>
        {
            b.ColorJitter = 0.05f;
            float legs = height - 5f;
            foreach (float x in new[] { -2f, 2f })
            {
                foreach (float z in new[] { -2f, 2f })
                {
                    b.TaperedBox(new Vector3(x, legs / 2, z), new Vector3(0.3f, legs, 0.3f), new Vector2(0.3f, 0.3f), Palette.Steel);
                }
            }
            b.Box(new Vector3(0, legs * 0.5f, 0), new Vector3(4.2f, 0.2f, 0.2f), Palette.Steel).Box(new Vector3(0, legs * 0.5f, 0), new Vector3(0.2f, 0.2f, 4.2f), Palette.Steel);
            b.Cylinder(new Vector3(0, legs + 2f, 0), 3f, 4f, Rust, 12);
            b.Cone(new Vector3(0, legs + 4.5f, 0), 3.1f, 1f, Palette.Steel, 12);
        }));

    /// <summary>A market stall: four poles under a cloth awning of <paramref name="cloth"/>, with a counter.</summary>
    public static GameObject Stall(GameObject root, Color cloth) =>
        ModelParts.Draw(root, MeshCache.Get($"town.stall.{cloth.R:F2},{cloth.G:F2},{cloth.B:F2}", b =>
        {
            b.ColorJitter = 0.06f;
            foreach (float x in new[] { -1.6f, 1.6f })
            {
                foreach (float z in new[] { -1.2f, 1.2f })
                {
                    b.Box(new Vector3(x, 1.2f, z), new Vector3(0.12f, 2.4f, 0.12f), Palette.Wood);
                }
            }
            Vector3[] awning =
            [
                new(-1.9f, 2.3f, -1.5f), new(1.9f, 2.3f, -1.5f), new(-1.9f, 2.8f, -1.5f), new(1.9f, 2.8f, -1.5f),
                new(-1.9f, 2.1f, 1.7f), new(1.9f, 2.1f, 1.7f), new(-1.9f, 2.2f, 1.7f), new(1.9f, 2.2f, 1.7f),
            ];
            b.Hexahedron(awning, cloth);
            b.Box(new Vector3(0, 0.5f, 0.9f), new Vector3(3f, 1f, 0.7f), Palette.Wood);
        }));

    /// <summary>A burnt-out car, low and dark, for streets that have seen fighting.</summary>
    public static GameObject CarWreck(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("town.carwreck", b =>
        {
            b.ColorJitter = 0.1f;
            b.Box(new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.7f, 4.2f), Rust);
            b.TaperedBox(new Vector3(0, 1.15f, -0.2f), new Vector3(1.6f, 0.5f, 2.2f), new Vector2(1.4f, 1.6f), Shadow);
            foreach (float z in new[] { -1.4f, 1.4f })
            {
                foreach (float x in new[] { -0.85f, 0.85f })
                {
                    b.With(ModelParts.At(new Vector3(x, 0.3f, z), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 0.32f, 0.25f, Palette.Boot, 8));
                }
            }
        }));

    /// <summary>A dome's profile, closed across its base.</summary>
    private static Vector2[] DomeProfile(float radius)
    {
        const int rings = 6;
        var profile = new Vector2[rings + 2];
        for (int i = 0; i <= rings; i++)
        {
            float a = i * MathF.PI / 2f / rings;
            profile[i + 1] = new Vector2(i == rings ? 0f : radius * MathF.Cos(a), radius * 1.1f * MathF.Sin(a));
        }
        return profile;
    }
}
