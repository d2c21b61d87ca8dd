/*
 * Assembles the gunboat from one cached hull mesh and one or two deck guns, and supplies the same
 * gun to other vessels through AddGun. A gun is a chain of three objects: a fixed base that
 * carries position and heading, a turret that can turn on it, and a flash point that follows the
 * turret. The gun meshes have fixed keys, so all guns share them and differ only in their
 * transforms.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A grey gunboat about 38 units long, bow toward +Z, the waterline at the root. Each deck gun is a
/// "DeckGun" base (the second one "DeckGun2", aft) with a turning "ShipGun" on it whose "MuzzleFlashPosition"
/// sits at the barrel's mouth.
/// </summary>
public static class ShipModel
{
    /// <summary>
    /// Every gun's turret and flash point bear these same names, so on a ship with two guns search
    /// from the particular base, not from the ship.
    /// </summary>
    public const string GunName = "ShipGun";
    public const string FlashName = "MuzzleFlashPosition";

    /// <summary>Builds the ship with one or two deck guns.</summary>
    public static GameObject Build(GameObject root, int guns = 1)
    {
        // The number of guns is left out of the key because the hull mesh does not depend on it.
        ModelParts.Draw(root, MeshCache.Get("ship.hull", b =>
        {
            b.ColorJitter = 0.03f;
            Vector3[] hull =
            [
                new(-2.4f, -2f, -18f), new(2.4f, -2f, -18f), new(-3.8f, 2f, -18f), new(3.8f, 2f, -18f),
                new(-2.6f, -2f, 8f), new(2.6f, -2f, 8f), new(-4f, 2f, 8f), new(4f, 2f, 8f),
            ];
            b.Hexahedron(hull, Palette.HullGrey);
            // Starts from the hull's front four corners and ends in paired corners, so the box
            // closes to a raked edge running from z 17 below to z 20 at the top.
            Vector3[] bow =
            [
                new(-2.6f, -2f, 8f), new(2.6f, -2f, 8f), new(-4f, 2f, 8f), new(4f, 2f, 8f),
                new(0f, -1.5f, 17f), new(0f, -1.5f, 17f), new(0f, 2.6f, 20f), new(0f, 2.6f, 20f),
            ];
            b.Hexahedron(bow, Palette.HullGrey);
            // Half-width 3.65 exceeds the hull's at this height, so the dark band shows along the
            // sides. Its top is at y -0.05, just under the waterline.
            b.Box(new Vector3(0, -0.3f, -5f), new Vector3(7.3f, 0.5f, 26.2f), Palette.HullDark);
            // Spans y 1.99 to 2.11, straddling the hull top at 2 so that the two surfaces do not
            // coincide.
            b.Box(new Vector3(0, 2.05f, -5f), new Vector3(7.4f, 0.12f, 25.6f), Palette.Deck);
            b.Box(new Vector3(0, 3.6f, -6f), new Vector3(5.2f, 3f, 9f), Palette.HullGrey);
            b.Box(new Vector3(0, 6.1f, -4.6f), new Vector3(4.4f, 2f, 4.4f), Palette.White);
            b.Box(new Vector3(0, 6.3f, -2.38f), new Vector3(4f, 0.7f, 0.06f), Palette.Glass);
            b.TaperedBox(new Vector3(0, 6f, -9.5f), new Vector3(2f, 3f, 2.4f), new Vector2(1.6f, 2f), Palette.HullDark);
            b.Box(new Vector3(0, 7.55f, -9.5f), new Vector3(1.7f, 0.2f, 2.1f), Palette.Boot);
            b.Cylinder(new Vector3(0, 9.5f, -5.5f), 0.15f, 5f, Palette.Steel, 6);
            b.Box(new Vector3(0, 11f, -5.5f), new Vector3(2.4f, 0.12f, 0.2f), Palette.Steel);
            b.Box(new Vector3(0, 12.1f, -5.5f), new Vector3(1.2f, 0.3f, 0.5f), Palette.White);
            b.Box(new Vector3(0, 2.5f, -17.4f), new Vector3(6.8f, 0.8f, 0.1f), Palette.Steel);
            foreach (float x in new[] { -3.75f, 3.75f })
            {
                b.Box(new Vector3(x, 2.5f, -5f), new Vector3(0.08f, 0.8f, 25f), Palette.Steel);
            }
            b.Box(new Vector3(0, 1.2f, 13.5f), new Vector3(0.1f, 0.6f, 0.6f), Palette.Red);
        }));
        AddGun(root, "DeckGun", new Vector3(0, 2.1f, 11f), 0f);
        // Zero or less still gives the forward gun, and three or more still gives two.
        if (guns > 1)
        {
            // Half a turn makes the aft gun face the stern: its flash point rests at z -18.35,
            // against 15.35 for the forward one.
            AddGun(root, "DeckGun2", new Vector3(0, 2.1f, -14f), 180f);
        }
        return root;
    }

    /// <summary>Mounts a deck gun named <paramref name="name"/> on any hull: its base, the turning "ShipGun" and the flash point.</summary>
    public static void AddGun(GameObject ship, string name, Vector3 at, float yaw)
    {
        // Centred at 0.3 and 0.6 high, the base ends at y 0.6, the height at which the turret is
        // mounted below.
        Mesh baseMesh = MeshCache.Get("ship.gun.base", b => b.Cylinder(new Vector3(0, 0.3f, 0), 1.3f, 0.6f, Palette.HullDark, 10));
        Mesh turret = MeshCache.Get("ship.gun.turret", b =>
        {
            Vector3[] shield =
            [
                new(-1f, 0f, -1.2f), new(1f, 0f, -1.2f), new(-0.9f, 1.3f, -1.1f), new(0.9f, 1.3f, -1.1f),
                new(-1f, 0f, 1.2f), new(1f, 0f, 1.2f), new(-0.7f, 1.1f, 0.7f), new(0.7f, 1.1f, 0.7f),
            ];
            b.Hexahedron(shield, Palette.HullGrey);
            // Pitched to lie along Z, the barrel runs from z 1.0 to 4.2, starting inside the
            // shield; the collar on the next line carries it to 4.3.
            b.With(ModelParts.At(new Vector3(0, 0.55f, 2.6f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.12f, 3.2f, Palette.Gunmetal, 8));
            b.With(ModelParts.At(new Vector3(0, 0.55f, 4.15f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.17f, 0.3f, Palette.Gunmetal, 8));
        });
        // Heading goes on the base, leaving the turret's own rotation at identity, so its turning
        // is measured from the mount's forward direction.
        GameObject gunBase = ModelParts.Part(ship.Transform, name, at, baseMesh, Rotations.FromEuler(0f, yaw, 0f));
        GameObject gun = ModelParts.Part(gunBase.Transform, GunName, new Vector3(0, 0.6f, 0), turret);
        // Lies 0.05 past the collar on the barrel's axis; move it whenever the barrel's length or
        // height changes.
        ModelParts.Part(gun.Transform, FlashName, new Vector3(0, 0.55f, 4.35f));
    }
}
