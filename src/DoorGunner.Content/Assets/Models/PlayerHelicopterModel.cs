/*
 * Assembles the player's helicopter on a given root. The airframe is one cached mesh of solids
 * that share corners where they meet, while whatever must move stays a separate child:
 * RotorParts.Attach adds the rotors and RotaryGunModel fills the gun mount. The airframe has no
 * real interior; its doorway is a dark panel on the -X side.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The player's transport helicopter, about 13 units long, facing +Z, the cabin floor at the root. Children:
/// "MainRotor", "TailRotor" and, with a gun, "GunMount/RotaryGun" in the open left door, facing out.
/// </summary>
public static class PlayerHelicopterModel
{
    /// <summary>How far the main rotor's blades reach from the hub.</summary>
    public const float MainRotorRadius = 5.8f;

    /// <summary>
    /// The gun choice affects only the children, so armed and unarmed helicopters can share the
    /// body mesh under one key. Returns the same root it was given.
    /// </summary>
    public static GameObject Build(GameObject root, bool withGun = true)
    {
        ModelParts.Draw(root, MeshCache.Get("heli.player.body", b =>
        {
            Color body = Palette.HeliGreen;
            b.ColorJitter = 0.04f;
            b.TaperedBox(new Vector3(0, 0.9f, 0.2f), new Vector3(2.3f, 1.8f, 4.4f), new Vector2(2f, 3.8f), body);
            // Corners go -X before +X, low before high, back before front. The back face lies at z
            // 2.4, where the fuselage ends (0.2 + 4.4 / 2).
            Vector3[] nose =
            [
                new(-1.15f, 0f, 2.4f), new(1.15f, 0f, 2.4f), new(-1.1f, 0.85f, 2.4f), new(1.1f, 0.85f, 2.4f),
                new(-0.7f, 0.25f, 3.7f), new(0.7f, 0.25f, 3.7f), new(-0.75f, 0.85f, 3.6f), new(0.75f, 0.85f, 3.6f),
            ];
            b.Hexahedron(nose, body);
            // Its four lower corners are the nose's four upper ones, so glass and nose meet
            // without a gap.
            Vector3[] windshield =
            [
                new(-1.1f, 0.85f, 2.4f), new(1.1f, 0.85f, 2.4f), new(-1f, 1.8f, 2.1f), new(1f, 1.8f, 2.1f),
                new(-0.75f, 0.85f, 3.6f), new(0.75f, 0.85f, 3.6f), new(-0.6f, 1.35f, 3.2f), new(0.6f, 1.35f, 3.2f),
            ];
            b.Hexahedron(windshield, Palette.Glass);
            b.Box(new Vector3(-1.12f, 0.95f, 0.6f), new Vector3(0.06f, 1.5f, 1.7f), Palette.Boot);
            b.Box(new Vector3(1.12f, 1.2f, 0.6f), new Vector3(0.06f, 0.6f, 1.2f), Palette.Glass);
            b.Box(new Vector3(0, 2f, -0.3f), new Vector3(1.3f, 0.6f, 2.6f), Palette.HeliGrey);
            b.With(ModelParts.At(new Vector3(0.45f, 2.05f, -1.7f), new Vector3(-90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.16f, 0.5f, Palette.Gunmetal, 8));
            b.With(ModelParts.At(new Vector3(-0.45f, 2.05f, -1.7f), new Vector3(-90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.16f, 0.5f, Palette.Gunmetal, 8));
            Vector3[] boom =
            [
                new(-0.5f, 0.9f, -1.9f), new(0.5f, 0.9f, -1.9f), new(-0.5f, 1.75f, -1.9f), new(0.5f, 1.75f, -1.9f),
                new(-0.2f, 1.3f, -7.6f), new(0.2f, 1.3f, -7.6f), new(-0.2f, 1.65f, -7.6f), new(0.2f, 1.65f, -7.6f),
            ];
            // The eight corners run −X/+X, low/high, back/front; the boom is listed front first, so mirror the Z bit.
            b.Hexahedron([boom[4], boom[5], boom[6], boom[7], boom[0], boom[1], boom[2], boom[3]], body);
            // Already listed back to front, so unlike the boom it needs no reordering.
            Vector3[] fin =
            [
                new(-0.08f, 1.4f, -7.9f), new(0.08f, 1.4f, -7.9f), new(-0.05f, 3.1f, -8.3f), new(0.05f, 3.1f, -8.3f),
                new(-0.08f, 1.4f, -7.0f), new(0.08f, 1.4f, -7.0f), new(-0.05f, 3.1f, -7.8f), new(0.05f, 3.1f, -7.8f),
            ];
            b.Hexahedron(fin, body);
            b.Box(new Vector3(0, 1.5f, -6.5f), new Vector3(2.3f, 0.08f, 0.6f), body);
            foreach (float x in new[] { -1.15f, 1.15f })
            {
                // Cylinders stand along Y; the 90 degree pitch lays the skid along Z.
                b.With(ModelParts.At(new Vector3(x, -0.75f, 0.2f), new Vector3(90, 0, 0)), m => m.Cylinder(Vector3.Zero, 0.07f, 4.4f, Palette.Gunmetal, 6));
                // Struts sit slightly inboard, at x 1.07, and span y -0.78 to 0.02, joining the
                // skid at -0.75 to the cabin floor at 0.
                b.Box(new Vector3(x * 0.93f, -0.38f, 1.3f), new Vector3(0.08f, 0.8f, 0.1f), Palette.Gunmetal);
                b.Box(new Vector3(x * 0.93f, -0.38f, -0.9f), new Vector3(0.08f, 0.8f, 0.1f), Palette.Gunmetal);
            }
        }));
        // The rotor mesh has a mast reaching 0.5 below its hub, here down to y 2.1, so it sinks
        // into the roof housing, whose top is at 2.3. The tail rotor sits at x 0.22 to stand clear
        // of the fin.
        RotorParts.Attach(root.Transform, new Vector3(0, 2.6f, -0.1f), MainRotorRadius, 4, new Vector3(0.22f, 2.3f, -7.9f), 0.8f);
        if (withGun)
        {
            // A yaw of -90 degrees turns the mount's +Z to -X, so the gun, built facing +Z, points
            // out of the doorway. At x -1.25 the mount lies just outside the door panel.
            GameObject mount = ModelParts.Part(root.Transform, "GunMount", new Vector3(-1.25f, 1f, 1f), localRotation: Rotations.FromEuler(0f, -90f, 0f));
            RotaryGunModel.Create(mount);
        }
        return root;
    }
}
