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
/// Mission 4, the river delta: an island of rice paddies, some flooded, ringed by a wide channel, with a village on
/// stilts at its edge and a plank bridge to the far bank; river branches wind off to the sea. The helicopter flies
/// slowly round the channel, the island off the open door. Soldiers run about the paddies, riflemen hold the
/// stilt village and the far bank, rocket men cross the bridge, a patrol boat works the channel and a launcher truck
/// on the far bank fires across it.
/// </summary>
public static partial class Mission04
{
    public const string RootName = "Level 4";

    public const string PlaceName = "River Delta";

    public const float SeaLevel = 0f;

    /// <summary>The paddies' level: flat from the middle out to <see cref="IslandRadius"/>, so that the runners keep to the ground.</summary>
    public const float PaddyLevel = 1.5f;

    public const float FlightHeight = 30f;

    public const float OpeningShot = 6f;

    /// <summary>The runners range over a square 400 across round the middle: the island's level ground takes in its corners.</summary>
    private const float IslandRadius = 295f;

    private const float ChannelOuter = 390f;
    private const float RouteRadius = 345f;
    private const int RoutePoints = 12;
    private const float RouteStart = 300f;

    /// <summary>Where round the island (degrees) things are.</summary>
    private const float Stilts = 118f;

    private const float BridgeAt = 60f;
    private const float Boat = 160f;
    private const float Truck = 20f;

    private const float FarBank = 150f;

    /// <summary>Waypoints at which the groups wake: the runners, then the bridge party.</summary>
    private const int RunnersWake = 3;

    private const int BridgeWakes = 4;

    private static readonly MissionLight Light = new(
        new Vector3(40f, 60f, 0f), new Color(1f, 0.95f, 0.78f), 1f,
        Sky: new Color(0.62f, 0.74f, 0.82f), Ambient: new Color(0.46f, 0.48f, 0.44f), Fog: new Color(0.74f, 0.78f, 0.74f), FogDensity: 0.0026f);

    /// <summary>Mud on the banks, bright paddy green on the flats, darker scrub on the few rises.</summary>
    private static readonly TerrainPalette Delta = new(
        Color.FromBytes(120, 100, 70), Color.FromBytes(126, 168, 64), Color.FromBytes(84, 118, 52),
        Color.FromBytes(110, 98, 80), Color.FromBytes(180, 180, 170), ShoreTop: 1f, HighFrom: 16f, PeakFrom: 300f);

    /// <summary>The river's branches off the ring: to the sea in the south-west and upstream to the north-east.</summary>
    private static readonly (Vector2 From, Vector2 To)[] Branches =
    [
        (MapPoints.Polar(235f, 380f), MapPoints.Polar(245f, 900f)),
        (MapPoints.Polar(50f, 380f), MapPoints.Polar(40f, 900f)),
    ];

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Island();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.RiverDelta, Light);
        Transform r = root.Transform;

        List<Vector3> loop = MapPoints.Loop(terrain, Vector2.Zero, RouteRadius, RouteRadius, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = MapPoints.Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { PlaceName = PlaceName, Route = route, LapSeconds = PlayerRigTemplate.HoverLapSeconds });
        IntroCue.After(scene, rig, r, OpeningShot);

        Paddies(scene, r);
        StiltVillage(scene, r, terrain);
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 41, count: 80, avoid: [Vector2.Zero], pines: 0.1f);
        Palms(scene, r, terrain);
        Sampans(scene, r);

        Bridge(scene, r);
        Fight(scene, r, terrain, rig, fx);
        return root;
    }

    /// <summary>
    /// The island of paddies, level to its edge, the channel round it, low banks beyond, the river's branches winding
    /// off through them and the sea along the south.
    /// </summary>
    private static Terrain Island()
    {
        Func<float, float, float> rolling = Hills.Rolling(seed: 41, height: 14f, featureSize: 200f);
        Func<float, float, float> ground = (x, z) =>
        {
            float d = MathF.Sqrt(x * x + z * z);
            float banks = 2.5f + rolling(x, z) + 60f * MathF.Max(0f, (d - 650f) / 150f);
            float channel = -5f;
            float h;
            if (d < IslandRadius)
            {
                h = PaddyLevel;
            }
            else if (d < IslandRadius + 18f)
            {
                h = PaddyLevel + (channel - PaddyLevel) * Smooth((d - IslandRadius) / 18f);
            }
            else if (d < ChannelOuter - 10f)
            {
                h = channel;
            }
            else
            {
                h = channel + (banks - channel) * Smooth((d - ChannelOuter + 10f) / 30f);
            }
            foreach ((Vector2 from, Vector2 to) in Branches)
            {
                float across = DistanceToSegment(new Vector2(x, z), from, to) + 12f * Hills.Noise(43, x / 120f, z / 120f);
                if (d > IslandRadius + 10f)
                {
                    h = MathF.Min(h, channel + (h - channel) * Smooth((across - 22f) / 25f));
                }
            }
            return h;
        };
        Func<float, float, float> coast = ground.Coast(new Vector2(0f, -1f), 600f, 100f, SeaLevel, 8f);
        return Terrain.Build(coast, new TerrainOptions { SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 41, Palette = Delta, ColorJitter = 0.04f });
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
