/*
 * Builds an attack helicopter onto a root object the caller supplies. The body is one mesh fetched
 * from the cache by paint colour, and its geometry callback captures nothing from the root.
 * Rotors, gun muzzle and pod mouths are attached to the root's transform afterwards, on each call.
 * Their positions are plain numbers in the root's space, so moving a gun, pod or rotor mount in
 * the mesh means moving its counterpart too.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A slim two-seat attack helicopter, about 14 units long, facing +Z. Children: "MainRotor", "TailRotor",
/// "Muzzle" under the chin gun and "RocketPodL" / "RocketPodR" at the mouths of the wing pods.
/// </summary>
public static class EnemyHelicopterModel
{
    public static GameObject Build(GameObject root, Color? paint = null)
    {
        Color body = paint ?? Palette.EnemyDark;
        // The default paint is resolved first, so passing null or the default colour gives the
        // same key. Colours equal to two decimals share a key, and any other input that alters the
        // geometry must join it.
        string key = $"heli.enemy.body.{body.R:F2},{body.G:F2},{body.B:F2}";
        ModelParts.Draw(root, MeshCache.Get(key, b =>
        {
            b.ColorJitter = 0.04f;
            // Corners go by index bit: 1 is +X, 2 the top, 4 the +Z end. Corner 5 is thus right,
            // bottom, front.
            Vector3[] fuselage =
            [
                new(-0.6f, 0.3f, -1.6f), new(0.6f, 0.3f, -1.6f), new(-0.7f, 1.9f, -1.6f), new(0.7f, 1.9f, -1.6f),
                new(-0.35f, 0.45f, 3.2f), new(0.35f, 0.45f, 3.2f), new(-0.4f, 1.25f, 3.2f), new(0.4f, 1.25f, 3.2f),
            ];
            b.Hexahedron(fuselage, body);
            b.TaperedBox(new Vector3(0, 1.75f, 1.3f), new Vector3(0.8f, 0.7f, 2.8f), new Vector2(0.5f, 2.1f), Palette.Glass);
            b.Box(new Vector3(-0.6f, 2f, -0.6f), new Vector3(0.5f, 0.5f, 1.8f), body).Box(new Vector3(0.6f, 2f, -0.6f), new Vector3(0.5f, 0.5f, 1.8f), body);
            Vector3[] boom =
            [
                new(-0.15f, 1.2f, -8f), new(0.15f, 1.2f, -8f), new(-0.15f, 1.55f, -8f), new(0.15f, 1.55f, -8f),
                new(-0.45f, 0.9f, -1.6f), new(0.45f, 0.9f, -1.6f), new(-0.45f, 1.8f, -1.6f), new(0.45f, 1.8f, -1.6f),
            ];
            b.Hexahedron(boom, body);
            Vector3[] fin =
            [
                new(-0.07f, 1.3f, -8.3f), new(0.07f, 1.3f, -8.3f), new(-0.05f, 3f, -8.9f), new(0.05f, 3f, -8.9f),
                new(-0.07f, 1.3f, -7.3f), new(0.07f, 1.3f, -7.3f), new(-0.05f, 3f, -8.2f), new(0.05f, 3f, -8.2f),
            ];
            b.Hexahedron(fin, body);
            b.Box(new Vector3(0, 1.35f, -7f), new Vector3(2f, 0.07f, 0.5f), body);
            b.Box(new Vector3(0, 1.05f, -0.1f), new Vector3(3.6f, 0.12f, 0.9f), body);
            foreach (float x in new[] { -1.55f, 1.55f })
            {
                // The 90 degree turn lays the cylinder's Y axis along Z, so the cone at local -0.9
                // closes the rear end.
                b.With(ModelParts.At(new Vector3(x, 0.78f, 0f), new Vector3(90, 0, 0)), m => m
                    .Cylinder(Vector3.Zero, 0.2f, 1.5f, Palette.Gunmetal, 8)
                    .Cone(new Vector3(0, -0.9f, 0), 0.2f, 0.3f, Palette.Gunmetal, 8));
                // Spans 0.83 to 1.03, overlapping the pod's top at 0.98 and the wing's underside
                // at 0.99.
                b.Box(new Vector3(x, 0.93f, 0), new Vector3(0.08f, 0.2f, 0.5f), body);
            }
            b.Sphere(new Vector3(0, 0.25f, 2.55f), 0.28f, Palette.Gunmetal, 8, 5);
            b.With(ModelParts.At(new Vector3(0, 0.2f, 3f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.05f, 0.9f, Palette.Gunmetal, 6));
            b.Box(new Vector3(0, -0.05f, 1.5f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Gunmetal).Box(new Vector3(0, -0.35f, 1.5f), new Vector3(0.4f, 0.1f, 0.3f), Palette.Boot);
            b.Box(new Vector3(-0.8f, 0f, -0.6f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Gunmetal).Box(new Vector3(0.8f, 0f, -0.6f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Gunmetal);
        }));
        RotorParts.Attach(root.Transform, new Vector3(0, 2.55f, -0.4f), 6.2f, 4, new Vector3(0.2f, 2.4f, -8.6f), 0.85f);
        // The barrel is centred at 3 and 0.9 long, ending at 3.45, so this point lies just ahead
        // of it.
        ModelParts.Part(root.Transform, "Muzzle", new Vector3(0, 0.2f, 3.5f));
        ModelParts.Part(root.Transform, "RocketPodL", new Vector3(-1.55f, 0.78f, 0.8f));
        ModelParts.Part(root.Transform, "RocketPodR", new Vector3(1.55f, 0.78f, 0.8f));
        return root;
    }
}
