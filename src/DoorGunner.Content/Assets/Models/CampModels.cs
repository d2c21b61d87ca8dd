using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>A forest camp's things: ridge tents, stacked crates, fuel drums and a radio mast. Each stands on its root, front toward +Z.</summary>
public static class CampModels
{
    private static readonly Color Canvas = Color.FromBytes(96, 104, 66);
    private static readonly Color Crate = Color.FromBytes(140, 110, 62);
    private static readonly Color Drum = Color.FromBytes(70, 86, 60);

    /// <summary>A ridge tent 4 wide and 6 deep, its ridge along Z, the door flap at the front.</summary>
    public static GameObject Tent(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("camp.tent", b =>
        {
            b.ColorJitter = 0.05f;
            Vector3[] tent =
            [
                new(-2f, 0f, -3f), new(2f, 0f, -3f), new(0f, 2.6f, -3f), new(0f, 2.6f, -3f),
                new(-2f, 0f, 3f), new(2f, 0f, 3f), new(0f, 2.6f, 3f), new(0f, 2.6f, 3f),
            ];
            b.Hexahedron(tent, Canvas);
            b.Box(new Vector3(0f, 0.8f, 3.01f), new Vector3(1f, 1.6f, 0.05f), Palette.Boot);
            b.Cylinder(new Vector3(0f, 1.4f, 3.4f), 0.05f, 2.8f, Palette.Wood, 4);
            b.Cylinder(new Vector3(0f, 1.4f, -3.4f), 0.05f, 2.8f, Palette.Wood, 4);
        }));

    /// <summary>A stack of ammunition crates about 3 across.</summary>
    public static GameObject Crates(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("camp.crates", b =>
        {
            b.ColorJitter = 0.12f;
            b.Box(new Vector3(-0.8f, 0.5f, 0f), new Vector3(1.5f, 1f, 1.1f), Crate);
            b.Box(new Vector3(0.8f, 0.5f, 0.1f), new Vector3(1.5f, 1f, 1.1f), Crate);
            b.Box(new Vector3(0f, 1.5f, 0f), new Vector3(1.5f, 1f, 1.1f), Crate);
            b.Box(new Vector3(0.3f, 0.4f, 1.2f), new Vector3(1.2f, 0.8f, 0.9f), Crate);
        }));

    /// <summary>A cluster of six fuel drums.</summary>
    public static GameObject Drums(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("camp.drums", b =>
        {
            b.ColorJitter = 0.1f;
            for (int i = 0; i < 6; i++)
            {
                b.Cylinder(new Vector3((i % 3 - 1) * 0.65f, 0.45f, (i / 3) * 0.65f), 0.3f, 0.9f, i == 4 ? Palette.Red : Drum, 8);
            }
        }));

    /// <summary>A lattice radio mast <paramref name="height"/> tall with its aerial and a red lamp.</summary>
    public static GameObject RadioMast(GameObject root, float height = 18f) =>
        ModelParts.Draw(root, MeshCache.Get($"camp.mast.{height:F0}", b =>
        {
            foreach ((float x, float z) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (0f, 0.55f) })
            {
                b.TaperedBox(new Vector3(x * 0.6f, height / 2f, z * 0.6f), new Vector3(0.12f, height, 0.12f), new Vector2(0.08f, 0.08f), Palette.Steel);
            }
            for (float y = 2f; y < height; y += 3f)
            {
                b.Box(new Vector3(0f, y, 0f), new Vector3(0.8f, 0.08f, 0.8f), Palette.Steel);
            }
            b.Box(new Vector3(0f, height + 0.2f, 0f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Red);
            b.Box(new Vector3(0f, height - 2f, 0f), new Vector3(3f, 0.06f, 0.06f), Palette.Steel);
        }));
}
