using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 12, the island fortress: a rocky island in a grey sea under a storm-lit sky, a star fort of bastions and
/// curtain walls round a keep on its crown, coastal batteries on its western and northern shores, a harbour cove with
/// a mole and a village of white houses on the south side and a lighthouse on the eastern point. The helicopter
/// circles the island anticlockwise over the sea, the island off the open left door; rockets are offered here. The
/// intro ends when the patrol boat comes in alongside the mole.
/// </summary>
public static partial class Mission12
{
    public const string RootName = "Level 12";

    public const string PlaceName = "Island Fortress";

    public const float SeaLevel = 0f;

    public const float FlightHeight = 36f;

    private const float IslandX = 165f;
    private const float IslandZ = 145f;

    /// <summary>The fort's levelled crown of the hill.</summary>
    private static readonly Vector2 FortAt = new(0f, 10f);

    private const float FortLevel = 42f;
    private const float FortHalf = 34f;
    private const float WallHeight = 8f;
    private const float BastionRadius = 7f;
    private const float BastionHeight = 10f;
    private const float KeepSize = 12f;
    private const float KeepHeight = 16f;

    private static readonly Vector2 CoveAt = new(20f, -132f);
    private static readonly Vector2 WestBattery = new(-150f, 6f);
    private static readonly Vector2 NorthBattery = new(-30f, 132f);
    private static readonly Vector2 LighthouseAt = new(165f, 10f);
    private static readonly Vector2 VillageAt = new(-40f, -112f);

    /// <summary>The harbour's quay along the cove's north side, and the mole running out south from its east end.</summary>
    private const float QuayLevel = 2.5f;

    private static readonly Vector3 MoleRoot = new(52f, QuayLevel, -118f);

    private static readonly Vector2 MoleReach = new(0f, -62f);

    private const float RouteRadiusX = 212f;
    private const float RouteRadiusZ = 192f;
    private const int RoutePoints = 14;

    /// <summary>The route starts south-west of the island and comes round to the harbour.</summary>
    private const float RouteStart = 230f;

    // A storm clearing in the west: a low sun under slate cloud, a dark sea, the island's stone lit hard from the side.
    private static readonly MissionLight Light = new(
        new Vector3(20f, 95f, 0f), new Color(1f, 0.82f, 0.62f), 0.85f,
        Sky: new Color(0.38f, 0.44f, 0.54f), Ambient: new Color(0.42f, 0.44f, 0.5f), Fog: new Color(0.44f, 0.5f, 0.58f), FogDensity: 0.0022f);

    /// <summary>Pale shingle, sun-dried grass and scrub, pale limestone on the crags.</summary>
    private static readonly TerrainPalette Limestone = new(
        Color.FromBytes(196, 186, 162), Color.FromBytes(164, 150, 98), Color.FromBytes(150, 146, 96),
        Color.FromBytes(180, 174, 158), Color.FromBytes(204, 200, 188), ShoreTop: 2.5f, HighFrom: 40f, PeakFrom: 120f, RockSlope: 0.8f);

    private static readonly Color StormSea = Color.FromBytes(34, 74, 92);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Island();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.IslandFortress, Light, StormSea);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, RouteRadiusX, RouteRadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { Route = route, PlaceName = PlaceName });

        Fort(scene, r);
        Cove(scene, r, terrain);
        Batteries(scene, r, terrain);
        SolidScenery.Round(scene, r, "Lighthouse", terrain.PointAt(LighthouseAt), 2.6f, 22f, o => HarbourModels.Lighthouse(o, 20f));
        Vector2[] clear = [FortAt, CoveAt, WestBattery, NorthBattery, LighthouseAt, VillageAt];
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 122, count: 40, avoid: clear, treeLine: FortLevel - 6f, pines: 0.7f);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 123, count: 30, avoid: clear);
        Fight(scene, r, terrain, rig, fx);

        // The patrol boat comes in from the open sea and lies alongside the mole: the assault is on.
        Vector3 moleEnd = MoleRoot + new Vector3(MoleReach.X, 0f, MoleReach.Y);
        IntroCue.Drive(scene, rig, r, "Patrol Boat", [new Vector3(140f, SeaLevel, -330f), new Vector3(90f, SeaLevel, -230f), moleEnd + new Vector3(8f, SeaLevel - QuayLevel, 14f)],
            8f, new Vector3(4.6f, 3f, 16f), o => PatrolBoatModel.Build(o));
        return root;
    }

    /// <summary>The fort on the island's crown: four curtain walls between round bastions, the keep in the middle.</summary>
    private static void Fort(SceneBuilder scene, Transform r)
    {
        Vector3 middle = new(FortAt.X, FortLevel, FortAt.Y);
        foreach ((Vector2 corner, int i) in FortCorners.Select((c, i) => (c, i)))
        {
            Vector2 next = FortCorners[(i + 1) % FortCorners.Length];
            Vector2 mid = (corner + next) / 2f;
            float length = Vector2.Distance(corner, next) - 2f * BastionRadius + 1f;
            // Battlements face out, away from the keep.
            float yaw = Heading(FortAt, mid);
            SolidScenery.Place(scene, r, $"Curtain Wall {i + 1}", new Vector3(mid.X, FortLevel, mid.Y), yaw, new Vector3(length, WallHeight, 5f),
                o => FortressModels.CurtainWall(o, length, WallHeight));
            SolidScenery.Round(scene, r, $"Bastion {i + 1}", new Vector3(corner.X, FortLevel, corner.Y), BastionRadius, BastionHeight,
                o => FortressModels.Bastion(o, BastionRadius, BastionHeight));
        }
        SolidScenery.Place(scene, r, "Keep", middle, 45f, new Vector3(KeepSize, KeepHeight, KeepSize), o => FortressModels.Keep(o, KeepSize, KeepHeight));
    }

    /// <summary>The fort's corners, a square turned to face the four quarters with its points.</summary>
    private static readonly Vector2[] FortCorners =
    [
        FortAt + new Vector2(0f, -FortHalf * 1.3f), FortAt + new Vector2(FortHalf * 1.3f, 0f), FortAt + new Vector2(0f, FortHalf * 1.3f), FortAt + new Vector2(-FortHalf * 1.3f, 0f),
    ];

    /// <summary>The quay and mole of the harbour cove, and the village of white houses above it.</summary>
    private static void Cove(SceneBuilder scene, Transform r, Terrain terrain)
    {
        Harbour.Pier(scene, r, "Mole", MoleRoot, MoleReach, 9f);
        Harbour.Pier(scene, r, "Quay", MoleRoot + new Vector3(-70f, 0f, 6f), new Vector2(70f, 0f), 8f);
        Harbour.Lamps(scene, r, "Mole Lamps", MoleRoot + new Vector3(-3.5f, 0f, -6f), MoleRoot + new Vector3(-3.5f, 0f, MoleReach.Y + 4f), 4, 90f);
        var random = new GameRandom(124);
        for (int i = 0; i < 12; i++)
        {
            Vector2 at = VillageAt + new Vector2(random.Range(-34f, 34f), random.Range(-14f, 22f));
            float w = random.Range(5f, 8f), d = random.Range(5f, 7f), h = random.Range(3.5f, 6.5f);
            int wash = random.Range(0, 4);
            bool stair = random.Value < 0.3f;
            SolidScenery.Place(scene, r, $"House {i + 1}", terrain.PointAt(at), random.Range(-15f, 15f) + 180f, new Vector3(w, h, d),
                o => TownModels.House(o, w, d, h, wash, stair));
        }
    }

    /// <summary>The coastal gun emplacements on the western and northern shores, guns trained out to sea.</summary>
    private static void Batteries(SceneBuilder scene, Transform r, Terrain terrain)
    {
        foreach ((Vector2 at, string name) in new[] { (WestBattery, "West Battery"), (NorthBattery, "North Battery") })
        {
            SolidScenery.Place(scene, r, name, terrain.PointAt(at), Heading(Vector2.Zero, at), new Vector3(5f, 3.2f, 5f), o => FortressModels.GunEmplacement(o));
        }
    }

    /// <summary>
    /// The island: a hill rising from rocky shores to the fort's levelled crown, a cove cut into its south side and
    /// levelled shelves for the batteries, all in a deep sea.
    /// </summary>
    private static Terrain Island()
    {
        Func<float, float, float> rough = Hills.Rolling(seed: 121, height: 12f, featureSize: 70f);
        Func<float, float, float> ground = (x, z) =>
        {
            float rho = MathF.Sqrt(x * x / (IslandX * IslandX) + z * z / (IslandZ * IslandZ));
            float land = 3f + 44f * MathF.Exp(-rho * rho / 0.3f) + rough(x, z) * (1f - MathF.Min(rho, 1f) * 0.5f);
            float t = Math.Clamp((rho - 0.92f) / 0.16f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            return land * (1f - t) + (SeaLevel - 14f) * t;
        };
        ground = ground
            .Flatten(FortAt, 58f, FortLevel, 26f)
            .Flatten(CoveAt, 34f, SeaLevel - 6f, 22f)
            .Flatten(WestBattery, 12f, 5f, 10f)
            .Flatten(NorthBattery, 12f, 5f, 10f)
            .Flatten(VillageAt, 30f, 6f, 18f);
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1100f, SizeZ = 1100f, CellsX = 64, CellsZ = 64, Seed = 121, Palette = Limestone });
    }
}
