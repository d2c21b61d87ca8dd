using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The plant of a refinery: storage tanks, distillation columns, chimneys, flare stacks, pipe racks and sheds.
/// Each stands on its root; a chimney's or a stack's "Top" child marks where its smoke or flame comes out.
/// </summary>
public static class IndustryModels
{
    public const string TopName = "Top";

    private static readonly Color TankWhite = Color.FromBytes(214, 212, 204);
    private static readonly Color Concrete = Color.FromBytes(150, 146, 138);
    private static readonly Color Pipe = Color.FromBytes(168, 150, 80);
    private static readonly Color Brick = Color.FromBytes(138, 74, 58);
    private static readonly Color Corrugated = Color.FromBytes(120, 132, 128);

    /// <summary>A round storage tank with a low cone roof, a stair wound up its side and a darker base ring.</summary>
    public static GameObject StorageTank(GameObject root, float radius, float height, int paint) =>
        ModelParts.Draw(root, MeshCache.Get($"industry.tank.{radius:F1}.{height:F1}.{paint}", b =>
        {
            b.ColorJitter = 0.03f;
            Color shell = paint % 3 == 0 ? TankWhite : paint % 3 == 1 ? Palette.Steel : Palette.Sand;
            b.Cylinder(new Vector3(0, height / 2, 0), radius, height, shell, 18);
            b.Cylinder(new Vector3(0, 0.4f, 0), radius + 0.15f, 0.8f, Palette.HullDark, 18);
            b.Cone(new Vector3(0, height + radius * 0.06f, 0), radius + 0.1f, radius * 0.12f, shell, 18);
            for (int i = 0; i < 5; i++)
            {
                float y = height * (i + 0.5f) / 5f;
                b.With(ModelParts.At(Vector3.Zero, new Vector3(0, i * 20f, 0)), m => m
                    .TaperedBox(new Vector3(0, y, radius + 0.4f), new Vector3(2.4f, 0.15f, 0.8f), new Vector2(2.4f, 0.8f), Palette.Gunmetal));
            }
        }));

    /// <summary>A tall distillation column ringed by platforms, on a concrete plinth.</summary>
    public static GameObject Column(GameObject root, float radius, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"industry.column.{radius:F1}.{height:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, 0.5f, 0), new Vector3(radius * 3f, 1f, radius * 3f), Concrete);
            b.Cylinder(new Vector3(0, height / 2 + 1f, 0), radius, height, Palette.Steel, 12);
            b.Sphere(new Vector3(0, height + 1f, 0), radius, Palette.Steel, 12, 6);
            for (float y = 6f; y < height; y += 8f)
            {
                b.Cylinder(new Vector3(0, y, 0), radius + 0.9f, 0.2f, Palette.Gunmetal, 12);
            }
        }));

    /// <summary>A banded brick chimney; smoke leaves from its "Top".</summary>
    public static GameObject Chimney(GameObject root, float height)
    {
        ModelParts.Draw(root, MeshCache.Get($"industry.chimney.{height:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Frustum(new Vector3(0, height / 2, 0), 3f, 1.8f, height, Brick, 12);
            foreach (float f in new[] { 0.7f, 0.85f })
            {
                b.Frustum(new Vector3(0, height * f, 0), 3f - 1.2f * f + 0.1f, 3f - 1.2f * f, 2f, Palette.White, 12);
            }
        }));
        ModelParts.Part(root.Transform, TopName, new Vector3(0, height, 0), localRotation: Rotations.FromEuler(-90f, 0f, 0f));
        return root;
    }

    /// <summary>A slim lattice flare stack on guy feet; its flame burns at "Top".</summary>
    public static GameObject FlareStack(GameObject root, float height)
    {
        ModelParts.Draw(root, MeshCache.Get($"industry.flare.{height:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, 0.4f, 0), new Vector3(5f, 0.8f, 5f), Concrete);
            b.Cylinder(new Vector3(0, height / 2, 0), 0.5f, height, Palette.Red, 8);
            foreach (float yaw in new[] { 0f, 120f, 240f })
            {
                b.With(ModelParts.At(Vector3.Zero, new Vector3(0, yaw, 0)), m => m
                    .TaperedBox(new Vector3(0, height * 0.35f, 1.2f), new Vector3(0.3f, height * 0.7f, 2.2f), new Vector2(0.3f, 0.3f), Palette.White));
            }
            b.Cylinder(new Vector3(0, height + 0.4f, 0), 0.8f, 0.8f, Palette.Gunmetal, 8);
        }));
        ModelParts.Part(root.Transform, TopName, new Vector3(0, height + 0.8f, 0), localRotation: Rotations.FromEuler(-90f, 0f, 0f));
        return root;
    }

    /// <summary>A rack of pipes <paramref name="length"/> long along X, carried on posts 4 units up.</summary>
    public static GameObject PipeRack(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"industry.piperack.{length:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            int posts = Math.Max(2, (int)(length / 8f) + 1);
            for (int i = 0; i < posts; i++)
            {
                float x = -length / 2 + length * i / (posts - 1);
                b.Box(new Vector3(x, 2f, -1.4f), new Vector3(0.3f, 4f, 0.3f), Palette.Gunmetal).Box(new Vector3(x, 2f, 1.4f), new Vector3(0.3f, 4f, 0.3f), Palette.Gunmetal);
                b.Box(new Vector3(x, 4f, 0), new Vector3(0.3f, 0.3f, 3.2f), Palette.Gunmetal);
            }
            foreach (float z in new[] { -1f, -0.3f, 0.4f, 1.1f })
            {
                b.With(ModelParts.At(new Vector3(0, 4.45f, z), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 0.3f, length, z < 0 ? Pipe : Palette.Steel, 8));
            }
        }));

    /// <summary>A long low shed of corrugated sheet under a shallow pitched roof, big doors on its +Z side.</summary>
    public static GameObject Shed(GameObject root, float width, float depth, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"industry.shed.{width:F1}.{depth:F1}.{height:F1}", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), Corrugated);
            float rise = depth * 0.12f;
            Vector3[] roof =
            [
                new(-width / 2 - 0.3f, height, -depth / 2 - 0.3f), new(width / 2 + 0.3f, height, -depth / 2 - 0.3f),
                new(-width / 2 - 0.3f, height + rise, 0), new(width / 2 + 0.3f, height + rise, 0),
                new(-width / 2 - 0.3f, height, depth / 2 + 0.3f), new(width / 2 + 0.3f, height, depth / 2 + 0.3f),
                new(-width / 2 - 0.3f, height + rise, 0), new(width / 2 + 0.3f, height + rise, 0),
            ];
            b.Hexahedron(roof, Palette.HullDark);
            for (int i = 0; i < 3; i++)
            {
                float x = -width / 3 + width / 3 * i;
                b.Box(new Vector3(x, height * 0.4f, depth / 2 + 0.03f), new Vector3(width * 0.2f, height * 0.8f, 0.06f), Palette.Gunmetal);
            }
        }));

    /// <summary>A low concrete bund wall <paramref name="length"/> long along X, round a tank field.</summary>
    public static GameObject Bund(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"industry.bund.{length:F1}", b => b.Box(new Vector3(0, 0.6f, 0), new Vector3(length, 1.2f, 0.6f), Concrete)));
}
