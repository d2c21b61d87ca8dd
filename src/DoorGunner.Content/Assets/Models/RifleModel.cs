using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The marksman's rifle, facing +Z: a wooden stock, the receiver, a long barrel with its muzzle brake, a telescopic
/// sight on top and the bolt (<see cref="BoltName"/>), a part of its own that the shot throws back.
/// </summary>
public static class RifleModel
{
    public const string BoltName = "Bolt";

    /// <summary>Builds the rifle under <paramref name="root"/>; returns its bolt.</summary>
    public static GameObject Build(GameObject root)
    {
        ModelParts.Draw(root, MeshCache.Get("gun.rifle.body", b => b
            .TaperedBox(new Vector3(0, -0.04f, -0.42f), new Vector3(0.07f, 0.16f, 0.4f), new Vector2(0.06f, 0.3f), Palette.Wood)
            .Box(new Vector3(0, 0, -0.08f), new Vector3(0.08f, 0.1f, 0.36f), Palette.Gunmetal)
            .Box(new Vector3(0, -0.09f, 0.02f), new Vector3(0.05f, 0.08f, 0.12f), Palette.Gunmetal)
            .Box(new Vector3(0, -0.02f, 0.25f), new Vector3(0.07f, 0.07f, 0.3f), Palette.Wood)
            .With(ModelParts.At(new Vector3(0, 0.01f, 0.55f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.018f, 0.9f, Palette.Gunmetal, 8))
            .With(ModelParts.At(new Vector3(0, 0.01f, 1.02f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.03f, 0.08f, Palette.Steel, 8))
            .With(ModelParts.At(new Vector3(0, 0.1f, -0.04f), new Vector3(90, 0, 0)), m => m
                .Cylinder(Vector3.Zero, 0.028f, 0.34f, Palette.Boot, 10)
                .Cylinder(new Vector3(0, 0.17f, 0), 0.038f, 0.06f, Palette.Boot, 10)
                .Cylinder(new Vector3(0, -0.16f, 0), 0.034f, 0.05f, Palette.Boot, 10))
            .Box(new Vector3(0, 0.07f, -0.04f), new Vector3(0.03f, 0.04f, 0.12f), Palette.Gunmetal)));
        // The bolt returns onto its rest after each throw, so it hangs from a point of its own.
        GameObject rest = ModelParts.Part(root.Transform, "Bolt Rest", new Vector3(0.05f, 0.02f, -0.12f));
        return ModelParts.Part(rest.Transform, BoltName, Vector3.Zero, MeshCache.Get("gun.rifle.bolt", b => b
            .Box(new Vector3(0, 0, 0), new Vector3(0.03f, 0.03f, 0.1f), Palette.Steel)
            .Box(new Vector3(0.03f, 0, -0.02f), new Vector3(0.05f, 0.02f, 0.02f), Palette.Steel)));
    }
}
