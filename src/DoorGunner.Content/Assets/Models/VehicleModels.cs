/*
 * Builds two road vehicles, each as a single cached mesh drawn on the root it is given. Lorry and
 * Tanker both have Chassis add the frame, cab and wheels to their mesh builder, then put their own
 * load behind the cab.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Road vehicles about 7 units long, nose toward +Z, wheels on the root: a canvas-topped lorry and a tanker.</summary>
public static class VehicleModels
{
    private static readonly Color Canvas = Color.FromBytes(128, 120, 84);
    private static readonly Color TankPaint = Color.FromBytes(200, 196, 188);

    public static GameObject Lorry(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("vehicle.lorry", b =>
        {
            b.ColorJitter = 0.05f;
            Chassis(b, Palette.Olive);
            // Corners go rear four, then front four, each as bottom left, bottom right, top left,
            // top right in X; keep this order when reshaping the canvas.
            Vector3[] tilt =
            [
                new(-1.2f, 1.3f, -3.3f), new(1.2f, 1.3f, -3.3f), new(-1.1f, 3.1f, -3.2f), new(1.1f, 3.1f, -3.2f),
                new(-1.2f, 1.3f, 1.1f), new(1.2f, 1.3f, 1.1f), new(-1.1f, 3.1f, 1f), new(1.1f, 3.1f, 1f),
            ];
            b.Hexahedron(tilt, Canvas);
        }));

    public static GameObject Tanker(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("vehicle.tanker", b =>
        {
            b.ColorJitter = 0.04f;
            Chassis(b, Palette.Red);
            // The tank's underside is at 2.1 − 1.05 = 1.05, a little below the frame's top at 1.2,
            // so no gap shows.
            b.With(ModelParts.At(new Vector3(0, 2.1f, -1.1f), new Vector3(90, 0, 0)), m => m.Capsule(Vector3.Zero, 1.05f, 4.6f, TankPaint, 12));
        }));

    /// <summary>The frame, wheels and cab every vehicle shares; the load goes behind the cab, from z = 1.1 back.</summary>
    private static void Chassis(MeshBuilder b, Color cab)
    {
        b.Box(new Vector3(0, 1f, -0.8f), new Vector3(2.3f, 0.4f, 5.6f), Palette.Gunmetal);
        b.TaperedBox(new Vector3(0, 1.9f, 2.2f), new Vector3(2.3f, 1.6f, 1.7f), new Vector2(2.1f, 1.3f), cab);
        b.Box(new Vector3(0, 2.2f, 3.06f), new Vector3(1.9f, 0.6f, 0.06f), Palette.Glass);
        foreach (float z in new[] { 2f, -1.6f, -2.8f })
        {
            foreach (float x in new[] { -1.05f, 1.05f })
            {
                // The wheel's centre height equals its radius, which puts the tread on the ground.
                b.With(ModelParts.At(new Vector3(x, 0.5f, z), new Vector3(0, 0, 90)), m => m.Cylinder(Vector3.Zero, 0.5f, 0.35f, Palette.Boot, 10));
            }
        }
    }
}
