using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The door gunner's four-barrel rotary gun, facing +Z. Each barrel ("Barrel0".."Barrel3") spins about its own
/// up axis, which runs along the barrel; its "Muzzle" child faces forward at the tip. Spent cases leave from
/// "ShellPort0".."ShellPort3" on the right side (their right axis points out).
/// </summary>
public static class RotaryGunModel
{
    public const int Barrels = 4;
    public const float BarrelLength = 0.9f;

    public static string BarrelName(int i) => "Barrel" + i;

    public static string ShellPortName(int i) => "ShellPort" + i;

    /// <summary>Builds the gun under <paramref name="root"/>.</summary>
    public static GameObject Build(GameObject root)
    {
        ModelParts.Draw(root, MeshCache.Get("gun.rotary.body", b => b
            .Box(new Vector3(0, 0, -0.05f), new Vector3(0.26f, 0.26f, 0.5f), Palette.Gunmetal)
            .Box(new Vector3(0.2f, -0.04f, -0.05f), new Vector3(0.16f, 0.2f, 0.3f), Palette.DarkOlive)
            .Box(new Vector3(-0.08f, -0.1f, -0.38f), new Vector3(0.04f, 0.16f, 0.05f), Palette.Boot)
            .Box(new Vector3(0.08f, -0.1f, -0.38f), new Vector3(0.04f, 0.16f, 0.05f), Palette.Boot)
            .Box(new Vector3(0, 0.16f, 0.05f), new Vector3(0.05f, 0.06f, 0.12f), Palette.Steel)
            .With(ModelParts.At(new Vector3(0, 0, 0.85f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.1f, 0.06f, Palette.Steel, 10))
            .With(ModelParts.At(new Vector3(0, 0, 0.45f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.11f, 0.08f, Palette.Steel, 10))));

        Mesh barrel = MeshCache.Get("gun.rotary.barrel", b => b
            .Cylinder(new Vector3(0, BarrelLength / 2, 0), 0.022f, BarrelLength, Palette.Gunmetal, 6)
            .Box(new Vector3(0.03f, BarrelLength - 0.12f, 0), new Vector3(0.025f, 0.08f, 0.012f), Palette.Steel));
        // Barrels lie along +Z: each barrel object is turned so its own up axis points forward.
        Quaternion alongForward = Rotations.FromEuler(90f, 0f, 0f);
        for (int i = 0; i < Barrels; i++)
        {
            float a = i * MathF.Tau / Barrels + MathF.PI / 4f;
            var offset = new Vector3(MathF.Cos(a) * 0.06f, MathF.Sin(a) * 0.06f, 0.2f);
            GameObject b = ModelParts.Part(root.Transform, BarrelName(i), offset, barrel, alongForward);
            ModelParts.Part(b.Transform, "Muzzle", new Vector3(0, BarrelLength + 0.02f, 0), localRotation: Rotations.FromEuler(-90f, 0f, 0f));
            ModelParts.Part(root.Transform, ShellPortName(i), new Vector3(0.3f, -0.02f, -0.02f - i * 0.03f));
        }
        return root;
    }

    public static GameObject Create(GameObject parent, string name = "RotaryGun") =>
        Build(ModelParts.Part(parent.Transform, name, Vector3.Zero));
}
