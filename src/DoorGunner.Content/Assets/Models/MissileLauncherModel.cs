/*
 * Assembles a missile truck from two cached meshes, the fixed vehicle and its tube rack, which all
 * launchers share. Build draws the truck on the root, hangs the rack from it as a tilted child,
 * then hangs an empty launch marker from the rack. Because of that nesting, turning the rack
 * carries the marker with it.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A launcher truck with a four-tube rack raised toward +Z. The root is the ground under its middle;
/// "Rack" is the tilted tube frame and "LaunchPoint" the mouth of the tubes, facing the way missiles leave.
/// </summary>
public static class MissileLauncherModel
{
    /// <summary>
    /// Degrees about X; a negative angle lifts the rack's +Z end.
    /// </summary>
    public const float RackPitch = -28f;

    public static GameObject Build(GameObject root)
    {
        ModelParts.Draw(root, MeshCache.Get("launcher.truck", b =>
        {
            b.ColorJitter = 0.04f;
            b.Box(new Vector3(0, 1.1f, -0.4f), new Vector3(2.4f, 0.5f, 5.6f), Palette.DarkOlive);
            b.TaperedBox(new Vector3(0, 2.05f, 2f), new Vector3(2.3f, 1.4f, 1.6f), new Vector2(2.1f, 1.2f), Palette.Olive);
            b.Box(new Vector3(0, 2.25f, 2.75f), new Vector3(1.9f, 0.55f, 0.06f), Palette.Glass);
            foreach (float z in new[] { 1.9f, -0.9f, -2.4f })
            {
                foreach (float x in new[] { -1.1f, 1.1f })
                {
                    b.With(ModelParts.At(new Vector3(x, 0.5f, z), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 0.5f, 0.35f, Palette.Boot, 10));
                }
            }
            b.Box(new Vector3(0, 1.6f, -1.9f), new Vector3(0.6f, 0.6f, 0.6f), Palette.Gunmetal);
        }));
        // The pivot sits 0.05 above the pedestal's top (1.6 + 0.3 = 1.9) at the same z, so the
        // rack tilts about its mounting.
        GameObject rack = ModelParts.Part(root.Transform, "Rack", new Vector3(0, 1.95f, -1.9f),
            MeshCache.Get("launcher.rack", b =>
            {
                b.Box(new Vector3(0, -0.05f, 0.9f), new Vector3(1.5f, 0.1f, 3.4f), Palette.Gunmetal);
                foreach (float x in new[] { -0.36f, 0.36f })
                {
                    foreach (float y in new[] { 0.25f, 0.75f })
                    {
                        b.With(ModelParts.At(new Vector3(x, y, 0.9f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.26f, 3.2f, Palette.Olive, 8));
                    }
                }
            }), Rotations.FromEuler(RackPitch, 0f, 0f));
        // In the rack's own frame: midway between the four tubes and 0.1 beyond their mouths,
        // which end at z = 0.9 + 1.6 = 2.5.
        ModelParts.Part(rack.Transform, "LaunchPoint", new Vector3(0, 0.5f, 2.6f));
        return root;
    }
}
