using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Low-poly helicopter parts, facing +Z with the skids at y = -1.6: a body with glazed nose and tail boom,
/// a two-blade main rotor and a tail rotor, each a separate mesh so the rotors can spin.
/// </summary>
public static class HelicopterMeshes
{
    private static readonly Color Glass = Color.FromBytes(70, 110, 140);
    private static readonly Color Metal = Color.FromBytes(52, 56, 60);

    public static Mesh Body(Color paint) => new MeshBuilder { ColorJitter = 0.03f }
        .TaperedBox(new Vector3(0f, 0f, 0f), new Vector3(2.4f, 2.2f, 4.6f), new Vector2(2f, 4f), paint)
        .TaperedBox(new Vector3(0f, -0.2f, 2.9f), new Vector3(2.1f, 1.6f, 1.4f), new Vector2(1.6f, 1f), Glass)
        .Box(new Vector3(0f, 1.25f, -0.3f), new Vector3(1.2f, 0.4f, 2f), paint * 0.85f)
        .Cylinder(new Vector3(0f, 1.55f, -0.3f), 0.14f, 0.4f, Metal, 8)
        .TaperedBox(new Vector3(0f, 0.35f, -4.4f), new Vector3(0.8f, 0.8f, 4.6f), new Vector2(0.5f, 4.6f), paint)
        .TaperedBox(new Vector3(0f, 1.1f, -6.5f), new Vector3(0.2f, 1.6f, 1.2f), new Vector2(0.15f, 0.7f), paint * 0.9f)
        .Box(new Vector3(0f, 0.5f, -6.3f), new Vector3(2.2f, 0.1f, 0.6f), paint * 0.9f)
        .Box(new Vector3(-1.1f, -1.6f, 0.3f), new Vector3(0.12f, 0.12f, 4.4f), Metal)
        .Box(new Vector3(1.1f, -1.6f, 0.3f), new Vector3(0.12f, 0.12f, 4.4f), Metal)
        .Box(new Vector3(-0.9f, -1.3f, 1.2f), new Vector3(0.1f, 0.6f, 0.1f), Metal)
        .Box(new Vector3(0.9f, -1.3f, 1.2f), new Vector3(0.1f, 0.6f, 0.1f), Metal)
        .Box(new Vector3(-0.9f, -1.3f, -0.8f), new Vector3(0.1f, 0.6f, 0.1f), Metal)
        .Box(new Vector3(0.9f, -1.3f, -0.8f), new Vector3(0.1f, 0.6f, 0.1f), Metal)
        .Build("Helicopter Body");

    /// <summary>Two long blades through the hub, in the rotor's XZ plane.</summary>
    public static Mesh MainRotor() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(11f, 0.05f, 0.35f), Metal)
        .Box(Vector3.Zero, new Vector3(0.35f, 0.05f, 11f), Metal)
        .Cylinder(new Vector3(0f, 0.1f, 0f), 0.25f, 0.25f, Metal, 8)
        .Build("Main Rotor");

    /// <summary>Two blades in the rotor's YZ plane (it spins about its own x).</summary>
    public static Mesh TailRotor() => new MeshBuilder()
        .Box(Vector3.Zero, new Vector3(0.05f, 2f, 0.2f), Metal)
        .Box(Vector3.Zero, new Vector3(0.05f, 0.2f, 2f), Metal)
        .Build("Tail Rotor");
}
