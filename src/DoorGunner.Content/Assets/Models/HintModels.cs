using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Guides for the gunner's eye, drawn unlit so they stand out in any light.</summary>
public static class HintModels
{
    private static readonly Material Glow = new(Color.FromBytes(255, 96, 40), lit: false);

    /// <summary>A hint arrow <paramref name="length"/> long pointing down, its tip at the root, its face toward +Z.</summary>
    public static GameObject DownArrow(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"hint.down.{length:F1}", b =>
        {
            float w = length * 0.5f;
            b.Box(new Vector3(0f, length * 0.7f, 0f), new Vector3(w * 0.4f, length * 0.6f, w * 0.25f), Color.White);
            Vector3[] head =
            [
                new(-w / 2, length * 0.4f, -w * 0.15f), new(w / 2, length * 0.4f, -w * 0.15f), new(0f, 0f, -w * 0.15f), new(0f, 0f, -w * 0.15f),
                new(-w / 2, length * 0.4f, w * 0.15f), new(w / 2, length * 0.4f, w * 0.15f), new(0f, 0f, w * 0.15f), new(0f, 0f, w * 0.15f),
            ];
            b.Hexahedron(head, Color.White);
        }), Glow);

    /// <summary>A pointer <paramref name="length"/> long lying along +Z, head forward: turned toward what it points at.</summary>
    public static GameObject Pointer(GameObject root, float length) =>
        ModelParts.Draw(root, MeshCache.Get($"hint.pointer.{length:F2}", b =>
        {
            float w = length * 0.4f;
            b.Box(new Vector3(0f, 0f, -length * 0.2f), new Vector3(w * 0.35f, w * 0.2f, length * 0.6f), Color.White);
            Vector3[] head =
            [
                new(-w / 2, -w * 0.1f, length * 0.1f), new(w / 2, -w * 0.1f, length * 0.1f), new(-w / 2, w * 0.1f, length * 0.1f), new(w / 2, w * 0.1f, length * 0.1f),
                new(0f, -w * 0.1f, length * 0.5f), new(0f, -w * 0.1f, length * 0.5f), new(0f, w * 0.1f, length * 0.5f), new(0f, w * 0.1f, length * 0.5f),
            ];
            b.Hexahedron(head, Color.White);
        }), Glow);
}
