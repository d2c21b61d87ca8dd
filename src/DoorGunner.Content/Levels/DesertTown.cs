using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>The desert town's pieces: blocks of flat-roofed houses between streets, a walled fort, a market and an oasis.</summary>
public static class DesertTown
{
    /// <summary>Distance between the middles of neighbouring house plots; what a plot leaves over is street.</summary>
    public const float PlotSize = 16.5f;

    private static readonly Color[] Cloths = [Color.FromBytes(176, 52, 40), Color.FromBytes(40, 96, 150), Color.FromBytes(214, 170, 60), Color.FromBytes(90, 130, 70)];

    /// <summary>
    /// Houses on a grid of plots within <paramref name="radius"/> of <paramref name="middle"/>, none within the clearance
    /// of an open place (squares, the fort, the oasis), every third street left wider. At dusk their windows are lit.
    /// </summary>
    public static void Houses(SceneBuilder scene, Transform root, Terrain terrain, Vector2 middle, float radius, IReadOnlyList<(Vector2 At, float Clear)> open,
        int seed, bool litWindows = false)
    {
        var random = new GameRandom(seed);
        ObjectBuilder town = scene.Object("Houses", root);
        int n = (int)(radius / PlotSize);
        int placed = 0;
        for (int gz = -n; gz <= n; gz++)
        {
            for (int gx = -n; gx <= n; gx++)
            {
                var plot = middle + new Vector2(gx * PlotSize, gz * PlotSize);
                // Every third row and column is a wide street.
                if (gx % 3 == 0 || gz % 3 == 0 || Vector2.Distance(plot, middle) > radius || MapPoints.InOpenPlace(plot, open))
                {
                    continue;
                }
                float w = random.Range(7f, 11.5f), d = random.Range(7f, 11.5f);
                float h = random.Value < 0.25f ? random.Range(5.5f, 7f) : random.Range(2.8f, 3.6f);
                bool stairs = random.Value < 0.4f;
                int wash = random.Range(0, TownModels.Washes.Length);
                Vector2 jitter = new(random.Range(-1.5f, 1.5f), random.Range(-1.5f, 1.5f));
                Vector3 at = terrain.PointAt(plot + jitter);
                placed++;
                SolidScenery.Place(scene, town.Transform, $"House {placed}", at, random.Range(-4f, 4f), new Vector3(w, h + 0.6f, d), o =>
                {
                    TownModels.House(o, w, d, h, wash, stairs);
                    if (litWindows)
                    {
                        TownModels.LitWindows(o, w, d, h);
                    }
                });
            }
        }
    }

    /// <summary>A square fort of high walls with corner towers and a gate on its +Z side; its walls are walked 4 units up.</summary>
    public static void Fort(SceneBuilder scene, Transform root, Vector3 at, float yaw, float side)
    {
        ObjectBuilder fort = scene.Object("Fort", root).At(at).Rotated(0f, yaw, 0f);
        Transform f = fort.Transform;
        float half = side / 2f;
        FortWall(scene, f, "Fort Wall Back", new Vector3(0f, 0f, -half), 0f, side);
        FortWall(scene, f, "Fort Wall Left", new Vector3(-half, 0f, 0f), 90f, side);
        FortWall(scene, f, "Fort Wall Right", new Vector3(half, 0f, 0f), 90f, side);
        // The front wall is split by the gate.
        float piece = (side - 8f) / 2f;
        FortWall(scene, f, "Fort Wall Front L", new Vector3(-half + piece / 2f, 0f, half), 0f, piece);
        FortWall(scene, f, "Fort Wall Front R", new Vector3(half - piece / 2f, 0f, half), 0f, piece);
        int i = 0;
        foreach (float x in new[] { -half, half })
        {
            foreach (float z in new[] { -half, half })
            {
                i++;
                SolidScenery.Place(scene, f, $"Fort Tower {i}", new Vector3(x, 0f, z), 0f, new Vector3(5f, FortTowerHeight + 0.6f, 5f),
                    o => TownModels.House(o, 5f, 5f, FortTowerHeight, 2, stairHouse: false));
            }
        }
        SolidScenery.Place(scene, f, "Fort Keep", new Vector3(0f, 0f, -half * 0.45f), 0f, new Vector3(12f, 7.6f, 9f),
            o => TownModels.House(o, 12f, 9f, 7f, 0, stairHouse: true));
    }

    /// <summary>Height of the fort's wall walk: soldiers posted on the walls stand here.</summary>
    public const float FortWallHeight = 4f;

    public const float FortTowerHeight = 6.5f;

    /// <summary>Market stalls in two rows across a square.</summary>
    public static void Market(SceneBuilder scene, Transform root, Terrain terrain, Vector2 square, float yaw, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder market = scene.Object("Market", root);
        for (int i = 0; i < 8; i++)
        {
            float along = (i % 4 - 1.5f) * 6f;
            float across = i < 4 ? -5f : 5f;
            Vector2 local = MapPoints.Polar(yaw, along) + MapPoints.Polar(yaw + 90f, across);
            Color cloth = Cloths[random.Range(0, Cloths.Length)];
            SolidScenery.Place(scene, market.Transform, $"Stall {i + 1}", terrain.PointAt(square + local), -yaw + (i < 4 ? 0f : 180f) + 90f,
                new Vector3(3.6f, 1.1f, 1f), o => TownModels.Stall(o, cloth));
        }
    }

    /// <summary>Palms in a ring round an oasis pool, leaning every which way.</summary>
    public static void Oasis(SceneBuilder scene, Transform root, Terrain terrain, Vector2 pool, float radius, int count, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder grove = scene.Object("Oasis Palms", root);
        for (int i = 0; i < count; i++)
        {
            Vector2 p = pool + MapPoints.Polar(random.Range(0f, 360f), radius + random.Range(2f, 18f));
            ObjectBuilder palm = scene.Object($"Palm {i + 1}", grove.Transform).Tag(Scenery.Tag).At(terrain.PointAt(p))
                .Rotated(0f, random.Range(0f, 360f), 0f).Scaled(random.Range(1.1f, 1.6f));
            NatureModels.Palm(palm, i);
            palm.With<CapsuleCollider>(c =>
            {
                c.Center = new Vector3(0f, 3.3f, 0f);
                c.Radius = 0.5f;
                c.Height = 6.6f;
            });
        }
    }

    /// <summary>Burnt-out cars left in the streets.</summary>
    public static void Wrecks(SceneBuilder scene, Transform root, Terrain terrain, IReadOnlyList<Vector2> at, int seed)
    {
        var random = new GameRandom(seed);
        for (int i = 0; i < at.Count; i++)
        {
            SolidScenery.Place(scene, root, $"Car Wreck {i + 1}", terrain.PointAt(at[i]), random.Range(0f, 360f),
                new Vector3(1.8f, 1.4f, 4.2f), o => TownModels.CarWreck(o));
        }
    }

    private static void FortWall(SceneBuilder scene, Transform fort, string name, Vector3 at, float yaw, float length) =>
        SolidScenery.Place(scene, fort, name, at, yaw, new Vector3(length, FortWallHeight + 0.6f, 1.6f),
            o => TownModels.House(o, length, 1.6f, FortWallHeight, 2, stairHouse: false));
}
