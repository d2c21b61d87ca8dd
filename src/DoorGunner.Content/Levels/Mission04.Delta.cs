/*
 * Builds the delta's static scenery under the level's root, each structure pairing a model with a
 * box collider sized by hand to go with it. Build calls these methods once the terrain exists: the
 * stilt houses and palms read their height from it, while paddies, bridge and sampans rely on the
 * fixed PaddyLevel and SeaLevel. Apart from the square paddy grid, places are polar, measured from
 * IslandRadius and ChannelOuter. Fight also uses BridgeEnds to stand its rocket men on the planks.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>The delta's works: the paddies' banks and flooded plots, the stilt village, the bridge, palms and sampans.</summary>
public static partial class Mission04
{
    /// <summary>The plank bridge from the island to the far bank.</summary>
    private static void Bridge(SceneBuilder scene, Transform r)
    {
        (Vector2 foot, Vector2 end) = BridgeEnds;
        float span = Vector2.Distance(foot, end);
        Vector2 mid = (foot + end) / 2f;
        // The span lies along local Z, so a yaw of 90 - 60 = 30 degrees turns it onto the spoke
        // from the island's middle.
        ObjectBuilder planks = scene.Object("Bridge", r).Tag(Scenery.Tag).At(mid.X, SeaLevel, mid.Y).Rotated(0f, 90f - BridgeAt, 0f);
        DeltaModels.Bridge(planks, span);
        planks.With<BoxCollider>(c =>
        {
            // The collider's top comes to 3.15 above SeaLevel, and Fight stands the rocket men at
            // SeaLevel + 3.13, so change both heights together.
            c.Center = new Vector3(0f, 3f, 0f);
            c.Size = new Vector3(3.2f, 0.3f, span);
        });
    }

    /// <summary>Where the bridge leaves the island and where it lands on the far bank.</summary>
    private static (Vector2 Foot, Vector2 End) BridgeEnds => (MapPoints.Polar(BridgeAt, IslandRadius - 6f), MapPoints.Polar(BridgeAt, ChannelOuter + 6f));

    /// <summary>Earth banks across the island, and some plots flooded.</summary>
    private static void Paddies(SceneBuilder scene, Transform r)
    {
        const float plot = 44f;
        ObjectBuilder fields = scene.Object("Paddies", r);
        for (int i = -6; i <= 6; i++)
        {
            float c = i * plot;
            // Half the chord of a circle 12 units inside the island's edge: 283 at c = 0, about
            // 102 at c = 264. Max keeps the root real for a line outside the circle.
            float half = MathF.Sqrt(MathF.Max(0f, (IslandRadius - 12f) * (IslandRadius - 12f) - c * c));
            if (half < 20f)
            {
                continue;
            }
            Bank(scene, fields.Transform, $"Bank East {i + 7}", new Vector3(0f, PaddyLevel, c), 0f, half * 2f);
            Bank(scene, fields.Transform, $"Bank North {i + 7}", new Vector3(c, PaddyLevel, 0f), 90f, half * 2f);
        }
        for (int x = -6; x < 6; x++)
        {
            for (int z = -6; z < 6; z++)
            {
                var centre = new Vector2((x + 0.5f) * plot, (z + 0.5f) * plot);
                // The mask also works on negative indices and passes plots whose x + z divides by
                // four: x = -1, z = 1 gives -4 & 3 = 0. The radius limit keeps the water's corners
                // on level ground.
                if (((x * 7 + z * 3) & 3) != 0 || centre.Length() > IslandRadius - 40f)
                {
                    continue;
                }
                // Raised slightly so the water doesn't coincide with the level ground.
                ObjectBuilder flooded = scene.Object($"Flooded Plot {x + 7},{z + 7}", fields.Transform).At(centre.X, PaddyLevel + 0.08f, centre.Y);
                PropModels.Water(flooded, plot - 3f, Color.FromBytes(110, 150, 150));
            }
        }
    }

    private static void Bank(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, float length)
    {
        ObjectBuilder bank = scene.Object(name, parent).Tag(Scenery.Tag).At(at).Rotated(0f, yaw, 0f);
        DeltaModels.Dike(bank, length);
        bank.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.3f, 0f);
            c.Size = new Vector3(length, 0.6f, 1.6f);
        });
    }

    /// <summary>Houses on stilts along the island's edge, over the mud of the bank.</summary>
    private static void StiltVillage(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder village = scene.Object("Stilt Village", r);
        for (int i = 0; i < 7; i++)
        {
            float along = Stilts - 15f + i * 5f;
            Vector2 at = MapPoints.Polar(along, IslandRadius + 3f + (i % 2) * 5f);
            // The bank drops to the channel bed within 18 units of the edge, so the height is held
            // at no less than 0.5 below the water. The extra 180 degrees turns local Z toward the
            // island.
            ObjectBuilder house = scene.Object($"Stilt House {i + 1}", village.Transform).Tag(Scenery.Tag)
                .At(at.X, MathF.Max(terrain.HeightAt(at.X, at.Y), SeaLevel - 0.5f), at.Y).Rotated(0f, 90f - along + 180f, 0f);
            DeltaModels.StiltHouse(house);
            house.With<BoxCollider>(c =>
            {
                // The box spans 2.2 to 5.8 above the base, leaving the space between the stilts
                // open.
                c.Center = new Vector3(0f, 4f, 0f);
                c.Size = new Vector3(5.2f, 3.6f, 4f);
            });
        }
    }

    private static void Palms(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder grove = scene.Object("Palms", r);
        var random = new GameRandom(42);
        for (int i = 0; i < 40; i++)
        {
            float along = random.Range(0f, 360f);
            float radius = i % 3 == 0 ? random.Range(IslandRadius - 16f, IslandRadius - 4f) : random.Range(ChannelOuter + 10f, ChannelOuter + 60f);
            Vector2 at = MapPoints.Polar(along, radius);
            // Drops palms that land in a river branch or the sea, so fewer than 40 may stand. Palm
            // shares the generator, so changing this test also shifts later palms.
            if (terrain.HeightAt(at.X, at.Y) < SeaLevel + 1f)
            {
                continue;
            }
            Scenery.Palm(scene, grove.Transform, $"Palm {i + 1}", terrain.PointAt(at), random, i);
        }
    }

    /// <summary>Sampans moored and drifting on the channel.</summary>
    private static void Sampans(SceneBuilder scene, Transform r)
    {
        float[] places = [Stilts - 10f, Stilts + 12f, 110f, 250f, 290f, 330f];
        for (int i = 0; i < places.Length; i++)
        {
            // Radii cycle through 317, 342 and 367, within the channel's flat bed; this separates
            // the boats at 108 and 110 degrees by 50 units.
            Vector2 at = MapPoints.Polar(places[i], IslandRadius + 22f + (i % 3) * 25f);
            ObjectBuilder boat = scene.Object($"Sampan {i + 1}", r).Tag(Scenery.Tag).At(at.X, SeaLevel, at.Y).Rotated(0f, -places[i] + i * 17f, 0f);
            DeltaModels.Sampan(boat);
            boat.With<BoxCollider>(c =>
            {
                c.Center = new Vector3(0f, 0.4f, 0f);
                c.Size = new Vector3(1.8f, 1.4f, 7.4f);
            });
        }
    }
}
