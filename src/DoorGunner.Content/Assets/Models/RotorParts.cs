using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Rotors for the helicopters: each spins about its own up axis, as the rotor spinners turn them.</summary>
public static class RotorParts
{
    /// <summary>A main rotor of <paramref name="blades"/> blades, <paramref name="radius"/> long, on a hub at the object.</summary>
    public static Mesh MainRotor(int blades, float radius) => MeshCache.Get($"rotor.main.{blades}.{radius:F1}", b =>
    {
        b.Cylinder(new Vector3(0, -0.25f, 0), 0.12f, 0.5f, Palette.Gunmetal, 8).Cylinder(Vector3.Zero, 0.3f, 0.16f, Palette.Gunmetal, 8);
        for (int i = 0; i < blades; i++)
        {
            float yaw = i * 360f / blades;
            b.With(ModelParts.At(Vector3.Zero, new Vector3(0, yaw, 2f)), m => m.Box(new Vector3(radius / 2 + 0.2f, 0, 0), new Vector3(radius - 0.2f, 0.05f, 0.34f), Palette.Rotor));
        }
    });

    /// <summary>
    /// A main rotor at speed as the eye takes it in: a thin pale disc of <paramref name="radius"/> round the hub, to be
    /// drawn faint, so it veils the sky a little instead of sweeping dark blades across it.
    /// </summary>
    public static Mesh BlurDisc(float radius) => MeshCache.Get($"rotor.blur.{radius:F1}", b => b
        .Cylinder(new Vector3(0, -0.25f, 0), 0.12f, 0.5f, Palette.Gunmetal, 8)
        .Cylinder(Vector3.Zero, radius, 0.03f, BlurColor, 40));

    private static readonly Color BlurColor = Color.FromBytes(206, 214, 222);

    /// <summary>A small tail rotor: two blades in the object's XZ plane.</summary>
    public static Mesh TailRotor(float radius) => MeshCache.Get($"rotor.tail.{radius:F1}", b => b
        .Cylinder(Vector3.Zero, 0.1f, 0.2f, Palette.Gunmetal, 8)
        .Box(new Vector3(0, 0.05f, 0), new Vector3(radius * 2f, 0.04f, 0.18f), Palette.Rotor)
        .Box(new Vector3(0, 0.05f, 0), new Vector3(0.18f, 0.04f, radius * 2f), Palette.Rotor));

    /// <summary>Adds "MainRotor" and "TailRotor" children; the tail rotor's up axis points to the side.</summary>
    public static void Attach(Transform body, Vector3 main, float mainRadius, int blades, Vector3 tail, float tailRadius)
    {
        ModelParts.Part(body, "MainRotor", main, MainRotor(blades, mainRadius));
        ModelParts.Part(body, "TailRotor", tail, TailRotor(tailRadius), Rotations.FromEuler(0f, 0f, 90f));
    }
}
