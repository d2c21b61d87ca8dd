using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The edge of a city: panel-built blocks of flats with bands of windows, an elevated road on pillars, a lattice
/// radio mast, billboards and a filling station. Each stands on its root, front toward +Z.
/// </summary>
public static class CityModels
{
    /// <summary>The panel colours a block may have: concrete, brick, faded pastels.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromBytes(178, 174, 166), Color.FromBytes(150, 96, 78), Color.FromBytes(196, 186, 150), Color.FromBytes(160, 176, 180),
        Color.FromBytes(204, 170, 140),
    ];

    /// <summary>Storey height of a block.</summary>
    public const float Storey = 3f;

    /// <summary>Height of a road deck above its root.</summary>
    public const float DeckHeight = 9f;

    private static readonly Color Glass = Color.FromBytes(44, 52, 60);
    private static readonly Color Concrete = Color.FromBytes(150, 148, 142);
    private static readonly Color Asphalt = Color.FromBytes(58, 60, 62);
    private static readonly Color Marking = Color.FromBytes(220, 214, 190);
    private static readonly Color MastRed = Color.FromBytes(190, 50, 40);

    /// <summary>
    /// A block of flats <paramref name="height"/> high: a band of windows every storey on all four faces, a parapet,
    /// a lift house and a water tank on the flat roof.
    /// </summary>
    public static GameObject Block(GameObject root, float width, float depth, float height, int paint) =>
        ModelParts.Draw(root, MeshCache.Get($"city.block.{width:F1}.{depth:F1}.{height:F1}.{paint}", b =>
        {
            b.ColorJitter = 0.04f;
            Color wall = Paints[((paint % Paints.Length) + Paints.Length) % Paints.Length];
            b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
            int storeys = Math.Max(1, (int)(height / Storey));
            for (int f = 0; f < storeys; f++)
            {
                float y = 1.8f + f * Storey;
                if (y > height - 0.8f)
                {
                    break;
                }
                b.Box(new Vector3(0, y, depth / 2 + 0.04f), new Vector3(width * 0.86f, 1.1f, 0.08f), Glass);
                b.Box(new Vector3(0, y, -depth / 2 - 0.04f), new Vector3(width * 0.86f, 1.1f, 0.08f), Glass);
                b.Box(new Vector3(width / 2 + 0.04f, y, 0), new Vector3(0.08f, 1.1f, depth * 0.8f), Glass);
                b.Box(new Vector3(-width / 2 - 0.04f, y, 0), new Vector3(0.08f, 1.1f, depth * 0.8f), Glass);
            }
            const float lip = 0.8f, t = 0.3f;
            b.Box(new Vector3(0, height + lip / 2, depth / 2 - t / 2), new Vector3(width, lip, t), Concrete);
            b.Box(new Vector3(0, height + lip / 2, -depth / 2 + t / 2), new Vector3(width, lip, t), Concrete);
            b.Box(new Vector3(width / 2 - t / 2, height + lip / 2, 0), new Vector3(t, lip, depth - 2 * t), Concrete);
            b.Box(new Vector3(-width / 2 + t / 2, height + lip / 2, 0), new Vector3(t, lip, depth - 2 * t), Concrete);
            b.Box(new Vector3(-width * 0.25f, height + 1.5f, 0), new Vector3(3f, 3f, 3.4f), Concrete);
            b.Cylinder(new Vector3(width * 0.28f, height + 1.6f, -depth * 0.2f), 1.3f, 3.2f, Palette.Steel, 10);
        }));

    /// <summary>
    /// An elevated road <paramref name="length"/> long along +Z: an asphalt deck <see cref="DeckHeight"/> up with
    /// crash barriers and a broken centre line, carried on pairs of pillars.
    /// </summary>
    public static GameObject Flyover(GameObject root, float length, float width) =>
        ModelParts.Draw(root, MeshCache.Get($"city.flyover.{length:F1}.{width:F1}", b =>
        {
            b.ColorJitter = 0.03f;
            b.Box(new Vector3(0, DeckHeight - 0.6f, length / 2), new Vector3(width, 1.2f, length), Concrete);
            b.Box(new Vector3(0, DeckHeight + 0.02f, length / 2), new Vector3(width - 1f, 0.06f, length), Asphalt);
            foreach (float x in new[] { -width / 2 + 0.2f, width / 2 - 0.2f })
            {
                b.Box(new Vector3(x, DeckHeight + 0.5f, length / 2), new Vector3(0.35f, 1f, length), Concrete);
            }
            for (float z = 2f; z < length - 2f; z += 8f)
            {
                b.Box(new Vector3(0, DeckHeight + 0.07f, z + 2f), new Vector3(0.25f, 0.04f, 4f), Marking);
            }
            for (float z = 10f; z < length - 5f; z += 30f)
            {
                foreach (float x in new[] { -width * 0.28f, width * 0.28f })
                {
                    b.Box(new Vector3(x, (DeckHeight - 1.2f) / 2 - 3f, z), new Vector3(1.6f, DeckHeight - 1.2f + 6f, 1.6f), Concrete);
                }
            }
        }));

    /// <summary>A road laid on level ground, <paramref name="length"/> along +Z, with its centre line.</summary>
    public static GameObject Road(GameObject root, float length, float width) =>
        ModelParts.Draw(root, MeshCache.Get($"city.road.{length:F1}.{width:F1}", b =>
        {
            b.Box(new Vector3(0, 0.05f, length / 2), new Vector3(width, 0.1f, length), Asphalt);
            for (float z = 2f; z < length - 2f; z += 10f)
            {
                b.Box(new Vector3(0, 0.11f, z + 2.5f), new Vector3(0.25f, 0.02f, 5f), Marking);
            }
        }));

    /// <summary>A lattice radio mast <paramref name="height"/> high with a platform two thirds up and a red top.</summary>
    public static GameObject Mast(GameObject root, float height) =>
        ModelParts.Draw(root, MeshCache.Get($"city.mast.{height:F1}", b =>
        {
            b.ColorJitter = 0.05f;
            const float foot = 3f;
            foreach (float x in new[] { -1f, 1f })
            {
                foreach (float z in new[] { -1f, 1f })
                {
                    Vector3 bottom = new(x * foot, 0, z * foot), top = new(x * 0.4f, height, z * 0.4f);
                    // Corners by bit: 1 the +X side, 2 the top, 4 the +Z side.
                    var leg = new Vector3[8];
                    for (int c = 0; c < 8; c++)
                    {
                        Vector3 end = (c & 2) != 0 ? top : bottom;
                        leg[c] = end + new Vector3((c & 1) != 0 ? 0.14f : -0.14f, 0f, (c & 4) != 0 ? 0.14f : -0.14f);
                    }
                    b.Hexahedron(leg, Palette.Steel);
                }
            }
            for (float y = 6f; y < height; y += 6f)
            {
                float half = foot - (foot - 0.4f) * y / height;
                b.Box(new Vector3(0, y, half), new Vector3(half * 2, 0.15f, 0.15f), Palette.Steel).Box(new Vector3(0, y, -half), new Vector3(half * 2, 0.15f, 0.15f), Palette.Steel);
                b.Box(new Vector3(half, y, 0), new Vector3(0.15f, 0.15f, half * 2), Palette.Steel).Box(new Vector3(-half, y, 0), new Vector3(0.15f, 0.15f, half * 2), Palette.Steel);
            }
            b.Box(new Vector3(0, PlatformHeight(height) - 0.15f, 0), new Vector3(4.4f, 0.3f, 4.4f), Concrete);
            b.Cylinder(new Vector3(0, height + 1.5f, 0), 0.2f, 3f, MastRed, 6);
            b.Sphere(new Vector3(0, height + 3.1f, 0), 0.45f, MastRed, 8, 6);
        }));

    /// <summary>Height of the mast's platform, where a man can stand.</summary>
    public static float PlatformHeight(float height) => MathF.Round(height * 0.6f);

    /// <summary>A billboard on two posts, its board 10 wide and 4 high, 6 up.</summary>
    public static GameObject Billboard(GameObject root, Color board) =>
        ModelParts.Draw(root, MeshCache.Get($"city.billboard.{board.R:F2},{board.G:F2},{board.B:F2}", b =>
        {
            b.ColorJitter = 0.05f;
            b.Box(new Vector3(-3f, 3.5f, 0), new Vector3(0.35f, 7f, 0.35f), Palette.Steel).Box(new Vector3(3f, 3.5f, 0), new Vector3(0.35f, 7f, 0.35f), Palette.Steel);
            b.Box(new Vector3(0, 8f, 0), new Vector3(10f, 4f, 0.3f), Palette.White);
            b.Box(new Vector3(0, 8f, 0.17f), new Vector3(9.2f, 3.3f, 0.05f), board);
        }));

    /// <summary>A filling station: a canopy on four posts over two pumps, and its kiosk behind.</summary>
    public static GameObject FillingStation(GameObject root) =>
        ModelParts.Draw(root, MeshCache.Get("city.filling", b =>
        {
            b.ColorJitter = 0.04f;
            foreach (float x in new[] { -6f, 6f })
            {
                foreach (float z in new[] { -3.5f, 3.5f })
                {
                    b.Box(new Vector3(x, 2.4f, z), new Vector3(0.4f, 4.8f, 0.4f), Palette.White);
                }
            }
            b.Box(new Vector3(0, 5.1f, 0), new Vector3(15f, 0.8f, 9f), Palette.White).Box(new Vector3(0, 5.1f, 4.52f), new Vector3(15f, 0.5f, 0.05f), Palette.Red);
            b.Box(new Vector3(-2.5f, 0.8f, 0), new Vector3(0.9f, 1.6f, 0.6f), Palette.Red).Box(new Vector3(2.5f, 0.8f, 0), new Vector3(0.9f, 1.6f, 0.6f), Palette.Red);
            b.Box(new Vector3(0, 1.6f, -10f), new Vector3(10f, 3.2f, 6f), Palette.Plaster).Box(new Vector3(0, 1.5f, -6.97f), new Vector3(6f, 1.6f, 0.06f), Glass);
        }));
}
