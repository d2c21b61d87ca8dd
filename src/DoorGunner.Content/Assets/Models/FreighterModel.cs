/*
 * Draws a merchant ship onto the caller's object as one mesh of coloured primitives, in a tanker
 * or a freighter variant. The builder lambda runs on a variant's first request, and later ships
 * share the cached mesh. Hull, bow, deck and bridge have the same shape in both; the flag picks
 * colours and deck cargo. Build does not read the gun positions, so they must be kept in step with
 * the geometry by hand.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A merchant ship about 72 units long, bow toward +Z, the waterline at the root, its bridge aft. A tanker carries a
/// pipe run and hatches along its deck; a freighter stacks containers there. Deck guns go on "DeckGun" mounts
/// (<see cref="ShipModel.AddGun"/>) at <see cref="BowGunAt"/> and <see cref="SternGunAt"/>.
/// </summary>
public static class FreighterModel
{
    public const float Length = 72f;

    /// <summary>Height of the main deck above the waterline.</summary>
    public const float DeckHeight = 5f;

    public static readonly Vector3 BowGunAt = new(0f, DeckHeight + 0.1f, 27f);

    /// <summary>
    /// The height is the top of the bridge roof slab (8.3 + 0.6 / 2 = 8.6 above the deck), and z =
    /// -22 is that slab's front edge.
    /// </summary>
    public static readonly Vector3 SternGunAt = new(0f, DeckHeight + 8.6f, -22f);

    private static readonly Color RustRed = Color.FromBytes(122, 48, 38);
    private static readonly Color HullBlack = Color.FromBytes(40, 42, 46);
    private static readonly Color[] Boxes = [Color.FromBytes(170, 60, 40), Color.FromBytes(40, 90, 150), Color.FromBytes(200, 150, 50), Color.FromBytes(70, 120, 80)];

    public static GameObject Build(GameObject root, bool tanker)
    {
        ModelParts.Draw(root, MeshCache.Get($"freighter.{tanker}", b =>
        {
            b.ColorJitter = 0.03f;
            Color hull = tanker ? HullBlack : Palette.HullDark;
            Vector3[] body =
            [
                new(-5.5f, -4f, -34f), new(5.5f, -4f, -34f), new(-6.5f, DeckHeight, -36f), new(6.5f, DeckHeight, -36f),
                new(-5.5f, -4f, 24f), new(5.5f, -4f, 24f), new(-6.5f, DeckHeight, 26f), new(6.5f, DeckHeight, 26f),
            ];
            b.Hexahedron(body, hull);
            // Repeats the hull's four front corners so the two solids meet without a gap; the last
            // four coincide in pairs, closing the bow to a single edge.
            Vector3[] bow =
            [
                new(-5.5f, -4f, 24f), new(5.5f, -4f, 24f), new(-6.5f, DeckHeight, 26f), new(6.5f, DeckHeight, 26f),
                new(0f, -3.5f, 34f), new(0f, -3.5f, 34f), new(0f, DeckHeight + 0.8f, 37f), new(0f, DeckHeight + 0.8f, 37f),
            ];
            b.Hexahedron(bow, hull);
            // The hull is about 11.9 wide at the waterline, so a width of 12.6 makes this band
            // stand out from its sides.
            b.Box(new Vector3(0, -0.4f, -5f), new Vector3(12.6f, 0.8f, 60f), RustRed);
            b.Box(new Vector3(0, DeckHeight + 0.05f, -5f), new Vector3(12.8f, 0.1f, 61f), Palette.Deck);
            // The bridge house aft, its funnel behind it.
            b.Box(new Vector3(0, DeckHeight + 4f, -26f), new Vector3(11f, 8f, 9f), Palette.White);
            b.Box(new Vector3(0, DeckHeight + 8.3f, -24f), new Vector3(13f, 0.6f, 4f), Palette.White);
            b.Box(new Vector3(0, DeckHeight + 7f, -21.47f), new Vector3(9f, 1f, 0.06f), Palette.Glass);
            b.TaperedBox(new Vector3(0, DeckHeight + 11f, -31f), new Vector3(3.6f, 6f, 4.4f), new Vector2(3f, 3.8f), tanker ? Palette.Red : Palette.Boot);
            if (tanker)
            {
                b.With(ModelParts.At(new Vector3(0, DeckHeight + 0.6f, 0f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.45f, 42f, Palette.Gunmetal, 8));
                for (int i = 0; i < 6; i++)
                {
                    b.Cylinder(new Vector3(-3f, DeckHeight + 0.4f, 18f - i * 7f), 1.2f, 0.8f, Palette.Steel, 10);
                }
            }
            else
            {
                // Stacks are centred at z = 14, 6, -2 and -10, with 2, 3, 2 and 3 tiers; boxes 7.2
                // long leave gaps of 0.8.
                for (int i = 0; i < 4; i++)
                {
                    for (int tier = 0; tier < 2 + i % 2; tier++)
                    {
                        foreach (float x in new[] { -3.2f, 0f, 3.2f })
                        {
                            // Adding 4 before the cast keeps the index from going negative: the
                            // three x values give 0, 4 and 7. For i = 1, tier = 2, the sums 5, 9
                            // and 12 pick paints 1, 1 and 0.
                            Color box = Boxes[(i * 3 + tier + (int)(x + 4f)) % Boxes.Length];
                            b.Box(new Vector3(x, DeckHeight + 1.3f + tier * 2.6f, 14f - i * 8f), new Vector3(2.9f, 2.5f, 7.2f), box);
                        }
                    }
                }
            }
        }));
        return root;
    }
}
