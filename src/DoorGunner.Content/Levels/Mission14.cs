using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 14, a convoy at sea: two container freighters and a tanker steaming north in line ahead, gunboats leading and
/// closing up the rear, patrol boats weaving along the flanks, rocky islets and a lighthouse rock off the course.
/// A grey, blowing morning over a dark sea. The helicopter flies a long loop round the convoy, up its east side
/// and back down the west, the ships off the open door; the gunner takes over after a few seconds.
/// </summary>
public static partial class Mission14
{
    public const string RootName = "Level 14";

    public const string PlaceName = "Convoy at Sea";

    public const float FlightHeight = 55f;

    public const float SeaLevel = 0f;

    private const int RoutePoints = 16;

    /// <summary>The convoy's speed through the water, units a second.</summary>
    public const float ConvoySpeed = 3f;

    /// <summary>How far the convoy steams north over the mission; its courses run on past it.</summary>
    private const float CourseLength = 900f;

    /// <summary>Where the convoy's middle lies as the mission starts.</summary>
    private static readonly Vector2 ConvoyStart = new(0f, -130f);

    private static readonly Vector2 LighthouseRock = new(300f, 360f);

    private static readonly (Vector2 At, float Radius, float Height)[] Islets =
    [
        (LighthouseRock, 55f, 16f), (new Vector2(-330f, 240f), 80f, 34f), (new Vector2(-260f, -420f), 60f, 22f), (new Vector2(380f, -300f), 45f, 14f),
    ];

    // A grey, blowing morning: the low sun through cloud, a slate sky and sea, spray and mist thickening to the horizon.
    private static readonly MissionLight Light = new(
        new Vector3(22f, 75f, 0f), new Color(0.86f, 0.88f, 0.94f), 0.75f,
        Sky: new Color(0.44f, 0.5f, 0.57f), Ambient: new Color(0.42f, 0.45f, 0.5f), Fog: new Color(0.5f, 0.55f, 0.6f), FogDensity: 0.0021f);

    /// <summary>A cold green-grey sea.</summary>
    private static readonly Color Sea = Color.FromBytes(54, 108, 110);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = OpenSea();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.ConvoyAtSea, Light, Sea);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, new Vector2(0f, -40f), 150f, 290f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            Route = route,
            PlaceName = PlaceName,
            Situation = "Crews on every ship, rocket teams only rockets stop, patrol boats, two helicopters.",
        });

        Vector2 rock = LighthouseRock;
        SolidScenery.Round(scene, r, "Lighthouse", terrain.PointAt(rock + new Vector2(-12f, -8f)), 2.6f, 22f, o => HarbourModels.Lighthouse(o, 20f));
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 141, count: 30, avoid: [ConvoyStart, ConvoyStart + new Vector2(0f, 300f), ConvoyStart + new Vector2(0f, 600f)]);
        Channel(scene, r);
        Fight(scene, r, terrain, rig, fx);
        return root;
    }

    /// <summary>The swept channel the convoy steams up, marked by buoys either side, red to port and green to starboard.</summary>
    private static void Channel(SceneBuilder scene, Transform r)
    {
        ObjectBuilder channel = scene.Object("Channel Buoys", r);
        for (int i = 0; i < 12; i++)
        {
            float z = ConvoyStart.Y - 260f + i * 90f;
            foreach ((float x, Color paint, string side) in new[] { (-110f, SeaModels.PortRed, "Port"), (130f, SeaModels.StarboardGreen, "Starboard") })
            {
                SolidScenery.Place(scene, channel.Transform, $"{side} Buoy {i + 1}", new Vector3(x, SeaLevel, z), 0f, new Vector3(2.4f, 3.8f, 2.4f),
                    o => SeaModels.Buoy(o, paint));
            }
        }
    }

    /// <summary>Sets a ship of the convoy steaming north with it, at <paramref name="speed"/>.</summary>
    private static void UnderWay(SceneBuilder scene, Transform r, GameObject ship, float speed = ConvoySpeed) =>
        Convoy.Steam(scene, r, ship, [ship.Transform.Position + new Vector3(0f, 0f, CourseLength)], speed);

    /// <summary>Deep water with a few islets breaking it, a lighthouse on the nearest.</summary>
    private static Terrain OpenSea()
    {
        Func<float, float, float> roughness = Hills.Rolling(seed: 141, height: 1f, featureSize: 18f, octaves: 2);
        Func<float, float, float> ground = (x, z) =>
        {
            float h = SeaLevel - 24f;
            foreach ((Vector2 at, float radius, float height) in Islets)
            {
                float t = 1f - Vector2.Distance(new Vector2(x, z), at) / radius;
                if (t > 0f)
                {
                    h = MathF.Max(h, SeaLevel - 10f + (height + 10f) * MathF.Sqrt(t) * (0.75f + 0.5f * roughness(x, z)));
                }
            }
            return h;
        };
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 2000f, SizeZ = 2000f, CellsX = 64, CellsZ = 64, Seed = 141, Palette = TerrainPalette.Temperate,
        });
    }
}
