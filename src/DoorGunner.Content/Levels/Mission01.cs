using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 1, the river valley: green hills round a knoll, framed by ridges, the sea to the south-east. The
/// helicopter circles the knoll anticlockwise, so the villages at its foot lie off the open left door, close
/// enough to the route that the gunner sees whom he shoots. A hamlet with a rifleman on his beat and a launcher
/// truck come up right after the intro; the farm's guards, two riflemen and a rocket man, only show themselves as the
/// helicopter comes round to them, and a watchtower across the knoll keeps firing; an attack helicopter joins the
/// fight soon after the hand-over and hunts the player all the while.
/// </summary>
public static class Mission01
{
    public const string RootName = "Level 1";

    /// <summary>Where the mission takes place, as the menu and the mission's panels name it.</summary>
    public const string PlaceName = "River Valley";

    /// <summary>Height of the route above the ground it crosses.</summary>
    public const float FlightHeight = 38f;

    public const float SeaLevel = 0f;

    private const float KnollHeight = 130f;
    private const float KnollRadius = 110f;
    private const int RoutePoints = 12;

    /// <summary>The route point beside the truck, which its rack aims over.</summary>
    private const int TruckAimPoint = 2;

    /// <summary>Where on the drawn route (samples per waypoint, and which sample) the farm's guards wake.</summary>
    private const int RouteSamples = 8;

    private const int FarmMarkerSample = 3 * RouteSamples + 5;
    private const float RouteRadiusX = 330f;
    private const float RouteRadiusZ = 290f;

    /// <summary>The hunter's aim and the rate of its cannon.</summary>
    private const int HeliSpread = 160;

    private const float HeliFireRate = 0.5f;

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Valley();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.Valley, Light);
        Transform r = root.Transform;

        List<Vector3> loop = MapPoints.Loop(terrain, Vector2.Zero, RouteRadiusX, RouteRadiusZ, RoutePoints, 0f, FlightHeight, SeaLevel);
        scene.Object("Helicopter Route", r).With(out WaypointRoute route, w =>
        {
            w.Points = loop;
            w.Closed = true;
            w.Curved = true;
        });

        // The farm's guards wait, out of sight of the lookups, until the helicopter comes round the knoll to their
        // marker; until then the gunner has the hamlet and the truck to deal with.
        ObjectBuilder farmGuard = scene.Object("Farm Guard", r).Inactive();
        GameObject marker = scene.Object("Farm Guard Marker", r).At(route.DrawPoints(RouteSamples)[FarmMarkerSample]);

        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            PlaceName = PlaceName,
            Situation = "Riflemen in the hamlet and the farm, rockets from the hill, and an attack helicopter.",
            Route = route,
            FirstGroup = farmGuard,
            FirstGroupMarker = marker,
        });
        CompletionMarkers.Add<mission1completed>(r);
        Transform player = rig.Player.Transform;

        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 7, count: 70, avoid: Villages);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 13, count: 24, avoid: Villages);

        // A gunboat rides off the coast, out from the seaward stretch where the water is deep under the whole hull;
        // its bow gun follows the helicopter.
        Vector2 boat = MapPoints.Polar(-53f, 428f);
        Gunboat.Place(scene, r, "Gunboat", new Vector3(boat.X, SeaLevel, boat.Y), 60f, player);

        // Hamlet, soon after the intro: a rifleman on his beat.
        Vector3 hamlet = Ground(terrain, Villages[0]);
        Scenery.Village(scene, r, terrain, "Hamlet", hamlet, seed: 1);
        Vector3 beatStart = Ground(terrain, Villages[0] + new Vector2(-14f, 10f));
        scene.Object("Hamlet Beat", r).With(out WaypointRoute beatRoute, w =>
        {
            w.Points = [beatStart, Ground(terrain, Villages[0] + new Vector2(16f, 12f))];
            w.Curved = false;
        });
        Enemies.RifleSoldier(scene, r, "Rifleman Hamlet 1", beatStart, 0f, 0, beatRoute, fx);

        // The launcher truck fires up its rack across the route, where the helicopter passes above.
        Vector3 truckAt = Ground(terrain, TruckSpot);
        Vector3 aim = loop[TruckAimPoint] + new Vector3(0f, 10f, 0f) - truckAt;
        Enemies.LauncherTruck(scene, r, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);

        // Farm: two riflemen behind the walls and a rocket man. He waits with them: awake from the start, so close to
        // the route, his rockets would strike the helicopter before the gunner has the gun.
        Scenery.Village(scene, r, terrain, "Farm", Ground(terrain, Villages[1]), seed: 2);
        Enemies.RifleSoldier(scene, farmGuard.Transform, "Rifleman Farm 1", Ground(terrain, Villages[1] + new Vector2(10f, 6f)), 200f, 2, fx: fx);
        Enemies.RifleSoldier(scene, farmGuard.Transform, "Rifleman Farm 2", Ground(terrain, Villages[1] + new Vector2(-9f, -11f)), 30f, 3, fx: fx);
        Enemies.LauncherSoldier(scene, farmGuard.Transform, "Rocket Man Farm", Ground(terrain, Villages[1] + new Vector2(4f, -14f)), 60f, fx: fx);

        // Hill outpost across the knoll: a watchtower with a rifleman and a rocket man.
        Vector3 post = Ground(terrain, Villages[2]);
        Scenery.Outpost(scene, r, post);
        Enemies.RifleSoldier(scene, r, "Rifleman Outpost", post + new Vector3(0f, Scenery.OutpostTowerHeight + 0.1f, 0f), 90f, 0, fx: fx);
        Enemies.LauncherSoldier(scene, r, "Rocket Man Outpost", post + new Vector3(-5f, 0f, 6f), 270f, fx: fx);

        // The attack helicopter keeps station close off the left door, a little ahead and above, in the gunner's
        // view: near enough that its rounds meet the helicopter instead of falling behind it.
        Hunter.Place(scene, r, rig, "Attack Helicopter", Ground(terrain, MapPoints.Polar(110f, 480f)) + new Vector3(0f, 120f, 0f),
            Hunter.DoorPost, HeliSpread, HeliFireRate, fx);
        return root;
    }

    private static readonly MissionLight Light = new(
        new Vector3(48f, -35f, 0f), new Color(1f, 0.96f, 0.88f), 1.05f,
        Sky: new Color(0.56f, 0.72f, 0.9f), Ambient: new Color(0.42f, 0.45f, 0.5f), Fog: new Color(0.66f, 0.76f, 0.86f), FogDensity: 0.0016f);

    /// <summary>Hamlet, farm and hill outpost, inside the loop; the first two under 40 units in from the route, so that the gunner meets their men close by.</summary>
    private static readonly Vector2[] Villages =
    [
        MapPoints.Polar(50f, 262f),
        MapPoints.Polar(118f, 266f),
        MapPoints.Polar(250f, 205f),
    ];

    private static readonly Vector2 TruckSpot = MapPoints.Polar(60f, 256f);

    /// <summary>
    /// Rolling hills round a wooded knoll in the middle, under ridges on three sides, sinking into the sea to the
    /// south-east; level ground at the villages. The knoll hides each village until the helicopter comes round to it.
    /// </summary>
    private static Terrain Valley()
    {
        Func<float, float, float> rolling = Hills.Rolling(seed: 11, height: 60f, featureSize: 300f);
        Func<float, float, float> hills = ((Func<float, float, float>)((x, z) =>
                rolling(x, z) + KnollHeight * MathF.Exp(-(x * x + z * z) / (KnollRadius * KnollRadius))))
            .Rim(560f, 800f, 170f)
            .Coast(new Vector2(0.8f, -0.6f), 250f, 110f, SeaLevel, 14f);
        Func<float, float, float> ground = hills;
        foreach (Vector2 v in Villages)
        {
            ground = ground.Flatten(v, 30f, hills(v.X, v.Y), 40f);
        }
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 11 });
    }

    private static Vector3 Ground(Terrain terrain, Vector2 at) => terrain.PointAt(at.X, at.Y);
}
