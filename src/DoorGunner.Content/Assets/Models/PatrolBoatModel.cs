/*
 * Assembles the patrol boat on a given root: one cached mesh for hull and wheelhouse, then a deck
 * gun borrowed from ShipModel, then an empty mounting point aft. The gun is added at gunboat size
 * and afterwards found by name and shrunk, so those two steps must keep their order and the same
 * name.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A fast patrol boat about 16 units long, bow toward +Z, the waterline at the root, with a wheelhouse amidships and
/// a "DeckGun" on its foredeck (<see cref="ShipModel.AddGun"/>), and a "Rack" aft where a rocket launcher may sit.
/// </summary>
public static class PatrolBoatModel
{
    /// <summary>
    /// Height above the waterline that the hull top, wheelhouse, gun and rack are all measured
    /// from, so they move together.
    /// </summary>
    public const float DeckHeight = 1.4f;

    public const string RackName = "Rack";

    private static readonly Color Grey = Color.FromBytes(98, 106, 112);

    public static GameObject Build(GameObject root)
    {
        ModelParts.Draw(root, MeshCache.Get("patrolboat.hull", b =>
        {
            b.ColorJitter = 0.03f;
            Vector3[] hull =
            [
                new(-1.6f, -0.8f, -7f), new(1.6f, -0.8f, -7f), new(-2.3f, DeckHeight, -7.2f), new(2.3f, DeckHeight, -7.2f),
                new(-1.5f, -0.8f, 3f), new(1.5f, -0.8f, 3f), new(-2.3f, DeckHeight, 3f), new(2.3f, DeckHeight, 3f),
            ];
            b.Hexahedron(hull, Grey);
            // The first four corners repeat the hull's front face, which closes the seam. The last
            // four coincide in pairs, drawing the front face down to a single edge, the stem.
            Vector3[] bow =
            [
                new(-1.5f, -0.8f, 3f), new(1.5f, -0.8f, 3f), new(-2.3f, DeckHeight, 3f), new(2.3f, DeckHeight, 3f),
                new(0f, -0.3f, 8f), new(0f, -0.3f, 8f), new(0f, DeckHeight + 0.5f, 9.2f), new(0f, DeckHeight + 0.5f, 9.2f),
            ];
            b.Hexahedron(bow, Grey);
            b.Box(new Vector3(0, DeckHeight + 0.03f, -2f), new Vector3(4.5f, 0.06f, 10.3f), Palette.Deck);
            b.TaperedBox(new Vector3(0, DeckHeight + 1.2f, -1.5f), new Vector3(3f, 2.4f, 4f), new Vector2(2.6f, 3.2f), Palette.White);
            b.Box(new Vector3(0, DeckHeight + 1.8f, 0.5f), new Vector3(2.6f, 0.6f, 0.06f), Palette.Glass);
            b.Cylinder(new Vector3(0, DeckHeight + 3.6f, -2f), 0.08f, 2.4f, Palette.Steel, 6);
            b.Box(new Vector3(0, 0.2f, -2f), new Vector3(4.4f, 0.25f, 14.4f), Palette.HullDark);
        }));
        ShipModel.AddGun(root, "DeckGun", new Vector3(0, DeckHeight, 4.6f), 0f);
        // Scaling the base shrinks its children too: the flash point, 4.35 ahead of the gun, ends
        // up 3.045 ahead, at z 7.645.
        root.Transform.Find("DeckGun")!.LocalScale = new Vector3(0.7f);
        // Given no mesh, so it draws nothing and only marks a place.
        ModelParts.Part(root.Transform, RackName, new Vector3(0, DeckHeight, -5.6f));
        return root;
    }
}
