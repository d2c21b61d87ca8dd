using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 6, the desert town: a walled town of flat roofs on a plain of dunes under red mesas, with a fort at its
/// gate, a market square, an oasis pool among palms and a domed hall. The helicopter circles the town anticlockwise,
/// the streets off the open left door; the intro ends when the supply lorry drives into the town.
/// </summary>
public static partial class Mission06
{
    public const string RootName = "Level 6";

    public const string PlaceName = "Desert Town";

    public const float FlightHeight = 36f;

    public const float SeaLevel = 0f;

    /// <summary>Height of the town's levelled ground.</summary>
    public const float TownLevel = 9f;

    private const float TownRadius = 185f;

    private const float HallSize = 16f;

    /// <summary>Height of the domed hall's flat roof (its walls rise to 0.55 of its width).</summary>
    private const float HallRoof = HallSize * 0.55f;
    private const int RoutePoints = 16;

    private static readonly Vector2 FortAt = Polar(68f, 168f);
    private static readonly Vector2 MarketAt = Polar(140f, 150f);
    private static readonly Vector2 PoolAt = Polar(205f, 168f);
    private static readonly Vector2 HallAt = Polar(285f, 140f);
    private static readonly Vector2 WaterTowerAt = Polar(318f, 168f);

    /// <summary>Open ground in the town, each with how far round it no house stands.</summary>
    private static readonly (Vector2 At, float Clear)[] Places =
    [
        (Vector2.Zero, 26f), (FortAt, 34f), (MarketAt, 22f), (PoolAt, 46f), (HallAt, 22f), (WaterTowerAt, 9f),
    ];

    // A high white sun through a sandy haze.
    private static readonly MissionLight Light = new(
        new Vector3(62f, -20f, 0f), new Color(1f, 0.94f, 0.82f), 0.92f,
        Sky: new Color(0.74f, 0.8f, 0.86f), Ambient: new Color(0.44f, 0.41f, 0.38f), Fog: new Color(0.86f, 0.8f, 0.68f), FogDensity: 0.0019f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Dunes();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.DesertTown, Light);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, 250f, 228f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            PlaceName = PlaceName,
            Route = route,
            LapSeconds = PlayerRigTemplate.HoverLapSeconds,
        });
        Transform player = rig.Player.Transform;

        DesertTown.Houses(scene, r, terrain, Vector2.Zero, TownRadius, Places, seed: 61);
        DesertTown.Fort(scene, r, terrain.PointAt(FortAt), 90f - 68f, 40f);
        DesertTown.Market(scene, r, terrain, MarketAt, 140f, seed: 62);
        DesertTown.Oasis(scene, r, terrain, PoolAt, 22f, 16, seed: 63);
        // Solid up to its flat roof, where a man can stand beside the dome.
        SolidScenery.Place(scene, r, "Domed Hall", terrain.PointAt(HallAt), 90f - 285f, new Vector3(16f, HallRoof, 16f), o => TownModels.DomedHall(o, HallSize, 22f));
        SolidScenery.Round(scene, r, "Water Tower", terrain.PointAt(WaterTowerAt), 3f, 16f, o => TownModels.WaterTower(o, 16f));
        DesertTown.Wrecks(scene, r, terrain, [Polar(20f, 120f), Polar(170f, 60f), Polar(250f, 200f), Polar(100f, 95f)], seed: 64);
        Scenery.Rocks(scene, r, terrain, SeaLevel, seed: 65, count: 30, avoid: [.. Places.Select(p => p.At), Vector2.Zero]);

        Fight(scene, r, terrain, rig, loop, fx);

        // The supply lorry comes in by the desert road and stops in the middle of the town: the fight is on.
        IntroCue.Drive(scene, rig, r, "Supply Lorry", [terrain.PointAt(Polar(350f, 330f)), terrain.PointAt(Polar(355f, 200f)), terrain.PointAt(Polar(10f, 40f))],
            8f, new Vector3(2.4f, 3.1f, 7f), o => VehicleModels.Lorry(o));
        return root;
    }

    /// <summary>
    /// Dunes round a levelled town, mesas standing off beyond the route, desert mountains on the horizon, and a pool
    /// sunk below the water line at the oasis.
    /// </summary>
    private static Terrain Dunes()
    {
        Func<float, float, float> dunes = Hills.Rolling(seed: 61, height: 26f, featureSize: 170f);
        (Vector2 At, float Radius, float Height)[] mesas =
        [
            (Polar(30f, 470f), 70f, 70f), (Polar(150f, 500f), 90f, 55f), (Polar(245f, 440f), 60f, 85f), (Polar(320f, 480f), 80f, 60f),
        ];
        Func<float, float, float> ground = ((Func<float, float, float>)((x, z) =>
        {
            float h = 6f + dunes(x, z);
            foreach ((Vector2 at, float radius, float height) in mesas)
            {
                float d = Vector2.Distance(new Vector2(x, z), at);
                float t = Math.Clamp((radius + 30f - d) / 30f, 0f, 1f);
                h = MathF.Max(h, height * t * t * (3f - 2f * t));
            }
            return h;
        })).Rim(620f, 800f, 150f);
        ground = ground.Flatten(Vector2.Zero, TownRadius, TownLevel, 50f).Flatten(PoolAt, 20f, SeaLevel - 3f, 18f);
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 61, Palette = TerrainPalette.Desert,
        });
    }
}
