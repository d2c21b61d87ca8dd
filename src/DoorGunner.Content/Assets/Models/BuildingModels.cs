/*
 * Builds static scenery meshes out of coloured boxes, tapered boxes and one folded hexahedron, and
 * draws them on a root object supplied by the caller. Each builder lambda works in the root's
 * local space with the ground at y = 0, and its mesh is requested from MeshCache under a string
 * key made from the shape's parameters. A new parameter that alters the geometry must go into that
 * key too, or differing shapes would share one key. Sizes enter the key with one decimal, so 5.01
 * and 5.04 count as the same size.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Huts, walls and watchtowers. Each stands on its root, front toward +Z.</summary>
public static class BuildingModels
{
    /// <summary>A hut of plastered or mud walls with a door, two windows and a gabled roof.</summary>
    public static GameObject Hut(GameObject root, float width = 5f, float depth = 4f, float height = 2.6f, bool thatched = false) =>
        ModelParts.Draw(root, HutMesh(width, depth, height, thatched));

    /// <summary>
    /// Gives the hut's mesh without attaching it to an object; Hut passes the result on to
    /// ModelParts.Draw. The thatched flag picks both wall and roof colours, so it is part of the
    /// key.
    /// </summary>
    public static Mesh HutMesh(float width, float depth, float height, bool thatched) =>
        MeshCache.Get($"building.hut.{width:F1}.{depth:F1}.{height:F1}.{thatched}", b =>
        {
            b.ColorJitter = 0.05f;
            Color wall = thatched ? Palette.Mud : Palette.Plaster;
            b.Box(new Vector3(0, height / 2, 0), new Vector3(width, height, depth), wall);
            b.Box(new Vector3(0, 0.1f, 0), new Vector3(width + 0.2f, 0.2f, depth + 0.2f), Palette.Stone);
            // The door is 0.06 thick and centred 0.02 beyond the wall, so its face stands 0.05
            // proud and doesn't coincide with the wall's. Its 1.9 height is fixed and does not
            // scale with the hut.
            b.Box(new Vector3(-width * 0.18f, 0.95f, depth / 2 + 0.02f), new Vector3(0.9f, 1.9f, 0.06f), Palette.Wood);
            b.Box(new Vector3(width * 0.25f, height * 0.6f, depth / 2 + 0.02f), new Vector3(0.8f, 0.7f, 0.06f), Palette.Boot);
            b.Box(new Vector3(width / 2 + 0.02f, height * 0.6f, 0), new Vector3(0.06f, 0.7f, 0.8f), Palette.Boot);
            // The rise follows the shorter side: a 5 by 4 hut 2.6 high gets 4 * 0.45 = 1.8,
            // putting the ridge at 4.4.
            float over = 0.35f, rise = MathF.Min(width, depth) * 0.45f;
            float hx = width / 2 + over, hz = depth / 2 + over;
            // A gable: the two top corners on each end meet on the ridge.
            Vector3[] roof =
            [
                new(-hx, height, -hz), new(hx, height, -hz), new(0, height + rise, -hz), new(0, height + rise, -hz),
                new(-hx, height, hz), new(hx, height, hz), new(0, height + rise, hz), new(0, height + rise, hz),
            ];
            b.Hexahedron(roof, thatched ? Palette.Thatch : Palette.RoofRed);
        });

    /// <summary>A stone wall <paramref name="length"/> long along X, with a coping on top.</summary>
    public static GameObject Wall(GameObject root, float length = 8f, float height = 1.8f, float thickness = 0.5f) =>
        ModelParts.Draw(root, MeshCache.Get($"building.wall.{length:F1}.{height:F1}.{thickness:F1}", b =>
        {
            b.ColorJitter = 0.08f;
            // Rounds to whole blocks near 1.2 long, then stretches them to fill the length: 8
            // gives 7 blocks of about 1.14. The minimum of one keeps the division below valid for
            // very short walls.
            int blocks = Math.Max(1, (int)MathF.Round(length / 1.2f));
            float w = length / blocks;
            for (int i = 0; i < blocks; i++)
            {
                float x = -length / 2 + w * (i + 0.5f);
                // Cycles through 0.94, 0.97 and 1 times the height, so no block rises past the
                // underside of the coping, which sits exactly at height.
                float h = height * (0.94f + 0.06f * ((i * 7) % 3) / 2f);
                b.Box(new Vector3(x, h / 2, 0), new Vector3(w * 0.98f, h, thickness), Palette.Stone);
            }
            b.Box(new Vector3(0, height + 0.06f, 0), new Vector3(length + 0.1f, 0.12f, thickness + 0.12f), Palette.Plaster);
        }));

    /// <summary>A wooden watchtower with a railed platform and a roof.</summary>
    public static GameObject Tower(GameObject root, float height = 7f) =>
        ModelParts.Draw(root, MeshCache.Get($"building.tower.{height:F1}", b =>
        {
            b.ColorJitter = 0.06f;
            foreach (float x in new[] { -1.2f, 1.2f })
            {
                foreach (float z in new[] { -1.2f, 1.2f })
                {
                    b.TaperedBox(new Vector3(x, height / 2, z), new Vector3(0.22f, height, 0.22f), new Vector2(0.18f, 0.18f), Palette.Wood);
                }
            }
            // Centred on height, so the floor to stand on is at height + 0.1, where the rails
            // begin.
            b.Box(new Vector3(0, height, 0), new Vector3(3.2f, 0.2f, 3.2f), Palette.Wood);
            b.Box(new Vector3(0, height + 0.5f, 1.55f), new Vector3(3.2f, 0.8f, 0.08f), Palette.Wood).Box(new Vector3(0, height + 0.5f, -1.55f), new Vector3(3.2f, 0.8f, 0.08f), Palette.Wood);
            b.Box(new Vector3(1.55f, height + 0.5f, 0), new Vector3(0.08f, 0.8f, 3.2f), Palette.Wood).Box(new Vector3(-1.55f, height + 0.5f, 0), new Vector3(0.08f, 0.8f, 3.2f), Palette.Wood);
            b.TaperedBox(new Vector3(0, height + 2.6f, 0), new Vector3(3.8f, 0.9f, 3.8f), new Vector2(0.2f, 0.2f), Palette.Thatch);
            foreach (float x in new[] { -1.45f, 1.45f })
            {
                // Posts run from the rail tops at height + 0.9 to height + 2.3, ending 0.15 inside
                // the roof, whose underside is at height + 2.15.
                b.Box(new Vector3(x, height + 1.6f, 1.45f), new Vector3(0.12f, 1.4f, 0.12f), Palette.Wood).Box(new Vector3(x, height + 1.6f, -1.45f), new Vector3(0.12f, 1.4f, 0.12f), Palette.Wood);
            }
        }));
}
