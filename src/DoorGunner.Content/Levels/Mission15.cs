using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 15, the final assault: the enemy's headquarters on a plateau among moorland hills red with autumn bracken, walled, with towers at
/// its corners and a gate to the south. Inside, the concrete command block with its aerials, radar dishes, a comms
/// mast, barracks, a fuel depot, helipads and sandbagged gun pits; below it a lake with a jetty, the road climbing
/// to the gate. The attack goes in at first light, the low sun in the east; for it the gunner has the rockets and a
/// marksman's rifle as well as his gun. The helicopter circles the compound
/// anticlockwise; the intro ends when a lorry reaches the gate.
/// </summary>
public static partial class Mission15
{
    public const string RootName = "Level 15";

    public const string PlaceName = "Headquarters";

    public const float FlightHeight = 50f;

    public const float SeaLevel = 0f;

    /// <summary>Height of the plateau the compound stands on.</summary>
    public const float PlateauLevel = 22f;

    private const int RoutePoints = 14;

    /// <summary>The compound's middle and the length of its square of walls.</summary>
    private static readonly Vector2 CompoundAt = new(0f, 20f);

    private const float CompoundSide = 240f;

    private const float WallHeight = 5f;

    private const float TowerHeight = 12f;

    private static readonly Vector2 CommandAt = CompoundAt + new Vector2(0f, 30f);
    private static readonly Vector2 BarracksAt = CompoundAt + new Vector2(68f, -40f);
    private static readonly Vector2 DepotAt = CompoundAt + new Vector2(-78f, 80f);
    private static readonly Vector2 HelipadAt = CompoundAt + new Vector2(-62f, -45f);
    private static readonly Vector2 MastAt = CompoundAt + new Vector2(82f, 72f);
    private static readonly Vector2 LakeAt = new(-255f, -175f);
    private static readonly Vector2 JettyRoot = LakeAt + new Vector2(70f, 45f);

    private const float CommandWidth = 46f, CommandDepth = 28f, CommandHeight = 12f;
    private const float LakeRadius = 115f;
    private const float MastHeight = 40f;

    /// <summary>The gate in the middle of the south wall.</summary>
    private static Vector2 Gate => CompoundAt + new Vector2(0f, -CompoundSide / 2f);

    /// <summary>Moorland in autumn: rust-red bracken, dark heather higher up, grey scree, snow on the high tops.</summary>
    private static readonly TerrainPalette Moor = new(
        Color.FromBytes(140, 128, 110), Color.FromBytes(162, 78, 50), Color.FromBytes(92, 70, 74),
        Color.FromBytes(122, 116, 110), Color.FromBytes(232, 234, 238), ShoreTop: 2f, HighFrom: 70f, PeakFrom: 170f);

    // First light: the sun just up in the east, its rose light low across the moor, the sky still pale, mist in the hollows.
    private static readonly MissionLight Light = new(
        new Vector3(16f, -100f, 0f), new Color(1f, 0.72f, 0.55f), 1f,
        Sky: new Color(0.74f, 0.6f, 0.6f), Ambient: new Color(0.42f, 0.4f, 0.47f), Fog: new Color(0.76f, 0.61f, 0.58f), FogDensity: 0.0017f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Moorland();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.Headquarters, Light, Color.FromBytes(58, 74, 84));
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, CompoundAt, 255f, 240f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            Route = route,
            PlaceName = PlaceName,
            Situation = "The whole garrison and two helicopters; rockets and a marksman's rifle are yours.",
            MarksmanRifle = true,
        });

        Walls(scene, r, terrain);
        Compound(scene, r, terrain);
        CityDistrict.Road(scene, r, "Gate Road", terrain.PointAt(Gate + new Vector2(0f, -6f)), terrain.PointAt(Gate + new Vector2(30f, -330f)), 8f);
        Harbour.Pier(scene, r, "Jetty", new Vector3(JettyRoot.X, 1.5f, JettyRoot.Y), new Vector2(-30f, -24f), 5f);
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 151, count: 40, avoid: [CompoundAt, CompoundAt + new Vector2(0f, 90f), CompoundAt + new Vector2(0f, -90f)],
            treeLine: 90f, pines: 0.85f);
        Fight(scene, r, terrain, rig, loop, fx);

        IntroCue.Drive(scene, rig, r, "Supply Lorry", [terrain.PointAt(Gate + new Vector2(40f, -420f)), terrain.PointAt(Gate + new Vector2(20f, -160f)), terrain.PointAt(Gate + new Vector2(0f, -14f))],
            9f, new Vector3(2.4f, 3.2f, 7f), o => VehicleModels.Lorry(o));
        return root;
    }

    /// <summary>The square of high walls with the gate to the south, a watchtower at each corner.</summary>
    private static void Walls(SceneBuilder scene, Transform r, Terrain terrain)
    {
        float half = CompoundSide / 2f;
        Vector3 middle = terrain.PointAt(CompoundAt);
        void Wall(string name, Vector2 at, float yaw, float length) =>
            SolidScenery.Place(scene, r, name, new Vector3(CompoundAt.X + at.X, middle.Y, CompoundAt.Y + at.Y), yaw, new Vector3(length, WallHeight, 1.2f),
                o => HeadquartersModels.PerimeterWall(o, length, WallHeight));
        Wall("North Wall", new Vector2(0f, half), 0f, CompoundSide);
        Wall("West Wall", new Vector2(-half, 0f), 90f, CompoundSide);
        Wall("East Wall", new Vector2(half, 0f), 90f, CompoundSide);
        float piece = (CompoundSide - 14f) / 2f;
        Wall("South Wall West", new Vector2(-half + piece / 2f, -half), 0f, piece);
        Wall("South Wall East", new Vector2(half - piece / 2f, -half), 0f, piece);
        int i = 0;
        foreach (float x in new[] { -half, half })
        {
            foreach (float z in new[] { -half, half })
            {
                i++;
                SolidScenery.Place(scene, r, $"Corner Tower {i}", new Vector3(CompoundAt.X + x, middle.Y, CompoundAt.Y + z), 0f, new Vector3(3f, TowerHeight, 3f),
                    o => BuildingModels.Tower(o, TowerHeight));
            }
        }
        SolidScenery.Place(scene, r, "Gate Barrier", terrain.PointAt(Gate), 0f, new Vector3(8f, 1.3f, 0.4f), o => MountainModels.Barrier(o, 12f));
        foreach (float x in new[] { -22f, 22f })
        {
            SolidScenery.Place(scene, r, $"Gate Bunker {(x < 0 ? "West" : "East")}", terrain.PointAt(Gate + new Vector2(x, -12f)), 180f, new Vector3(5f, 2.6f, 4f),
                o => MountainModels.Bunker(o));
        }
    }

    /// <summary>What the walls keep: the command block, radar dishes, the mast, barracks, the depot, helipads and gun pits.</summary>
    private static void Compound(SceneBuilder scene, Transform r, Terrain terrain)
    {
        SolidScenery.Place(scene, r, "Command Block", terrain.PointAt(CommandAt), 0f, new Vector3(CommandWidth, CommandHeight + 0.8f, CommandDepth),
            o => HeadquartersModels.CommandBlock(o, CommandWidth, CommandDepth, CommandHeight));
        foreach ((string name, Vector2 at, float size) in new[] { ("Radar Dish West", CompoundAt + new Vector2(-40f, 100f), 13f), ("Radar Dish East", CompoundAt + new Vector2(40f, 104f), 10f) })
        {
            SolidScenery.Place(scene, r, name, terrain.PointAt(at), 0f, new Vector3(size * 0.3f, size * 0.6f, size * 0.3f), o => HeadquartersModels.RadarDish(o, size));
        }
        CityDistrict.Mast(scene, r, "Comms Mast", terrain.PointAt(MastAt), MastHeight);
        for (int i = 0; i < 3; i++)
        {
            SolidScenery.Place(scene, r, $"Barracks {i + 1}", terrain.PointAt(BarracksAt + new Vector2(0f, i * 26f)), 0f, new Vector3(32f, 7.6f, 13f),
                o => IndustryModels.Shed(o, 32f, 13f, 6f));
        }
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = DepotAt + new Vector2((i % 2) * 18f, (i / 2) * -18f);
            SolidScenery.Round(scene, r, $"Fuel Tank {i + 1}", terrain.PointAt(at), 6f, 9f, o => IndustryModels.StorageTank(o, 6f, 9f, i));
        }
        foreach ((string name, Vector2 at) in new[] { ("Helipad North", HelipadAt + new Vector2(0f, 30f)), ("Helipad South", HelipadAt) })
        {
            HeadquartersModels.Helipad(scene.Object(name, r).At(terrain.PointAt(at)).Object);
        }
        // A helicopter parked on the north pad, rotors still.
        SolidScenery.Place(scene, r, "Parked Helicopter", terrain.PointAt(HelipadAt + new Vector2(0f, 30f)), 30f, new Vector3(3.4f, 3.2f, 11f),
            o => EnemyHelicopterModel.Build(o));
        foreach ((string name, Vector2 at) in new[] { ("Gun Pit West", CompoundAt + new Vector2(-30f, -80f)), ("Gun Pit East", CompoundAt + new Vector2(30f, -80f)), ("Gun Pit North", CompoundAt + new Vector2(0f, 95f)) })
        {
            SolidScenery.Place(scene, r, name, terrain.PointAt(at), 0f, new Vector3(9f, 0.9f, 9f), o => HeadquartersModels.GunPit(o));
        }
    }

    /// <summary>The plateau among rolling moor, high tops all round, the lake in its hollow to the south-west.</summary>
    private static Terrain Moorland()
    {
        Func<float, float, float> moor = Hills.Rolling(seed: 151, height: 40f, featureSize: 200f);
        Func<float, float, float> land = ((Func<float, float, float>)((x, z) => 12f + moor(x, z)))
            .Flatten(CompoundAt, 175f, PlateauLevel, 70f)
            .Rim(430f, 720f, 150f);
        Func<float, float, float> ground = (x, z) =>
        {
            float t = Math.Clamp(Vector2.Distance(new Vector2(x, z), LakeAt) / LakeRadius, 0f, 1f);
            float basin = SeaLevel - 8f + (PlateauLevel + 8f) * t * t;
            return MathF.Min(land(x, z), basin);
        };
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 1500f, SizeZ = 1500f, CellsX = 64, CellsZ = 64, Seed = 151, Palette = Moor,
        });
    }
}
