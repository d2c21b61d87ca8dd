using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Water, missiles, rockets and spent cases.</summary>
public static class PropModels
{
    /// <summary>A see-through water surface <paramref name="size"/> across, face up at the root.</summary>
    public static GameObject Water(GameObject root, float size = 2000f, Color? tint = null) =>
        ModelParts.Draw(root, MeshCache.Get($"water.{size:F0}", b => b.Plane(Vector3.Zero, size, size, Color.White, 8, 8)),
            new Material((tint ?? Palette.Water).WithAlpha(0.86f)) { Transparent = true });

    /// <summary>A finned missile <paramref name="length"/> long, nose toward +Z, with an "Exhaust" child at its tail.</summary>
    public static GameObject Missile(GameObject root, float length = 1.8f, Color? body = null)
    {
        Color paint = body ?? Palette.White;
        ModelParts.Draw(root, MeshCache.Get($"missile.{length:F2}.{paint.R:F2},{paint.G:F2},{paint.B:F2}", b =>
        {
            float r = length * 0.055f;
            b.With(ModelParts.At(Vector3.Zero, new Vector3(90, 0, 0)), m =>
            {
                m.Cylinder(new Vector3(0, -0.05f * length, 0), r, length * 0.7f, paint, 8);
                m.Cone(new Vector3(0, 0.38f * length, 0), r, length * 0.16f, Palette.Red, 8);
                m.Frustum(new Vector3(0, -0.43f * length, 0), r * 0.7f, r, length * 0.06f, Palette.Gunmetal, 8);
            });
            for (int i = 0; i < 4; i++)
            {
                b.With(ModelParts.At(Vector3.Zero, new Vector3(0, 0, i * 90f + 45f)), m => m
                    .TaperedBox(new Vector3(r * 1.6f, 0, -0.33f * length), new Vector3(r * 1.3f, 0.008f * length, length * 0.11f), new Vector2(r * 0.9f, length * 0.05f), Palette.Gunmetal));
            }
        }));
        ModelParts.Part(root.Transform, "Exhaust", new Vector3(0, 0, -0.47f * length), localRotation: Rotations.FromEuler(0f, 180f, 0f));
        return root;
    }

    /// <summary>A spent brass case lying along +Z.</summary>
    public static GameObject ShellCasing(GameObject root) => ModelParts.Draw(root, ShellCasingMesh);

    public static Mesh ShellCasingMesh => MeshCache.Get("shell.casing", b => b.With(ModelParts.At(Vector3.Zero, new Vector3(90, 0, 0)), m => m
        .Cylinder(Vector3.Zero, 0.015f, 0.07f, Palette.Brass, 6)
        .Cylinder(new Vector3(0, -0.036f, 0), 0.017f, 0.004f, Palette.Brass, 6)));

    /// <summary>A bright, unlit muzzle flash <paramref name="length"/> long, flaring toward +Z from the root.</summary>
    public static GameObject MuzzleFlash(GameObject root, float length = 0.5f) =>
        ModelParts.Draw(root, MeshCache.Get($"flash.{length:F2}", b =>
        {
            var core = new Color(1f, 0.95f, 0.6f);
            var flare = new Color(1f, 0.62f, 0.16f);
            b.With(ModelParts.At(new Vector3(0, 0, length * 0.5f), new Vector3(90, 0, 0)), m => m.Cone(Vector3.Zero, length * 0.22f, length, core, 6));
            for (int i = 0; i < 3; i++)
            {
                b.With(ModelParts.At(new Vector3(0, 0, length * 0.15f), new Vector3(0, 0, i * 60f)), m => m
                    .TaperedBox(Vector3.Zero, new Vector3(length * 0.9f, length * 0.05f, length * 0.12f), new Vector2(length * 0.3f, length * 0.04f), flare));
            }
        }), new Material(Color.White, lit: false));

    /// <summary>A glowing tracer streak <paramref name="length"/> long along +Z, for bullets seen in flight.</summary>
    public static GameObject Tracer(GameObject root, float length = 1.2f) =>
        ModelParts.Draw(root, MeshCache.Get($"tracer.{length:F2}", b => b.Box(Vector3.Zero, new Vector3(0.04f, 0.04f, length), new Color(1f, 0.85f, 0.4f))),
            new Material(Color.White, lit: false));
}
