using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 9, the red canyon: a river has cut a deep canyon round a flat-topped mesa, and the helicopter flies the
/// canyon below the rims, the mesa's cliffs off the open left door. A road runs along the floor and crosses the river
/// on a timber trestle; a mining camp clings to a shelf of the mesa's wall under its headframe, and men wait at the
/// cliffs' foot and at the narrows. The intro ends when the convoy's lorry reaches the trestle.
/// </summary>
public static partial class Mission09
{
    public const string RootName = "Level 9";

    public const string PlaceName = "Red Canyon";

    public const float SeaLevel = 0f;

    /// <summary>Height of the route over the canyon floor: well below both rims.</summary>
    public const float FlightHeight = 34f;

    /// <summary>The canyon's middle line, where the river runs and the helicopter flies.</summary>
    private const float RadiusX = 200f;

    private const float RadiusZ = 180f;

    private const int RoutePoints = 14;

    /// <summary>How far out from the river the helicopter flies.</summary>
    private const float RouteOutward = 12f;

    /// <summary>The route starts south-west of the trestle and comes up to it as the opening shot ends.</summary>
    private const float RouteStart = 250f;

    private const float FloorLevel = 6f;
    private const float MesaLevel = 112f;
    private const float RimLevel = 140f;

    /// <summary>Where along the canyon (degrees round the mesa) its places lie.</summary>
    private const float Trestle = 285f;

    private const float Camp = 330f;
    private const float Ledges = 45f;
    private const float Rim = 110f;
    private const float Narrows = 175f;

    /// <summary>How far in from the river the mining camp's shelf is cut into the mesa's wall.</summary>
    private const float CampInward = 66f;

    /// <summary>Where men stand at the foot of the mesa's cliffs, each (degrees, inward): on the open floor.</summary>
    private static readonly (float Along, float Inward)[] LedgeSpots =
    [
        (Ledges - 8f, 46f), (Ledges + 6f, 50f), (Rim - 10f, 52f), (Rim + 6f, 46f),
    ];

    // A low sun in the west: the cliffs glow red, the canyon floor lies half in shadow under a dusty haze.
    private static readonly MissionLight Light = new(
        new Vector3(44f, 115f, 0f), new Color(1f, 0.84f, 0.64f), 0.95f,
        Sky: new Color(0.6f, 0.7f, 0.84f), Ambient: new Color(0.64f, 0.56f, 0.5f), Fog: new Color(0.86f, 0.7f, 0.56f), FogDensity: 0.0017f);

    /// <summary>Dusty floor and sand bars, red rock on every steep face, dry scrub on the mesa's top.</summary>
    private static readonly TerrainPalette RedRock = new(
        Color.FromBytes(206, 178, 128), Color.FromBytes(196, 150, 104), Color.FromBytes(190, 122, 80),
        Color.FromBytes(184, 100, 64), Color.FromBytes(164, 142, 96), ShoreTop: 2f, HighFrom: 60f, PeakFrom: 104f, RockSlope: 0.86f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = CanyonGround();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.Canyon, Light);
        Transform r = root.Transform;

        // Along the outer side of the canyon: the gunner looks across the river and the floor to the mesa's cliffs.
        List<Vector3> loop = Loop(terrain, Vector2.Zero, RadiusX + RouteOutward, RadiusZ + RouteOutward, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { Route = route, PlaceName = PlaceName });

        Works(scene, r, terrain);
        Vector2[] clear = [Canyon(Trestle, 0f), Canyon(Camp, CampInward), Canyon(Trestle, 18f), .. LedgeSpots.Select(Ledge)];
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 92, count: 40, avoid: clear);
        Cacti(scene, r, terrain, clear);
        Fight(scene, r, terrain, rig, fx);

        // The convoy's lorry drives up the canyon road and stops at the trestle: the fight is on.
        IntroCue.Drive(scene, rig, r, "Convoy Lorry", [Road(Trestle - 40f), Road(Trestle - 20f), Road(Trestle - 3f)],
            8f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
        return root;
    }

    /// <summary>The trestle over the river, the mining camp on its shelf, and a water tower on the road.</summary>
    private static void Works(SceneBuilder scene, Transform r, Terrain terrain)
    {
        // The trestle carries a track from the road over the river to the canyon's far side.
        Vector2 near = Canyon(Trestle, -TrestleHalf), far = Canyon(Trestle, TrestleHalf);
        Vector3 foot = terrain.PointAt(near) with { Y = SeaLevel - 3f };
        float height = TrestleDeck - foot.Y;
        ObjectBuilder trestle = scene.Object("Trestle", r).Tag(Scenery.Tag).At(foot).Rotated(0f, Heading(near, far), 0f);
        CanyonModels.Trestle(trestle, 2f * TrestleHalf, height);
        trestle.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, height - 0.3f, TrestleHalf);
            c.Size = new Vector3(4.4f, 0.6f, 2f * TrestleHalf);
        });

        // The camp: huts on the shelf, the headframe over the shaft and the adit in the cliff behind.
        Vector2 camp = Canyon(Camp, CampInward);
        Scenery.Village(scene, r, terrain, "Mining Camp", terrain.PointAt(camp), seed: 9);
        Vector2 frame = Canyon(Camp + 5f, CampInward + 4f);
        // Solid up to its platform only: the man up there stands clear of its box, open to the gunner.
        SolidScenery.Place(scene, r, "Headframe", terrain.PointAt(frame), Heading(frame, Canyon(Camp + 5f, 0f)),
            new Vector3(3.4f, CanyonModels.PlatformHeight(HeadframeHeight), 3.4f), o => CanyonModels.Headframe(o, HeadframeHeight));
        // The adit is driven into the cliff at the back of the shelf, its mouth at the shelf's level.
        Vector2 adit = Canyon(Camp - 6f, CampInward + 24f);
        SolidScenery.Place(scene, r, "Adit", terrain.PointAt(adit) with { Y = terrain.HeightAt(camp.X, camp.Y) }, Heading(adit, Canyon(Camp - 6f, 0f)), new Vector3(4.6f, 4.2f, 2f),
            o => CanyonModels.Adit(o));
        Vector2 tower = Canyon(Narrows + 10f, RoadInward + 8f);
        SolidScenery.Round(scene, r, "Water Tower", terrain.PointAt(tower), 3f, 14f, o => TownModels.WaterTower(o, 14f));
        SolidScenery.Place(scene, r, "Broken Lorry", Road(Narrows - 12f), 40f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
    }

    /// <summary>Cacti along the canyon floor, clear of the camp and the road's works.</summary>
    private static void Cacti(SceneBuilder scene, Transform r, Terrain terrain, Vector2[] clear)
    {
        ObjectBuilder stand = scene.Object("Cacti", r);
        var random = new GameRandom(93);
        for (int i = 0; i < 36; i++)
        {
            Vector2 at = Canyon(random.Range(0f, 360f), random.Value < 0.5f ? random.Range(-46f, -14f) : random.Range(14f, 52f));
            if (clear.Any(c => Vector2.Distance(c, at) < 24f) || terrain.HeightAt(at.X, at.Y) < SeaLevel + 2f)
            {
                continue;
            }
            SolidScenery.Place(scene, stand.Transform, $"Cactus {i + 1}", terrain.PointAt(at), random.Range(0f, 360f), new Vector3(1.4f, 4.6f, 1.4f),
                o => CanyonModels.Cactus(o, i));
        }
    }

    private const float TrestleHalf = 26f;
    private const float RoadInward = 32f;
    private const float TrestleDeck = FloorLevel + 6f;
    private const float HeadframeHeight = 16f;

    /// <summary>A point of the canyon: by its middle line at <paramref name="degrees"/>, moved <paramref name="inward"/> toward the mesa.</summary>
    private static Vector2 Canyon(float degrees, float inward) => OnLoop(degrees, RadiusX, RadiusZ, inward);

    /// <summary>The road along the canyon floor, between the river and the mesa's foot.</summary>
    private static Vector3 Road(float degrees)
    {
        Vector2 at = Canyon(degrees, RoadInward);
        return new Vector3(at.X, FloorLevel, at.Y);
    }

    private static Vector2 Ledge((float Along, float Inward) spot) => Canyon(spot.Along, spot.Inward);

    private static readonly Func<float, float, float> Rough = Hills.Rolling(seed: 91, height: 18f, featureSize: 120f);

    /// <summary>
    /// The canyon: a flat-topped mesa in the middle, a floor following the loop with the river in a channel along its
    /// middle, and cliffs up to a higher plateau outside. The mining camp's shelf and the men's posts are levelled at the
    /// height the ground has there.
    /// </summary>
    private static Terrain CanyonGround()
    {
        Func<float, float, float> ground = Natural;
        Vector2 camp = Canyon(Camp, CampInward);
        ground = ground.Flatten(camp, 24f, Natural(camp.X, camp.Y), 10f);
        foreach ((float Along, float Inward) spot in LedgeSpots)
        {
            Vector2 at = Ledge(spot);
            ground = ground.Flatten(at, 9f, Natural(at.X, at.Y), 7f);
        }
        return Terrain.Build(ground, new TerrainOptions { SizeX = 820f, SizeZ = 780f, CellsX = 64, CellsZ = 64, Seed = 91, Palette = RedRock });
    }

    /// <summary>The canyon's ground before its shelves are levelled.</summary>
    private static float Natural(float x, float z)
    {
        const float halfWidth = (RadiusX + RadiusZ) / 2f;
        float rho = MathF.Sqrt(x * x / (RadiusX * RadiusX) + z * z / (RadiusZ * RadiusZ));
        float d = (rho - 1f) * halfWidth;
        float rough = Rough(x, z);
        float floor = FloorLevel + 0.2f * rough - (FloorLevel + 3f) * Band(MathF.Abs(d), 8f, 7f);
        // Each cliff climbs in two steps, as the strata break: a steep face, a bench, a steep face.
        float inner = Cliff(-d, 58f, 106f, MesaLevel + rough * 0.6f);
        float outer = Cliff(d, 52f, 100f, RimLevel + rough);
        return floor + MathF.Max(inner, outer);
    }

    /// <summary>1 within <paramref name="inside"/> of 0, falling smoothly to 0 over <paramref name="blend"/> beyond.</summary>
    private static float Band(float distance, float inside, float blend)
    {
        float t = Math.Clamp((distance - inside) / blend, 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    /// <summary>Height above the floor of a cliff that starts <paramref name="from"/> out and tops out at <paramref name="to"/>, with a bench half way.</summary>
    private static float Cliff(float distance, float from, float to, float height)
    {
        float t = Math.Clamp((distance - from) / (to - from), 0f, 1f);
        float lower = Math.Clamp(t / 0.45f, 0f, 1f), upper = Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f);
        float step = 0.5f * Smooth(lower) + 0.5f * Smooth(upper);
        return (height - FloorLevel) * step;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
