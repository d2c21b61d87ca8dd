using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 5, the forest camp, at dusk: a clearing of bare earth in wooded hills, with rows of tents, a motor pool,
/// a headquarters cabin under a radio mast and watchtowers at the gate, a lake in the woods beyond. The helicopter
/// circles the clearing, the camp off the open door. No soldier here waits for the helicopter to come near: the
/// sentries and the runners on the forest trails fire back whenever the gunner fires, and the rocket men shoot on
/// their own from the moment they are up; a launcher truck covers the motor pool. The opening shot lasts until a
/// fuel tanker has driven in through the gate.
/// </summary>
public static partial class Mission05
{
    public const string RootName = "Level 5";

    public const string PlaceName = "Forest Camp";

    public const float SeaLevel = 0f;

    /// <summary>The clearing's level: low enough that the ground there is bare earth, not forest floor.</summary>
    public const float CampLevel = 4f;

    public const float FlightHeight = 36f;

    private const float CampRadius = 115f;
    private const float RadiusX = 250f;
    private const float RadiusZ = 235f;
    private const int RoutePoints = 12;
    private const float RouteStart = 240f;

    /// <summary>Where round the camp (degrees) its parts are.</summary>
    private const float Gate = 280f;

    private const float MotorPool = 20f;
    private const float Headquarters = 140f;
    private const float Ridge = 95f;
    private const float Pickets = 80f;

    /// <summary>Waypoints at which the groups wake.</summary>
    private const int FirstAmbush = 2;

    private const int TentsWake = 3;
    private const int SecondAmbush = 3;

    private const int PoolWakes = 4;
    private const int TrailsWake = 5;
    private const int HeadquartersWakes = 6;

    /// <summary>How far ahead of the helicopter a rocket team waits as it wakes, and how far toward the open door off its way, so that the gun bears on the team as it comes on (the hill's stands farther out, clear of the crest).</summary>
    private const float AmbushDistance = 250f;

    private const float HillAmbushOffset = 240f;

    private const float CreekAmbushOffset = 120f;

    /// <summary>The hunter keeps station farther off the door than the valley's: its hits come steadier.</summary>
    private static readonly Vector3 HunterPost = new(-90f, 8f, 50f);

    /// <summary>The hunter's aim: a wide spread, a round every 0.4 s.</summary>
    private const int HeliSpread = 90;

    private const float HeliFireRate = 0.9f;

    private static readonly Vector2 Lake = new(-250f, 230f);

    private static readonly MissionLight Light = new(
        new Vector3(14f, 75f, 0f), new Color(1f, 0.72f, 0.45f), 0.95f,
        Sky: new Color(0.86f, 0.62f, 0.5f), Ambient: new Color(0.36f, 0.32f, 0.36f), Fog: new Color(0.62f, 0.48f, 0.44f), FogDensity: 0.0024f);

    /// <summary>Bare earth low down (the clearing and the lake shore), dark forest floor above, grey rock on the crags.</summary>
    private static readonly TerrainPalette Woods = new(
        Color.FromBytes(112, 88, 60), Color.FromBytes(58, 86, 44), Color.FromBytes(44, 70, 38),
        Color.FromBytes(96, 90, 82), Color.FromBytes(120, 130, 110), ShoreTop: 6f, HighFrom: 60f, PeakFrom: 400f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Woodland();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.ForestCamp, Light);
        Transform r = root.Transform;

        List<Vector3> loop = MapPoints.Loop(terrain, Vector2.Zero, RadiusX, RadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = MapPoints.Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { PlaceName = PlaceName, Route = route, LapSeconds = PlayerRigTemplate.HoverLapSeconds });
        IntroCue.Drive(scene, rig, r, "Fuel Tanker", [terrain.PointAt(Polar(Gate, 260f)), terrain.PointAt(Polar(Gate, 150f)), terrain.PointAt(Polar(Gate, 40f))],
            7f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Tanker(o));

        Camp(scene, r, terrain);
        // The woods close in round the clearing; the track to the gate and the lake stay open.
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 51, count: 150, avoid: [Vector2.Zero, Polar(Gate, 190f), Lake], pines: 0.7f,
            extent: 430f, clearance: CampRadius + 10f);
        Scenery.Trees(scene, r, terrain, SeaLevel, seed: 53, count: 70, avoid: [Vector2.Zero, Polar(Gate, 160f)], pines: 0.5f,
            extent: 250f, clearance: CampRadius + 8f);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 52, count: 25, avoid: [Vector2.Zero, Lake]);

        Fight(scene, r, terrain, rig, route, loop, fx);
        return root;
    }

    /// <summary>A point of the camp: <paramref name="radius"/> from its middle at <paramref name="degrees"/> round it, on the ground.</summary>
    private static Vector3 Ground(Terrain terrain, float degrees, float radius) => terrain.PointAt(Polar(degrees, radius));

    /// <summary>Rows of tents, the motor pool's lorries, crates and drums, the headquarters cabin and its mast.</summary>
    private static void Camp(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder camp = scene.Object("Camp", r);
        Transform c = camp.Transform;
        for (int row = 0; row < 3; row++)
        {
            for (int i = 0; i < 4; i++)
            {
                Vector3 at = terrain.PointAt(new Vector2(-45f + i * 14f, -40f + row * 16f));
                SolidScenery.Place(scene, c, $"Tent {row * 4 + i + 1}", at, 0f, new Vector3(4f, 2.6f, 6f), o => CampModels.Tent(o));
            }
        }
        for (int i = 0; i < 3; i++)
        {
            Vector3 at = Ground(terrain, MotorPool + 12f + i * 8f, 70f + i * 4f);
            SolidScenery.Place(scene, c, $"Lorry {i + 1}", at, 90f - MotorPool + i * 20f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
        }
        for (int i = 0; i < 6; i++)
        {
            Vector3 at = Ground(terrain, i * 60f + 15f, 40f + (i % 2) * 30f);
            if (i % 2 == 0)
            {
                SolidScenery.Place(scene, c, $"Crates {i / 2 + 1}", at, i * 35f, new Vector3(3f, 2f, 2.2f), o => CampModels.Crates(o));
            }
            else
            {
                SolidScenery.Place(scene, c, $"Drums {i / 2 + 1}", at, i * 35f, new Vector3(2f, 0.9f, 1.4f), o => CampModels.Drums(o));
            }
        }
        SolidScenery.Place(scene, c, "Headquarters", Ground(terrain, Headquarters, 60f), 270f - Headquarters, new Vector3(8f, 3.6f, 6f),
            o => BuildingModels.Hut(o, 8f, 6f, 2.8f, thatched: true));
        SolidScenery.Place(scene, c, "Radio Mast", Ground(terrain, Headquarters - 14f, 72f), 0f, new Vector3(0.8f, 18f, 0.8f), o => CampModels.RadioMast(o));
        // Campfires glowing between the tents.
        foreach (Vector2 fire in new[] { new Vector2(-10f, -12f), new Vector2(20f, 14f) })
        {
            scene.Object("Campfire", c).At(terrain.PointAt(fire)).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(e => Plumes.Flame(e, 0.6f));
        }
    }

    /// <summary>
    /// Wooded hills round a clearing levelled for the camp, a crag or two, higher ground on the horizon, and a lake
    /// in a hollow to the north-west.
    /// </summary>
    private static Terrain Woodland()
    {
        Func<float, float, float> hills = Hills.Rolling(seed: 51, height: 80f, featureSize: 230f).Rim(600f, 800f, 140f);
        Func<float, float, float> withLake = (x, z) =>
        {
            float d = Vector2.Distance(new Vector2(x, z), Lake);
            float t = Math.Clamp((d - 70f) / 60f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            return -6f + (hills(x, z) + 14f + 6f) * t;
        };
        Func<float, float, float> ground = withLake.Flatten(Vector2.Zero, CampRadius, CampLevel, 60f);
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 51, Palette = Woods });
    }
}
