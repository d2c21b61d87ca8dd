using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>A river delta's things: houses on stilts, sampans, a plank bridge and the earth banks between paddies. Each stands on its root, front toward +Z.</summary>
public static class DeltaModels
{
    private static readonly Color Earth = Color.FromBytes(128, 104, 70);

    /// <summary>A house on stilts, its floor 2.2 above the root, under a steep thatched roof, with a ladder at the front.</summary>
    public static GameObject StiltHouse(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("delta.stilthouse", b =>
        {
            b.ColorJitter = 0.06f;
            foreach (float x in new[] { -2.2f, 0f, 2.2f })
            {
                foreach (float z in new[] { -1.6f, 1.6f })
                {
                    b.Cylinder(new Vector3(x, 1.1f, z), 0.12f, 2.2f, Palette.Bark, 5);
                }
            }
            b.Box(new Vector3(0f, 2.3f, 0f), new Vector3(5.2f, 0.2f, 4f), Palette.Wood);
            b.Box(new Vector3(0f, 3.4f, 0f), new Vector3(4.6f, 2f, 3.4f), Palette.Thatch);
            Vector3[] roof =
            [
                new(-3.1f, 4.3f, -2.3f), new(3.1f, 4.3f, -2.3f), new(0f, 6.6f, -1.9f), new(0f, 6.6f, -1.9f),
                new(-3.1f, 4.3f, 2.3f), new(3.1f, 4.3f, 2.3f), new(0f, 6.6f, 1.9f), new(0f, 6.6f, 1.9f),
            ];
            b.Hexahedron(roof, Palette.Thatch);
            b.Box(new Vector3(-1f, 3.2f, 1.72f), new Vector3(0.9f, 1.6f, 0.05f), Palette.Boot);
            foreach (float x in new[] { -1.3f, -0.7f })
            {
                b.With(ModelParts.At(new Vector3(x, 1.1f, 2.5f), new Vector3(-20f, 0f, 0f)), m => m.Box(Vector3.Zero, new Vector3(0.08f, 2.4f, 0.08f), Palette.Wood));
            }
        }));

    /// <summary>A long, low river boat 7 long with a curved shelter amidships, waterline at the root.</summary>
    public static GameObject Sampan(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("delta.sampan", b =>
        {
            b.ColorJitter = 0.05f;
            Vector3[] hull =
            [
                new(-0.5f, -0.3f, -3.2f), new(0.5f, -0.3f, -3.2f), new(-0.9f, 0.5f, -3.6f), new(0.9f, 0.5f, -3.6f),
                new(-0.3f, -0.3f, 3.2f), new(0.3f, -0.3f, 3.2f), new(-0.2f, 0.7f, 3.8f), new(0.2f, 0.7f, 3.8f),
            ];
            b.Hexahedron(hull, Palette.Wood);
            b.With(ModelParts.At(new Vector3(0f, 0.5f, -0.4f), new Vector3(0f, 0f, 90f)), m => m.Cylinder(Vector3.Zero, 0.8f, 1.5f, Palette.Thatch, 8));
        }));

    /// <summary>A plank bridge <paramref name="length"/> long along +Z on pairs of piles, its deck 3 above the root, with hand rails.</summary>
    public static GameObject Bridge(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"delta.bridge.{length:F0}", b =>
        {
            b.ColorJitter = 0.08f;
            b.Box(new Vector3(0f, 3f, 0f), new Vector3(3.2f, 0.25f, length), Palette.Wood);
            foreach (float x in new[] { -1.5f, 1.5f })
            {
                b.Box(new Vector3(x, 3.8f, 0f), new Vector3(0.1f, 0.1f, length), Palette.Wood);
                for (float z = -length / 2 + 1f; z < length / 2; z += 5f)
                {
                    b.Cylinder(new Vector3(x, 1.2f, z), 0.16f, 5.2f, Palette.Bark, 5);
                }
            }
        }));

    /// <summary>An earth bank <paramref name="length"/> long along X between two paddies.</summary>
    public static GameObject Dike(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"delta.dike.{length:F0}", b =>
            b.TaperedBox(new Vector3(0f, 0.3f, 0f), new Vector3(length, 0.6f, 1.6f), new Vector2(length, 0.7f), Earth)));
}
