/*
 * Runs each shape through a fresh MeshBuilder and the MeshShapes method of the same kind, so calls
 * share no geometry and the limits checked there apply here too.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Single-shape meshes, centred on the origin, in white unless a colour is given (the material tints them).</summary>
public static class Primitives
{
    public static Mesh Box(Vector3 size, Color? color = null) =>
        new MeshBuilder().Box(Vector3.Zero, size, color ?? Color.White).Build("Box");

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>
    /// Fewer than 2 rings or 3 segments throws, from the checks in the builder's Sphere and
    /// Revolve.
    /// </summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 12, int rings = 8, Color? color = null) =>
        new MeshBuilder().Sphere(Vector3.Zero, radius, color ?? Color.White, segments, rings).Build("Sphere");

    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 12, Color? color = null) =>
        new MeshBuilder().Cylinder(Vector3.Zero, radius, height, color ?? Color.White, segments).Build("Cylinder");

    /// <summary>
    /// The origin lies halfway up the axis, not in the base: by default the base is at y = −0.5 and
    /// the point at y = 0.5.
    /// </summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12, Color? color = null) =>
        new MeshBuilder().Cone(Vector3.Zero, radius, height, color ?? Color.White, segments).Build("Cone");

    /// <summary>
    /// The defaults leave a straight side from y = −0.5 to 0.5; a height of twice the radius or
    /// less gives a sphere.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, Color? color = null) =>
        new MeshBuilder().Capsule(Vector3.Zero, radius, height, color ?? Color.White, segments).Build("Capsule");

    /// <summary>A face-up rectangle in the XZ plane.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1, Color? color = null) =>
        new MeshBuilder().Plane(Vector3.Zero, width, depth, color ?? Color.White, cellsX, cellsZ).Build("Plane");
}
