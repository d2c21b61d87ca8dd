using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// An island fortress: battlemented curtain walls, round bastions, a keep, and coastal gun emplacements. Stone, weathered
/// and patched; each stands on its root, front toward +Z.
/// </summary>
public static class FortressModels
{
    private static readonly Color Masonry = Color.FromBytes(150, 142, 126);
    private static readonly Color DarkMasonry = Color.FromBytes(112, 106, 96);
    private static readonly Color Slit = Color.FromBytes(30, 28, 26);

    /// <summary>The height of the walk along the top of a curtain wall of <paramref name="height"/>.</summary>
    public static float WallWalk(float height) => height;

    /// <summary>A curtain wall <paramref name="length"/> along X, <paramref name="height"/> high and 4 thick, battlemented on its +Z face.</summary>
    public static GameObject CurtainWall(GameObject root, float length, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"fortress.wall.{length:F0}.{height:F0}", b =>
        {
            b.ColorJitter = 0.06f;
            b.TaperedBox(new Vector3(0, height / 2, 0), new Vector3(length, height, 5f), new Vector2(length, 4f), Masonry);
            b.Box(new Vector3(0, height * 0.3f, 0), new Vector3(length + 0.1f, 0.5f, 5.1f), DarkMasonry);
            for (float x = -length / 2 + 1f; x < length / 2 - 0.5f; x += 2.4f)
            {
                b.Box(new Vector3(x, height + 0.6f, 1.7f), new Vector3(1.3f, 1.2f, 0.6f), Masonry);
            }
            b.Box(new Vector3(0, height + 0.4f, -1.8f), new Vector3(length, 0.8f, 0.4f), DarkMasonry);
        }));

    /// <summary>A round bastion <paramref name="radius"/> across, its gun platform <paramref name="height"/> up behind a crenellated parapet.</summary>
    public static GameObject Bastion(GameObject root, float radius, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"fortress.bastion.{radius:F0}.{height:F0}", b =>
        {
            b.ColorJitter = 0.06f;
            b.Frustum(new Vector3(0, height / 2, 0), radius + 1.2f, radius, height, Masonry, 14);
            b.Cylinder(new Vector3(0, height * 0.3f, 0), radius + 0.9f, 0.6f, DarkMasonry, 14);
            for (int i = 0; i < 14; i++)
            {
                float a = MathF.Tau * i / 14f;
                b.With(ModelParts.At(new Vector3(MathF.Sin(a) * (radius - 0.4f), height + 0.6f, MathF.Cos(a) * (radius - 0.4f)), new Vector3(0, a * 180f / MathF.PI, 0)),
                    m => m.Box(Vector3.Zero, new Vector3(1.4f, 1.2f, 0.7f), Masonry));
            }
            for (int i = 0; i < 4; i++)
            {
                float a = MathF.Tau * (i + 0.5f) / 4f;
                b.With(ModelParts.At(new Vector3(MathF.Sin(a) * (radius + 0.52f), height * 0.55f, MathF.Cos(a) * (radius + 0.52f)), new Vector3(0, a * 180f / MathF.PI, 0)),
                    m => m.Box(Vector3.Zero, new Vector3(0.5f, 1.6f, 0.1f), Slit));
            }
        }));

    /// <summary>A square keep <paramref name="height"/> high with battlements, a flag mast and dark slits.</summary>
    public static GameObject Keep(GameObject root, float size, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"fortress.keep.{size:F0}.{height:F0}", b =>
        {
            b.ColorJitter = 0.05f;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(size, height, size), Masonry);
            b.Box(new Vector3(0, height + 0.1f, 0), new Vector3(size - 0.6f, 0.2f, size - 0.6f), DarkMasonry);
            for (float t = -size / 2 + 0.8f; t < size / 2; t += 2.2f)
            {
                foreach ((float x, float z) in new[] { (t, size / 2 - 0.35f), (t, -size / 2 + 0.35f), (size / 2 - 0.35f, t), (-size / 2 + 0.35f, t) })
                {
                    b.Box(new Vector3(x, height + 0.7f, z), new Vector3(1.1f, 1.2f, 1.1f), Masonry);
                }
            }
            for (float y = 4f; y < height - 2f; y += 4.5f)
            {
                b.Box(new Vector3(0, y, size / 2 + 0.02f), new Vector3(0.5f, 1.6f, 0.06f), Slit).Box(new Vector3(size / 2 + 0.02f, y, 0), new Vector3(0.06f, 1.6f, 0.5f), Slit);
            }
            b.Box(new Vector3(size / 2 - 1.2f, height + 4f, size / 2 - 1.2f), new Vector3(0.2f, 7f, 0.2f), Palette.Wood);
            b.Box(new Vector3(size / 2 - 1.2f, height + 6.6f, size / 2 - 2.4f), new Vector3(0.05f, 1.6f, 2.4f), Palette.Red);
        }));

    /// <summary>A coastal gun emplacement: a concrete pit with a shielded gun on a turntable, its barrel toward +Z.</summary>
    public static GameObject GunEmplacement(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("fortress.emplacement", b =>
        {
            b.ColorJitter = 0.05f;
            b.Cylinder(new Vector3(0, 0.6f, 0), 5.5f, 1.2f, DarkMasonry, 16);
            b.Cylinder(new Vector3(0, 1.3f, 0), 2.2f, 0.4f, Palette.Gunmetal, 12);
            b.TaperedBox(new Vector3(0, 2.4f, 0.4f), new Vector3(3.2f, 1.8f, 3f), new Vector2(2.6f, 2f), Palette.Olive);
            b.With(ModelParts.At(new Vector3(0, 2.5f, 3.6f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.22f, 5f, Palette.Gunmetal, 8));
        }));
}
