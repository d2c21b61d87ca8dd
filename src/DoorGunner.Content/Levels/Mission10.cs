using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 10, the snow-bound base: a fenced base on a snowfield ringed by pine-dark hills, a half-frozen lake to the
/// north-east and mountains all round; barracks, a motor pool, a fuel depot, a radar dome and a radio mast, a helipad.
/// The helicopter circles the base anticlockwise under a low grey sky while snow falls; the intro ends when the supply
/// lorry comes in at the gate.
/// </summary>
public static partial class Mission10
{
    public const string RootName = "Level 10";

    public const string PlaceName = "Frozen Base";

    public const float SeaLevel = 0f;

    public const float FlightHeight = 38f;

    /// <summary>The base's levelled ground, which also takes in the yard the wanderers run round.</summary>
    public const float BaseLevel = 14f;

    private const float BaseRadius = 190f;

    /// <summary>Half the side of the fenced square.</summary>
    private const float FenceHalf = 95f;

    private const int RoutePoints = 14;

    private const float RouteRadiusX = 185f;

    private const float RouteRadiusZ = 170f;

    /// <summary>The route starts south of the base, the gate a little ahead.</summary>
    private const float RouteStart = 240f;

    private static readonly Vector2 Gate = new(60f, -FenceHalf);
    private static readonly Vector2 BarracksAt = new(-55f, -40f);
    private static readonly Vector2 MotorPool = new(30f, -62f);
    private static readonly Vector2 Depot = new(70f, 30f);
    private static readonly Vector2 RadarAt = new(-30f, 62f);
    private static readonly Vector2 MastAt = new(-70f, 70f);
    private static readonly Vector2 PadAt = new(20f, 10f);
    private static readonly Vector2 LakeAt = new(330f, 300f);

    private const float RadarHeight = 9f;

    // A low grey sky and flat light; the snow glares and the haze closes in.
    private static readonly MissionLight Light = new(
        new Vector3(24f, -140f, 0f), new Color(0.92f, 0.94f, 1f), 0.8f,
        Sky: new Color(0.72f, 0.76f, 0.82f), Ambient: new Color(0.58f, 0.61f, 0.66f), Fog: new Color(0.8f, 0.83f, 0.88f), FogDensity: 0.0026f);

    /// <summary>Snow everywhere but on the steep faces, where grey rock shows; a pale ice-grey shore.</summary>
    private static readonly TerrainPalette Snowfield = new(
        Color.FromBytes(176, 186, 196), Color.FromBytes(232, 236, 242), Color.FromBytes(218, 224, 234),
        Color.FromBytes(106, 110, 118), Color.FromBytes(246, 248, 252), ShoreTop: 1.5f, HighFrom: 60f, PeakFrom: 130f, RockSlope: 0.76f);

    private static readonly Color IcyWater = Color.FromBytes(120, 150, 168);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Snowland();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.SnowBase, Light, IcyWater);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, RouteRadiusX, RouteRadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { Route = route, PlaceName = PlaceName });
        Snowfall(scene, rig);

        Base(scene, r);
        Pines(scene, r, terrain);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 102, count: 20, avoid: [Vector2.Zero, LakeAt]);
        Fight(scene, r, terrain, rig, fx);

        // The supply lorry comes up the road from the south and stops inside the gate: the fight is on.
        IntroCue.Drive(scene, rig, r, "Supply Lorry", [Ground(Gate + new Vector2(40f, -150f)), Ground(Gate + new Vector2(10f, -60f)), Ground(Gate + new Vector2(0f, 12f))],
            8f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
        return root;
    }

    /// <summary>The fence with its gate and corner towers, the barracks, the motor pool, the fuel depot, the radar, the mast and the pad.</summary>
    private static void Base(SceneBuilder scene, Transform r)
    {
        ObjectBuilder fence = scene.Object("Fence", r);
        foreach ((Vector2 from, Vector2 to) in FenceRuns())
        {
            Vector2 mid = (from + to) / 2f;
            float length = Vector2.Distance(from, to);
            SolidScenery.Place(scene, fence.Transform, $"Fence {mid.X:0},{mid.Y:0}", Ground(mid), Heading(from, to) - 90f, new Vector3(length, 2.2f, 0.2f),
                o => ArcticModels.Fence(o, length));
        }
        foreach (Vector2 corner in Corners)
        {
            Scenery.Outpost(scene, r, Ground(corner));
        }
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = BarracksAt + new Vector2(0f, i * -16f + 16f);
            SolidScenery.Place(scene, r, $"Barracks {i + 1}", Ground(at), 0f, new Vector3(30f, 4.5f, 7.8f), o => ArcticModels.Barracks(o, 30f));
        }
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = MotorPool + new Vector2(i * 6f - 9f, 0f);
            SolidScenery.Place(scene, r, $"Parked Lorry {i + 1}", Ground(at), 180f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
        }
        SolidScenery.Place(scene, r, "Motor Shed", Ground(MotorPool + new Vector2(0f, -14f)), 0f, new Vector3(30f, 7f, 12f), o => IndustryModels.Shed(o, 30f, 12f, 6f));
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = Depot + new Vector2(i * 14f - 14f, 12f);
            SolidScenery.Round(scene, r, $"Fuel Tank {i + 1}", Ground(at), 5f, 8f, o => IndustryModels.StorageTank(o, 5f, 8f, i));
        }
        for (int i = 0; i < 4; i++)
        {
            SolidScenery.Place(scene, r, $"Drums {i + 1}", Ground(Depot + new Vector2(i * 5f - 8f, -6f)), i * 25f, new Vector3(2.2f, 1.8f, 0.8f), o => ArcticModels.Drums(o));
        }
        SolidScenery.Place(scene, r, "Radar", Ground(RadarAt), 180f, new Vector3(6f, RadarHeight, 6f), o => ArcticModels.RadarTower(o, RadarHeight));
        SolidScenery.Round(scene, r, "Radio Mast", Ground(MastAt), 1.2f, 36f, o => ArcticModels.Mast(o, 36f));
        SolidScenery.Place(scene, r, "Helipad", Ground(PadAt), 0f, new Vector3(18f, 0.2f, 18f), o => ArcticModels.Helipad(o));
    }

    private static readonly Vector2[] Corners =
        [new(-FenceHalf, -FenceHalf), new(FenceHalf, -FenceHalf), new(FenceHalf, FenceHalf), new(-FenceHalf, FenceHalf)];

    /// <summary>The fence's straight runs round the square, the south side broken for the gate.</summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> FenceRuns()
    {
        yield return (Corners[0], Gate - new Vector2(7f, 0f));
        yield return (Gate + new Vector2(7f, 0f), Corners[1]);
        yield return (Corners[1], Corners[2]);
        yield return (Corners[2], Corners[3]);
        yield return (Corners[3], Corners[0]);
    }

    /// <summary>Snowed pines in clumps on the hills outside the base, clear of the lake.</summary>
    private static void Pines(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder wood = scene.Object("Pines", r);
        var random = new GameRandom(103);
        int placed = 0;
        for (int tries = 0; tries < 400 && placed < 70; tries++)
        {
            Vector2 at = new(random.Range(-560f, 560f), random.Range(-560f, 560f));
            float h = terrain.HeightAt(at.X, at.Y);
            if (at.Length() < BaseRadius + 30f || h < SeaLevel + 2f || h > 110f || Vector2.Distance(at, LakeAt) < 120f)
            {
                continue;
            }
            placed++;
            SolidScenery.Place(scene, wood.Transform, $"Pine {placed}", terrain.PointAt(at), random.Range(0f, 360f), new Vector3(2.6f, 9f, 2.6f),
                o => ArcticModels.SnowPine(o, placed));
        }
    }

    /// <summary>Snow falling round the helicopter, from a little ahead of the open door, so the gunner sees it drift past.</summary>
    private static void Snowfall(SceneBuilder scene, PlayerRig rig) =>
        scene.Object("Snowfall", rig.RouteHolder.Transform).At(-30f, 28f, 10f).Rotated(90f, 0f, 0f).With<ParticleEmitter>(e =>
        {
            e.Looping = true;
            e.Duration = 1f;
            e.EmitRate = 70f;
            e.Lifetime = 5f;
            e.MinSpeed = 5f;
            e.MaxSpeed = 11f;
            e.SpreadAngle = 80f;
            e.StartSize = 0.22f;
            e.EndSize = 0.22f;
            e.StartColor = new Color(1f, 1f, 1f, 0.95f);
            e.EndColor = new Color(1f, 1f, 1f, 0.6f);
            e.Gravity = 0.6f;
            e.MaxParticles = 400;
        });

    private static Vector3 Ground(Vector2 at) => new(at.X, BaseLevel, at.Y);

    /// <summary>
    /// A snowfield: the base's ground levelled in the middle, low hills round it rising to mountains at the edges, and a
    /// lake to the north-east sunk below the water line.
    /// </summary>
    private static Terrain Snowland()
    {
        Func<float, float, float> hills = Hills.Rolling(seed: 101, height: 55f, featureSize: 240f);
        Func<float, float, float> ground = ((Func<float, float, float>)((x, z) => 10f + hills(x, z))).Rim(520f, 760f, 200f);
        ground = ground.Flatten(Vector2.Zero, BaseRadius, BaseLevel, 60f).Flatten(LakeAt, 90f, SeaLevel - 4f, 60f);
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1500f, SizeZ = 1500f, CellsX = 64, CellsZ = 64, Seed = 101, Palette = Snowfield });
    }
}
