using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>What floats on an open sea: channel buoys, their waterline at the root.</summary>
public static class SeaModels
{
    public static readonly Color PortRed = Color.FromBytes(190, 44, 36);
    public static readonly Color StarboardGreen = Color.FromBytes(40, 140, 70);

    /// <summary>A channel buoy painted <paramref name="paint"/>: a float, a lattice top and a lamp, some 4 units out of the water.</summary>
    public static GameObject Buoy(GameObject root, Color paint) =>
        ModelParts.Draw(root, MeshCache.Get($"sea.buoy.{paint.R:F2},{paint.G:F2},{paint.B:F2}", b =>
        {
            b.ColorJitter = 0.05f;
            b.Cylinder(new Vector3(0, 0.1f, 0), 1.3f, 1.4f, paint, 10);
            b.Frustum(new Vector3(0, 1.7f, 0), 0.9f, 0.35f, 1.8f, paint, 8);
            b.Box(new Vector3(0, 2.9f, 0), new Vector3(0.5f, 0.6f, 0.5f), Palette.Gunmetal);
            b.Sphere(new Vector3(0, 3.5f, 0), 0.3f, Palette.White, 8, 6);
        }));
}
