/*
 * Builds trees and rocks from simple solids and shares the finished meshes through the cache. Each
 * kind has a method that puts a renderer on a given root and a mesh method that yields the shape
 * alone; the first calls the second. A mesh method folds the seed into a variant, makes the cache
 * key from kind and variant, and derives every size and lump from that variant, so any new input
 * to a shape must also go into its key.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Trees and rocks standing on their root. Variants come from a seed, a few shapes each, shared.</summary>
public static class NatureModels
{
    /// <summary>
    /// Variant numbers run from 0 to one below this, so each kind has four cache keys at most,
    /// however many seeds are used.
    /// </summary>
    public const int Variants = 4;

    public static GameObject Pine(GameObject root, int seed = 0) => ModelParts.Draw(root, PineMesh(seed));

    public static GameObject Broadleaf(GameObject root, int seed = 0) => ModelParts.Draw(root, BroadleafMesh(seed));

    public static GameObject Palm(GameObject root, int seed = 0) => ModelParts.Draw(root, PalmMesh(seed));

    public static GameObject Rock(GameObject root, int seed = 0) => ModelParts.Draw(root, RockMesh(seed));

    public static Mesh PineMesh(int seed)
    {
        int v = Variant(seed);
        return MeshCache.Get($"nature.pine.{v}", b =>
        {
            b.ColorJitter = 0.08f;
            // The offsets 1, 11, 21 and 31 keep the builder seeds of the four kinds apart for up
            // to ten variants.
            b.Seed = v + 1;
            float h = 7f + v;
            b.Frustum(new Vector3(0, 1f, 0), 0.28f, 0.2f, 2f, Palette.Bark, 6);
            for (int i = 0; i < 3; i++)
            {
                // Tiers narrow as they climb: variant 0 has h = 7, so radii 2.2, 1.65 and 1.1 go
                // with y of 1.6, 3.07 and 4.54.
                float r = 2.2f - i * 0.55f, y = 1.6f + i * (h - 2f) / 3.4f;
                b.Cone(new Vector3(0, y + 1.3f, 0), r, 2.8f, Palette.Pine, 7);
            }
        });
    }

    public static Mesh BroadleafMesh(int seed)
    {
        int v = Variant(seed);
        return MeshCache.Get($"nature.broadleaf.{v}", b =>
        {
            b.ColorJitter = 0.1f;
            b.Seed = v + 11;
            b.Frustum(new Vector3(0, 1.5f, 0), 0.3f, 0.2f, 3f, Palette.Bark, 6);
            // Moves each point along its line from the origin, so the spheres are built at zero
            // and put in place through With.
            Func<Vector3, Vector3> lumpy = p => p * (0.85f + 0.25f * Hills.Noise(v + 5, p.X * 1.3f + p.Y, p.Z * 1.3f - p.Y));
            b.With(ModelParts.At(new Vector3(0, 4f, 0)), m => m.Sphere(Vector3.Zero, 2.2f + v * 0.2f, Palette.Leaf, 8, 6, lumpy));
            b.With(ModelParts.At(new Vector3(1.1f, 3.4f, 0.4f)), m => m.Sphere(Vector3.Zero, 1.3f, Palette.Leaf, 7, 5, lumpy));
            b.With(ModelParts.At(new Vector3(-0.9f, 3.6f, -0.6f)), m => m.Sphere(Vector3.Zero, 1.4f, Palette.Leaf, 7, 5, lumpy));
        });
    }

    public static Mesh PalmMesh(int seed)
    {
        int v = Variant(seed);
        return MeshCache.Get($"nature.palm.{v}", b =>
        {
            b.ColorJitter = 0.08f;
            b.Seed = v + 21;
            float lean = 0.25f + v * 0.08f;
            Vector3 top = Vector3.Zero;
            for (int i = 0; i < 6; i++)
            {
                // Drift grows with the square of the step, which bends the trunk: variant 0 ends
                // at x 0.45, y 6.6.
                Vector3 next = new(lean * (i + 1) * (i + 1) * 0.05f, (i + 1) * 1.1f, 0);
                Vector3 mid = (top + next) / 2;
                // Lean from the vertical, negated below because a positive turn about Z tips up
                // toward -X. Segments are 1.15 long for a rise of 1.1, so they still meet when
                // tilted.
                float tilt = MathF.Atan2(next.X - top.X, next.Y - top.Y) * GameMath.Rad2Deg;
                b.With(ModelParts.At(mid, new Vector3(0, 0, -tilt)), m => m.Frustum(Vector3.Zero, 0.22f - i * 0.015f, 0.2f - i * 0.015f, 1.15f, Palette.Bark, 6));
                top = next;
            }
            for (int i = 0; i < 7; i++)
            {
                float yaw = i * 360f / 7 + v * 13f;
                // After the loop, top is the trunk's tip. A frond 3.2 long centred at 1.6 starts
                // there, and the 28 degree pitch makes it droop.
                b.With(ModelParts.At(top, new Vector3(28f, yaw, 0)), m => m.TaperedBox(new Vector3(0, 0, 1.6f), new Vector3(0.7f, 0.06f, 3.2f), new Vector2(0.2f, 3.2f), Palette.Leaf));
            }
        });
    }

    public static Mesh RockMesh(int seed)
    {
        int v = Variant(seed);
        return MeshCache.Get($"nature.rock.{v}", b =>
        {
            b.ColorJitter = 0.1f;
            b.Seed = v + 31;
            b.With(ModelParts.At(new Vector3(0, 0.5f, 0), scale: new Vector3(1.3f + v * 0.1f, 0.8f, 1f)), m => m.Sphere(Vector3.Zero, 1f, Palette.Stone, 7, 5,
                p => p * (0.75f + 0.35f * Hills.Noise(v * 3 + 1, p.X * 1.7f + p.Y * 0.5f, p.Z * 1.7f - p.Y))));
        });
    }

    /// <summary>
    /// A C# remainder keeps the sign of the seed, hence the second step: -1 gives -1, then 3, while
    /// 5 gives 1.
    /// </summary>
    private static int Variant(int seed) => ((seed % Variants) + Variants) % Variants;
}
