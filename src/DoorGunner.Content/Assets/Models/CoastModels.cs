using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>A fishing coast's things: boats, a plank jetty on piles and a banded lighthouse. Each stands on its root, front toward +Z.</summary>
public static class CoastModels
{
    /// <summary>A wooden fishing boat about 8 long, waterline at the root, with a wheelhouse and a mast.</summary>
    public static GameObject FishingBoat(GameObject root, int seed = 0)
    {
        Color paint = (seed % 3) switch
        {
            0 => Palette.Red,
            1 => Color.FromBytes(40, 90, 140),
            _ => Palette.White,
        };
        return ModelParts.Draw(root, MeshCache.Get($"coast.boat.{seed % 3}", b =>
        {
            b.ColorJitter = 0.04f;
            Vector3[] hull =
            [
                new(-1f, -0.6f, -3.5f), new(1f, -0.6f, -3.5f), new(-1.5f, 0.7f, -3.8f), new(1.5f, 0.7f, -3.8f),
                new(-0.2f, -0.6f, 3.5f), new(0.2f, -0.6f, 3.5f), new(-0.3f, 0.9f, 4.4f), new(0.3f, 0.9f, 4.4f),
            ];
            b.Hexahedron(hull, Palette.Wood);
            b.Box(new Vector3(0f, 0.55f, 0f), new Vector3(2.7f, 0.25f, 7.4f), paint);
            b.Box(new Vector3(0f, 1.5f, -1.6f), new Vector3(1.6f, 1.5f, 1.8f), Palette.White);
            b.Box(new Vector3(0f, 2.35f, -1.6f), new Vector3(1.9f, 0.15f, 2.1f), paint);
            b.Cylinder(new Vector3(0f, 3.2f, 1.2f), 0.07f, 5f, Palette.Wood, 5);
            b.Box(new Vector3(0f, 4.4f, 1.2f), new Vector3(2.2f, 0.08f, 0.08f), Palette.Wood);
        }));
    }

    /// <summary>A plank jetty <paramref name="length"/> long along +Z, its deck 1.6 above the root, on pairs of piles.</summary>
    public static GameObject Jetty(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"coast.jetty.{length:F0}", b =>
        {
            b.ColorJitter = 0.1f;
            int planks = (int)(length / 0.6f);
            for (int i = 0; i < planks; i++)
            {
                b.Box(new Vector3(0f, 1.6f, 0.3f + i * 0.6f), new Vector3(3f, 0.12f, 0.55f), Palette.Wood);
            }
            for (float z = 1f; z < length; z += 4f)
            {
                foreach (float x in new[] { -1.3f, 1.3f })
                {
                    b.Cylinder(new Vector3(x, 0f, z), 0.14f, 4f, Palette.Bark, 5);
                }
            }
        }));

    /// <summary>A lighthouse <paramref name="height"/> tall, banded red and white, with its lantern room.</summary>
    public static GameObject Lighthouse(GameObject root, float height = 22f) =>
        ModelParts.Draw(root, MeshCache.Get($"coast.lighthouse.{height:F0}", b =>
        {
            const int bands = 5;
            float band = height / bands;
            for (int i = 0; i < bands; i++)
            {
                float r0 = 2.4f - 1f * i / bands, r1 = 2.4f - 1f * (i + 1) / bands;
                b.Frustum(new Vector3(0f, band * (i + 0.5f), 0f), r0, r1, band, i % 2 == 0 ? Palette.White : Palette.Red, 12);
            }
            b.Cylinder(new Vector3(0f, height + 0.2f, 0f), 2f, 0.4f, Palette.Gunmetal, 12);
            b.Cylinder(new Vector3(0f, height + 1.3f, 0f), 1.1f, 1.8f, Color.FromBytes(250, 230, 150), 10);
            b.Cone(new Vector3(0f, height + 2.8f, 0f), 1.5f, 1.2f, Palette.Red, 10);
            b.Box(new Vector3(0f, 1.2f, 2.05f), new Vector3(1f, 2.2f, 0.3f), Palette.Wood);
        }));
}
