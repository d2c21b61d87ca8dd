using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>A mountain road's defences: a concrete bunker behind sandbags and a striped barrier. Each stands on its root, front toward +Z.</summary>
public static class MountainModels
{
    private static readonly Color Concrete = Color.FromBytes(150, 148, 140);
    private static readonly Color Sandbag = Color.FromBytes(168, 150, 104);

    /// <summary>A squat bunker 5 wide with a firing slit toward +Z, ringed at the front by a low sandbag wall.</summary>
    public static GameObject Bunker(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("mountain.bunker", b =>
        {
            b.ColorJitter = 0.05f;
            b.Box(new Vector3(0f, 1.1f, 0f), new Vector3(5f, 2.2f, 4f), Concrete);
            b.Box(new Vector3(0f, 2.35f, 0f), new Vector3(5.6f, 0.3f, 4.6f), Concrete);
            b.Box(new Vector3(0f, 1.5f, 2.01f), new Vector3(3f, 0.35f, 0.05f), Palette.Boot);
            for (int i = 0; i < 7; i++)
            {
                float a = (i - 3) * 0.32f;
                b.Box(new Vector3(MathF.Sin(a) * 5f, 0.35f, MathF.Cos(a) * 5f - 1.6f), new Vector3(1.5f, 0.7f, 0.7f), Sandbag);
            }
        }));

    /// <summary>A red and white barrier pole <paramref name="width"/> across the road on two posts.</summary>
    public static GameObject Barrier(GameObject root, float width = 7f) =>
        ModelParts.Draw(root, MeshCache.Get($"mountain.barrier.{width:F0}", b =>
        {
            int stripes = (int)width;
            for (int i = 0; i < stripes; i++)
            {
                b.Box(new Vector3(-width / 2 + (i + 0.5f) * width / stripes, 1.1f, 0f), new Vector3(width / stripes, 0.18f, 0.18f), i % 2 == 0 ? Palette.Red : Palette.White);
            }
            foreach (float x in new[] { -width / 2 - 0.2f, width / 2 + 0.2f })
            {
                b.Box(new Vector3(x, 0.6f, 0f), new Vector3(0.3f, 1.2f, 0.3f), Palette.Gunmetal);
            }
        }));
}
