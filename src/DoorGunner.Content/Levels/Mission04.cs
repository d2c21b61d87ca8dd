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
public static class Mission04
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
        ObjectBuilder root = scene.Object(RootName).Inactive();
        Transform r = root.Transform;
        Terrain terrain = Island();
        MissionGround.Place(scene, r, terrain, SeaLevel);
        Ambience.Place(scene, r, AmbienceBed.RiverDelta);
        Light.Place(scene, r);

        List<Vector3> loop = MapPoints.Loop(terrain, Vector2.Zero, RouteRadius, RouteRadius, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = MapPoints.Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { PlaceName = PlaceName, Route = route, LapSeconds = PlayerRigTemplate.HoverLapSeconds });
        Transform player = rig.Player.Transform;
        IntroCue.After(scene, rig, r, OpeningShot);

        var groups = new EnemyGroups(scene, r, rig);
        Transform runners = Wanderer.Wave(groups.ReleasedAt(RunnersWake, "Paddy Runners"));
        // The stilt village's guard is at its posts from the start, across the island from where the helicopter starts.
        GameObject village = scene.Object("Stilt Village Guard", r);
        Transform bridge = groups.ReleasedAt(BridgeWakes, "Bridge Party");

        Paddies(scene, r);
        StiltVillage(scene, r, terrain);
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 41, count: 80, avoid: [Vector2.Zero], pines: 0.1f);
        Palms(scene, r, terrain);
        Sampans(scene, r);

        // Runners across the paddies.
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = MapPoints.Polar(100f + i * 110f, 90f + i * 30f);
            Wanderer.Place(scene, runners, $"Runner Paddy {i + 1}", new Vector3(at.X, PaddyLevel, at.Y), i, fx);
        }

        // The stilt village's riflemen, on the bank among the houses: they fire across the island as soon as the shooting
        // starts, from beyond the gunner's reach until the helicopter comes round.
        foreach ((float along, float radius, int i) in new[]
            { (Stilts - 6f, IslandRadius - 22f, 1), (Stilts + 5f, IslandRadius - 26f, 2) })
        {
            Vector2 at = MapPoints.Polar(along, radius);
            Enemies.RifleSoldier(scene, village.Transform, $"Rifleman Stilts {i}", new Vector3(at.X, PaddyLevel, at.Y), along + 180f, i, fx: fx);
        }

        // The bridge to the far bank, and the rocket men crossing it.
        Vector2 bridgeFoot = MapPoints.Polar(BridgeAt, IslandRadius - 6f), bridgeEnd = MapPoints.Polar(BridgeAt, ChannelOuter + 6f);
        float span = Vector2.Distance(bridgeFoot, bridgeEnd);
        Vector2 mid = (bridgeFoot + bridgeEnd) / 2f;
        ObjectBuilder planks = scene.Object("Bridge", r).Tag(Scenery.Tag).At(mid.X, SeaLevel, mid.Y).Rotated(0f, 90f - BridgeAt, 0f);
        DeltaModels.Bridge(planks, span);
        planks.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 3f, 0f);
            c.Size = new Vector3(3.2f, 0.3f, span);
        });
        for (int i = 0; i < 2; i++)
        {
            Vector2 on = Vector2.Lerp(bridgeFoot, bridgeEnd, 0.35f + 0.3f * i);
            Enemies.LauncherSoldier(scene, bridge, $"Rocket Man Bridge {i + 1}", new Vector3(on.X, SeaLevel + 3.13f, on.Y), 180f - BridgeAt, fx: fx);
        }
        // A rifleman at the far end, behind the bridge party.
        Vector2 far = MapPoints.Polar(BridgeAt + 4f, ChannelOuter + 18f);
        Enemies.RifleSoldier(scene, bridge, "Rifleman Bridge End", terrain.PointAt(far), 180f + BridgeAt, 3, fx: fx);

        // Riflemen dug in on the far bank, across the island from the start: they fire from the first shot on,
        // out of the gunner's reach until the helicopter comes round to them.
        for (int i = 0; i < 3; i++)
        {
            float along = FarBank + i * 7f;
            Vector2 at = MapPoints.Polar(along, ChannelOuter + 28f + (i % 2) * 8f);
            Enemies.RifleSoldier(scene, r, $"Rifleman Far Bank {i + 1}", terrain.PointAt(at), 180f + along, i, fx: fx);
        }

        // The patrol boat in the channel, broadside to the island.
        Vector2 boat = MapPoints.Polar(Boat, RouteRadius + 8f);
        Gunboat.Place(scene, r, "Patrol Boat", new Vector3(boat.X, SeaLevel, boat.Y), -Boat, player);

        // The truck on the far bank fires across the channel, where the helicopter comes round.
        Vector3 truckAt = terrain.PointAt(MapPoints.Polar(Truck, ChannelOuter + 30f));
        Vector2 crossing = MapPoints.Polar(Truck + 25f, RouteRadius);
        Vector3 aim = new Vector3(crossing.X, SeaLevel + FlightHeight, crossing.Y) - truckAt;
        Enemies.LauncherTruck(scene, r, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);
        return root;
    }

    /// <summary>Earth banks across the island, and some plots flooded.</summary>
    private static void Paddies(SceneBuilder scene, Transform r)
    {
        const float plot = 44f;
        ObjectBuilder fields = scene.Object("Paddies", r);
        for (int i = -6; i <= 6; i++)
        {
            float c = i * plot;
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
                if (((x * 7 + z * 3) & 3) != 0 || centre.Length() > IslandRadius - 40f)
                {
                    continue;
                }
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
            ObjectBuilder house = scene.Object($"Stilt House {i + 1}", village.Transform).Tag(Scenery.Tag)
                .At(at.X, MathF.Max(terrain.HeightAt(at.X, at.Y), SeaLevel - 0.5f), at.Y).Rotated(0f, 90f - along + 180f, 0f);
            DeltaModels.StiltHouse(house);
            house.With<BoxCollider>(c =>
            {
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
