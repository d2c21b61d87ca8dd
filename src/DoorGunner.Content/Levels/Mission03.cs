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
/// Mission 3, the mountain pass: a road winds round a snow-capped massif through a deep valley, past a lake and over
/// a high pass held by a fort. The helicopter follows the valley, the massif's slopes off the open door. A checkpoint
/// up the road is manned as the mission begins (a red arrow bobs over it); the rocket men on the ledges
/// and the runners on the road wake as the helicopter comes up to them, and a pointer in the gunner's view keeps
/// turning toward the pass, "HELI_POINTER", where the fort's garrison waits.
/// </summary>
public static class Mission03
{
    public const string RootName = "Level 3";

    public const string PlaceName = "Mountain Pass";

    /// <summary>Below the lake's surface only the lake bed lies.</summary>
    public const float SeaLevel = 0f;

    public const float FlightHeight = 40f;

    /// <summary>How long the opening shot runs before the scene hands over to the gunner.</summary>
    public const float OpeningShot = 7f;

    private const float RadiusX = 320f;
    private const float RadiusZ = 280f;
    private const int RoutePoints = 12;

    /// <summary>The route starts in the valley south of the massif, the checkpoint a little way ahead.</summary>
    private const float RouteStart = 250f;

    /// <summary>Where along the loop (degrees) the things of the valley are.</summary>
    private const float Checkpoint = 300f;

    private const float Lake = 175f;
    private const float Pass = 35f;
    private const float Ledges = 345f;
    private const float Hut = 110f;

    /// <summary>Waypoints at which the groups wake: the ledges, the pass, the hut down the far side.</summary>
    private const int LedgesWake = 2;

    private const int PassWakes = 4;
    private const int HutWakes = 6;

    private static readonly MissionLight Light = new(
        new Vector3(28f, -70f, 0f), new Color(1f, 0.92f, 0.8f), 1.05f,
        Sky: new Color(0.46f, 0.62f, 0.86f), Ambient: new Color(0.4f, 0.43f, 0.5f), Fog: new Color(0.72f, 0.76f, 0.84f), FogDensity: 0.0019f);

    /// <summary>Alpine meadow low down, dark scree, rock on every steep face, snow from 190.</summary>
    private static readonly TerrainPalette Alpine = new(
        Color.FromBytes(120, 112, 96), Color.FromBytes(92, 122, 70), Color.FromBytes(96, 98, 86),
        Color.FromBytes(112, 108, 104), Color.FromBytes(240, 244, 250), ShoreTop: 2f, HighFrom: 110f, PeakFrom: 190f, RockSlope: 0.8f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Massif();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.MountainPass, Light);
        Transform r = root.Transform;

        List<Vector3> loop = MapPoints.Loop(terrain, Vector2.Zero, RadiusX, RadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = MapPoints.Route(scene, r, loop);

        // The checkpoint's guard is at its post from the start: the skip step wakes it.
        ObjectBuilder checkpointGuard = scene.Object("First Group", r).Inactive();
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { PlaceName = PlaceName, Route = route, LapSeconds = PlayerRigTemplate.HoverLapSeconds, FirstGroup = checkpointGuard });
        Transform player = rig.Player.Transform;
        IntroCue.After(scene, rig, r, OpeningShot);
        // Low in the gunner's view, a pointer that keeps turning toward the pass.
        scene.Object("Pass Pointer", rig.GunnerCamera!.Transform).At(-0.55f, -0.3f, 1.3f)
            .With(out PointTheTarget pointer)
            .Child("Pointer Model", out GameObject pointerModel, m => HintModels.Pointer(m, 0.22f));
        pointer.model = pointerModel.Transform;

        var groups = new EnemyGroups(scene, r, rig);
        Transform ledges = groups.ReleasedAt(LedgesWake, "Ledge Watch");
        Transform fort = groups.ReleasedAt(PassWakes, "Pass Garrison");
        Transform hut = groups.ReleasedAt(HutWakes, "Hut Patrol");
        GameObject rocket = MrgRocket.Build(scene, r, fx);

        Vector2[] clearings = [Valley(Checkpoint, 30f), Valley(Pass, 40f), Valley(Hut, 35f), Valley(Lake, 0f)];
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 31, count: 90, avoid: clearings, treeLine: 120f, pines: 0.95f);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 32, count: 40, avoid: clearings);

        // The checkpoint: a bunker by the road and a barrier across it, two soldiers on guard who fire up the valley
        // as soon as the shooting starts.
        Vector3 post = terrain.PointAt(Valley(Checkpoint, 30f));
        SolidScenery.Place(scene, r, "Checkpoint Bunker", post, FacingRoute(Checkpoint, post), new Vector3(5f, 2.5f, 4f), b => MountainModels.Bunker(b));
        Vector3 bar = terrain.PointAt(Valley(Checkpoint + 4f, 0f));
        SolidScenery.Place(scene, r, "Checkpoint Barrier", bar, FacingRoute(Checkpoint, post) + 90f, new Vector3(7.4f, 1.3f, 0.3f), b => MountainModels.Barrier(b));
        PatrolSoldier.Place(scene, checkpointGuard.Transform, "Guard Checkpoint 1", terrain.PointAt(Valley(Checkpoint - 3f, 22f)), FacingRoute(Checkpoint, post), 0);
        PatrolSoldier.Place(scene, checkpointGuard.Transform, "Guard Checkpoint 2", terrain.PointAt(Valley(Checkpoint + 2f, 12f)), FacingRoute(Checkpoint, post), 1);
        HintArrow.Place(scene, r, "Hint Arrow", post + new Vector3(0f, 4f, 0f), clearance: 8f, bob: 12);

        // Ledges above the road: two rocket men.
        foreach ((float along, float up, int i) in new[] { (Ledges - 6f, 75f, 1), (Ledges + 8f, 90f, 2) })
        {
            Vector3 ledge = terrain.PointAt(Valley(along, up));
            MrgSoldier.Place(scene, ledges, $"Rocket Man Ledge {i}", ledge, FacingRoute(along, ledge), rocket);
        }

        // The pass: the fort's garrison. A lookout just over the crest is at his post from the start and fires down
        // the valley as soon as the shooting starts, out of sight until the helicopter tops the pass: the pointer
        // shows where he is. The others wait at the fort: a guard on its tower, a runner and a launcher man.
        Vector3 saddle = terrain.PointAt(Valley(Pass, 40f));
        Scenery.Outpost(scene, r, saddle);
        SolidScenery.Place(scene, r, "Pass Bunker", terrain.PointAt(Valley(Pass - 8f, 30f)), FacingRoute(Pass, saddle), new Vector3(5f, 2.5f, 4f),
            b => MountainModels.Bunker(b));
        scene.Object(PointTheTarget.MarkerName, r).At(saddle + new Vector3(0f, 10f, 0f));
        Vector3 lookout = terrain.PointAt(Valley(Pass + 17f, 18f));
        PatrolSoldier.Place(scene, r, "Lookout Pass", lookout, FacingRoute(Pass + 7f, lookout), 2);
        PatrolSoldier.Place(scene, fort, "Guard Pass", saddle + new Vector3(0f, Scenery.OutpostTowerHeight + 0.1f, 0f), FacingRoute(Pass, saddle), 3);
        RunnerOnBeat(scene, r, fort, terrain, "Runner Pass", Pass - 14f, 1);
        Enemies.LauncherSoldier(scene, fort, "Launcher Man Pass", terrain.PointAt(Valley(Pass + 12f, 50f)), FacingRoute(Pass, saddle), fx: fx);

        // Down the far side: a herdsman's hut, and the patrol that shelters there.
        Vector3 cabin = terrain.PointAt(Valley(Hut, 35f));
        Scenery.Village(scene, r, terrain, "Hut", cabin, seed: 5);
        RunnerOnBeat(scene, r, hut, terrain, "Runner Hut 1", Hut - 4f, 2);
        RunnerOnBeat(scene, r, hut, terrain, "Runner Hut 2", Hut + 6f, 3);
        MrgSoldier.Place(scene, hut, "Rocket Man Hut", terrain.PointAt(Valley(Hut + 2f, 70f)), FacingRoute(Hut, cabin), rocket);
        return root;
    }

    /// <summary>
    /// A point of the valley: on the loop at <paramref name="degrees"/>, moved <paramref name="inward"/> units toward the
    /// massif (up its slope, on the open door's side).
    /// </summary>
    private static Vector2 Valley(float degrees, float inward)
    {
        Vector2 onLoop = MapPoints.Polar(degrees, 1f) * new Vector2(RadiusX, RadiusZ);
        return onLoop - Vector2.Normalize(onLoop) * inward;
    }

    /// <summary>The heading (degrees) from <paramref name="from"/> out to the route at <paramref name="degrees"/>.</summary>
    private static float FacingRoute(float degrees, Vector3 from)
    {
        Vector2 to = Valley(degrees, 0f) - new Vector2(from.X, from.Z);
        return MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
    }

    /// <summary>A runner pacing a stretch of the road beside the route.</summary>
    private static void RunnerOnBeat(SceneBuilder scene, Transform r, Transform group, Terrain terrain, string name, float along, int variant)
    {
        Vector3 from = terrain.PointAt(Valley(along, 14f)), to = terrain.PointAt(Valley(along + 5f, 16f));
        RunnerSoldier.Place(scene, group, name, from, 0f, variant, Beat.Between(scene, r, name + " Beat", from, to));
    }

    /// <summary>
    /// A massif in the middle, ridges all round, and between them a valley following the loop: its floor climbs to
    /// the pass and dips under the lake.
    /// </summary>
    private static Terrain Massif()
    {
        Func<float, float, float> ridges = Hills.Rolling(seed: 31, height: 170f, featureSize: 220f);
        Func<float, float, float> ground = (x, z) =>
        {
            float rho = MathF.Sqrt(x * x / (RadiusX * RadiusX) + z * z / (RadiusZ * RadiusZ));
            float peak = 260f * MathF.Exp(-(rho * rho) / 0.2f);
            float mountains = 50f + 0.8f * ridges(x, z) + peak + 120f * MathF.Max(0f, rho - 1.6f);
            float along = MathF.Atan2(z, x) * 180f / MathF.PI;
            float floor = 24f + 100f * Near(along, Pass, 22f) - 36f * Near(along, Lake, 30f) + 10f * Hills.Noise(33, x / 90f, z / 90f);
            float fromRoute = MathF.Abs(rho - 1f) * (RadiusX + RadiusZ) / 2f;
            float t = Math.Clamp((fromRoute - 60f) / 230f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            return floor + (mountains - floor) * t;
        };
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 31, Palette = Alpine });
    }

    /// <summary>1 at <paramref name="centre"/> degrees round the loop, falling off smoothly over <paramref name="width"/>.</summary>
    private static float Near(float degrees, float centre, float width)
    {
        float d = MathF.Abs(GameMath.DeltaAngle(degrees, centre)) / width;
        return MathF.Exp(-d * d);
    }
}
