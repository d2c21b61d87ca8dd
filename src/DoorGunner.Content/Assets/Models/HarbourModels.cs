using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The furniture of a harbour: piers on piles, shipping containers, dockside cranes, a lighthouse and lamp posts.
/// Each stands on its root, front toward +Z. Lamps and the lighthouse's lantern glow: they are drawn unlit.
/// </summary>
public static class HarbourModels
{
    public const string LanternName = "Lantern";

    /// <summary>The warm glow of lamps at dusk, drawn as is by any light.</summary>
    public static readonly Material LampGlow = new(new Color(1f, 0.86f, 0.5f), lit: false);

    private static readonly Color Concrete = Color.FromBytes(146, 142, 134);
    private static readonly Color CraneYellow = Color.FromBytes(214, 168, 40);
    private static readonly Color[] BoxPaints =
    [
        Color.FromBytes(170, 60, 40), Color.FromBytes(40, 90, 150), Color.FromBytes(200, 150, 50), Color.FromBytes(70, 120, 80), Color.FromBytes(120, 120, 124),
    ];

    /// <summary>A pier deck <paramref name="length"/> along +Z and <paramref name="width"/> across, on piles reaching <paramref name="pileDepth"/> down.</summary>
    public static GameObject Pier(GameObject root, float length, float width, float pileDepth) =>
        ModelParts.Draw(root, MeshCache.Get($"harbour.pier.{length:F0}.{width:F1}.{pileDepth:F1}", b =>
        {
            b.ColorJitter = 0.05f;
            b.Box(new Vector3(0, -0.4f, length / 2), new Vector3(width, 0.8f, length), Concrete);
            for (float z = 4f; z < length; z += 8f)
            {
                foreach (float x in new[] { -width / 2 + 0.5f, width / 2 - 0.5f })
                {
                    b.Cylinder(new Vector3(x, -pileDepth / 2, z), 0.4f, pileDepth, Palette.Wood, 6);
                }
                b.Cylinder(new Vector3(width / 2 - 0.4f, 0.3f, z), 0.25f, 0.6f, Palette.Gunmetal, 6);
            }
        }));

    /// <summary>A 12-unit shipping container in one of the yard's paints, ribbed along its sides.</summary>
    public static GameObject Container(GameObject root, int paint) =>
        ModelParts.Draw(root, MeshCache.Get($"harbour.container.{paint % BoxPaints.Length}", b =>
        {
            b.ColorJitter = 0.04f;
            Color c = BoxPaints[((paint % BoxPaints.Length) + BoxPaints.Length) % BoxPaints.Length];
            b.Box(new Vector3(0, 1.3f, 0), new Vector3(2.4f, 2.6f, 12f), c);
            for (float z = -5f; z <= 5f; z += 2.5f)
            {
                b.Box(new Vector3(0, 1.3f, z), new Vector3(2.5f, 2.4f, 0.12f), Color.Lerp(c, Palette.Boot, 0.25f));
            }
        }));

    /// <summary>A dockside gantry crane <paramref name="height"/> high, its boom reaching out over the water toward +Z.</summary>
    public static GameObject Crane(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"harbour.crane.{height:F0}", b =>
        {
            b.ColorJitter = 0.04f;
            foreach (float x in new[] { -5f, 5f })
            {
                foreach (float z in new[] { -5f, 5f })
                {
                    b.Box(new Vector3(x, height / 2, z), new Vector3(0.8f, height, 0.8f), CraneYellow);
                }
                b.Box(new Vector3(x, 0.6f, 0), new Vector3(1.2f, 1.2f, 12f), Palette.Gunmetal);
                b.Box(new Vector3(x, height * 0.55f, 0), new Vector3(0.5f, 0.5f, 10f), CraneYellow);
            }
            b.Box(new Vector3(0, height, 0), new Vector3(11f, 1.2f, 11f), CraneYellow);
            b.Box(new Vector3(0, height + 2f, -2f), new Vector3(4f, 2.8f, 4f), Palette.White);
            b.Box(new Vector3(0, height + 1.6f, 12f), new Vector3(2.4f, 1.2f, 34f), CraneYellow);
            b.Box(new Vector3(0, height + 1.6f, -9f), new Vector3(3f, 2f, 6f), Palette.Gunmetal);
            b.Box(new Vector3(0, height - 4f, 24f), new Vector3(0.2f, 8f, 0.2f), Palette.Boot);
            b.Box(new Vector3(0, height - 8f, 24f), new Vector3(2f, 0.5f, 2f), Palette.Boot);
        }));

    /// <summary>A striped lighthouse <paramref name="height"/> high with a glowing lantern on top.</summary>
    public static GameObject Lighthouse(GameObject root, float height)
    {
        ModelParts.Draw(root, MeshCache.Get($"harbour.lighthouse.{height:F0}", b =>
        {
            b.ColorJitter = 0.03f;
            int bands = 4;
            for (int i = 0; i < bands; i++)
            {
                float h0 = height * i / bands, h1 = height * (i + 1) / bands;
                float r0 = 3.2f - 1.2f * i / bands, r1 = 3.2f - 1.2f * (i + 1) / bands;
                b.Frustum(new Vector3(0, (h0 + h1) / 2, 0), r0, r1, h1 - h0, i % 2 == 0 ? Palette.White : Palette.Red, 12);
            }
            b.Cylinder(new Vector3(0, height + 0.2f, 0), 2.6f, 0.4f, Palette.Gunmetal, 12);
            b.Cone(new Vector3(0, height + 3.6f, 0), 2f, 1.6f, Palette.Red, 12);
        }));
        ModelParts.Part(root.Transform, LanternName, new Vector3(0, height + 1.6f, 0),
            MeshCache.Get("harbour.lantern", b => b.Cylinder(Vector3.Zero, 1.5f, 2.4f, Color.White, 10)), material: LampGlow);
        return root;
    }

    /// <summary>A lamp post about 8 high whose lamp glows.</summary>
    public static GameObject LampPost(GameObject root)
    {
        ModelParts.Draw(root, MeshCache.Get("harbour.lamppost", b => b
            .Cylinder(new Vector3(0, 4f, 0), 0.15f, 8f, Palette.Gunmetal, 6)
            .Box(new Vector3(0, 8f, 0.6f), new Vector3(0.15f, 0.15f, 1.4f), Palette.Gunmetal)));
        ModelParts.Part(root.Transform, LanternName, new Vector3(0, 7.8f, 1.2f),
            MeshCache.Get("harbour.lamp", b => b.Box(Vector3.Zero, new Vector3(0.9f, 0.4f, 0.9f), Color.White)), material: LampGlow);
        return root;
    }
}
