using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 2, the fishing coast: a bay under green hills, a fishing village on its beach with a jetty and its boats,
/// a headland with a lighthouse to the east and a gunboat riding in the bay. The helicopter comes down from the hills,
/// out over the bay and round by the headland, the bay always off the open door. Every hit costs more here than
/// anywhere: the village's riflemen and its rocket man wake as the helicopter comes out over the beach, the gunboat's
/// deck crew as it comes round to her, and a launcher truck on the headland covers the way back inland.
/// </summary>
public static partial class Mission02
{
    public const string RootName = "Level 2";

    public const string PlaceName = "Fishing Coast";

    public const float SeaLevel = 0f;

    public const float FlightHeight = 36f;

    private const int RoutePoints = 12;

    /// <summary>The route starts over the hills to the north-east, quiet while the opening shot runs, and heads west above the beach.</summary>
    private const float RouteStart = 60f;

    /// <summary>Waypoints at which the groups wake: the village as the helicopter comes along above the beach, the boat's crew as it turns out over the bay.</summary>
    private const int VillageWakes = 2;

    private const int CrewWakes = 5;

    private const int HillWakes = 8;

    private static readonly Vector2 RouteCentre = new(0f, -140f);

    private const float RouteRadiusX = 340f;

    private const float RouteRadiusZ = 170f;

    private static readonly Vector2 Village = new(-40f, -88f);

    private static readonly Vector2 Farm = new(-250f, -30f);

    private static readonly Vector2 Headland = new(330f, -250f);

    private static readonly MissionLight Light = new(
        new Vector3(55f, 20f, 0f), new Color(1f, 0.97f, 0.9f), 1.1f,
        Sky: new Color(0.5f, 0.74f, 0.95f), Ambient: new Color(0.46f, 0.5f, 0.55f), Fog: new Color(0.72f, 0.84f, 0.92f), FogDensity: 0.0012f);

    /// <summary>Pale beaches below 4, bright grass, dark scrub on the hills.</summary>
    private static readonly TerrainPalette Coast = new(
        Color.FromBytes(190, 170, 120), Color.FromBytes(104, 150, 72), Color.FromBytes(70, 110, 58),
        Color.FromBytes(140, 128, 112), Color.FromBytes(230, 234, 238), ShoreTop: 4f, HighFrom: 50f, PeakFrom: 190f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Bay();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.Coast, Light);
        Transform r = root.Transform;

        List<Vector3> loop = MapPoints.Loop(terrain, RouteCentre, RouteRadiusX, RouteRadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = MapPoints.Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { PlaceName = PlaceName, Route = route, LapSeconds = PlayerRigTemplate.HoverLapSeconds });
        Vector3 jettyEnd = JettyEnd(terrain);
        FishingVillage(scene, r, terrain, jettyEnd);
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 21, count: 60, avoid: [Village, Farm, Headland]);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 22, count: 20, avoid: [Village, Farm]);
        Palms(scene, r, terrain);
        ObjectBuilder lighthouse = scene.Object("Lighthouse", r).Tag(Scenery.Tag).At(terrain.PointAt(Headland));
        CoastModels.Lighthouse(lighthouse);
        lighthouse.With<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0f, 12f, 0f);
            c.Radius = 2.2f;
            c.Height = 26f;
        });
        Scenery.Village(scene, r, terrain, "Hill Farm", terrain.PointAt(Farm), seed: 4);
        Fight(scene, r, terrain, rig, loop, jettyEnd, fx);
        return root;
    }

    private const float JettyLength = 48f;

    /// <summary>Where the jetty's deck ends, over the water: it starts at the waterline south of the village.</summary>
    private static Vector3 JettyEnd(Terrain terrain)
    {
        float x = Village.X + 22f, z = Village.Y;
        while (terrain.HeightAt(x, z) > SeaLevel + 0.4f)
        {
            z -= 2f;
        }
        return new Vector3(x, SeaLevel, z + 4f - JettyLength);
    }

    /// <summary>
    /// Huts along the beach round a yard, a jetty running out into the bay with boats tied up, and boats drawn up on
    /// the sand.
    /// </summary>
    private static void FishingVillage(SceneBuilder scene, Transform r, Terrain terrain, Vector3 jettyEnd)
    {
        Scenery.Village(scene, r, terrain, "Fishing Village", terrain.PointAt(Village), seed: 3);
        ObjectBuilder jetty = scene.Object("Jetty", r).Tag(Scenery.Tag).At(jettyEnd + new Vector3(0f, 0f, JettyLength)).Rotated(0f, 180f, 0f);
        CoastModels.Jetty(jetty, JettyLength);
        jetty.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 1.6f, JettyLength / 2f);
            c.Size = new Vector3(3f, 0.2f, JettyLength);
        });
        (Vector3 At, float Yaw)[] boats =
        [
            (jettyEnd + new Vector3(4.5f, 0f, 10f), 10f),
            (jettyEnd + new Vector3(-4.5f, 0f, 22f), 175f),
            (jettyEnd + new Vector3(40f, 0f, 6f), 120f),
        ];
        for (int i = 0; i < boats.Length; i++)
        {
            Boat(scene, r, $"Fishing Boat {i + 1}", boats[i].At, boats[i].Yaw, i);
        }
        // Drawn up on the beach, keel on the sand.
        for (int i = 0; i < 3; i++)
        {
            Vector2 sand = Village + new Vector2(-30f + i * 14f, -42f + i * 3f);
            Boat(scene, r, $"Beached Boat {i + 1}", terrain.PointAt(sand) + new Vector3(0f, 0.5f, 0f), 160f + i * 25f, i + 1);
        }
    }

    private static void Boat(SceneBuilder scene, Transform r, string name, Vector3 at, float yaw, int seed)
    {
        ObjectBuilder boat = scene.Object(name, r).Tag(Scenery.Tag).At(at).Rotated(0f, yaw, 0f);
        CoastModels.FishingBoat(boat, seed);
        boat.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.6f, 0f);
            c.Size = new Vector3(2.8f, 2.4f, 8f);
        });
    }

    /// <summary>Palms along the top of the beach either side of the village.</summary>
    private static void Palms(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder grove = scene.Object("Palms", r);
        var random = new GameRandom(23);
        for (int i = 0; i < 26; i++)
        {
            float x = -360f + i * 28f + random.Range(-6f, 6f);
            if (MathF.Abs(x - Village.X) < 45f)
            {
                continue;
            }
            // The top of the beach: walk inland from the water until the ground clears the sand.
            float z = -160f;
            while (terrain.HeightAt(x, z) < 4.5f && z < 0f)
            {
                z += 4f;
            }
            Scenery.Palm(scene, grove.Transform, $"Palm {i + 1}", terrain.PointAt(x, z + random.Range(0f, 10f)), random, i);
        }
    }

    /// <summary>
    /// Green hills falling to a bay in the south, framed by ridges; a headland runs out into the sea to the east;
    /// the beach is level under the village and the farm stands on a shelf of the hill.
    /// </summary>
    private static Terrain Bay()
    {
        Func<float, float, float> rolling = Hills.Rolling(seed: 21, height: 70f, featureSize: 260f);
        Func<float, float, float> land = rolling.Rim(560f, 800f, 190f)
            .Coast(new Vector2(0.1f, -1f), 40f, 130f, SeaLevel, 16f);
        Func<float, float, float> withCape = (x, z) =>
        {
            // A ridge along the headland, highest inland and dipping toward its tip.
            float along = Math.Clamp((-z - 0f) / 320f, 0f, 1f);
            float across = x - (Headland.X - 40f * (1f - along));
            float ridge = 55f * (1f - 0.55f * along) * MathF.Exp(-(across * across) / (60f * 60f));
            return land(x, z) + (z < 40f ? ridge : ridge * MathF.Exp(-(z - 40f) * (z - 40f) / 8000f));
        };
        Func<float, float, float> ground = withCape
            .Flatten(Village, 38f, 2.5f, 30f)
            .Flatten(Farm, 28f, withCape(Farm.X, Farm.Y), 30f);
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 21, Palette = Coast });
    }
}
