using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 13, the outskirts of a city: an estate of panel-built tower blocks west of a river, an industrial
/// quarter of sheds and chimneys to the north, low blocks, a park and a radio mast across the water, a flyover
/// carrying the ring road over all of it and a filling station on the avenue. An overcast afternoon, the haze of
/// the city over everything. The helicopter circles the district anticlockwise; the intro ends when a lorry pulls
/// in at the filling station.
/// </summary>
public static partial class Mission13
{
    public const string RootName = "Level 13";

    public const string PlaceName = "City Outskirts";

    public const float FlightHeight = 52f;

    public const float SeaLevel = 0f;

    /// <summary>Height of the city's levelled ground.</summary>
    public const float CityLevel = 5f;

    private const int RoutePoints = 14;

    /// <summary>The river runs north to south through x = <see cref="RiverX"/> + <see cref="RiverSlant"/> z.</summary>
    private const float RiverX = 95f;

    private const float RiverSlant = 0.3f;

    private const float RiverHalfWidth = 24f;

    /// <summary>The flyover carries the ring road east to west along this z.</summary>
    private const float RingRoadZ = -95f;

    /// <summary>The avenue runs north to south along this x.</summary>
    private const float AvenueX = 0f;

    private static readonly Vector2 EstateAt = new(-150f, 60f);
    private static readonly Vector2 WorksAt = new(-20f, 205f);
    private static readonly Vector2 EastBankAt = new(215f, -30f);
    private static readonly Vector2 ParkAt = new(205f, 105f);
    private static readonly Vector2 MastAt = new(240f, 150f);
    private static readonly Vector2 StationAt = new(16f, -150f);
    private static readonly Vector2 LorryParkAt = new(-120f, -165f);

    private const float MastHeight = 44f;

    /// <summary>Grey ground: worn grass, dirt and concrete, rock on the hills round the city.</summary>
    private static readonly TerrainPalette Urban = new(
        Color.FromBytes(132, 124, 108), Color.FromBytes(118, 122, 100), Color.FromBytes(96, 108, 84),
        Color.FromBytes(116, 112, 106), Color.FromBytes(150, 150, 146), ShoreTop: 2f, HighFrom: 60f, PeakFrom: 200f);

    // An overcast afternoon: a soft, high sun through cloud, a pale sky, the city's haze thick toward the hills.
    private static readonly MissionLight Light = new(
        new Vector3(58f, 215f, 0f), new Color(0.93f, 0.94f, 0.96f), 0.7f,
        Sky: new Color(0.66f, 0.7f, 0.74f), Ambient: new Color(0.5f, 0.5f, 0.52f), Fog: new Color(0.64f, 0.66f, 0.68f), FogDensity: 0.0024f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Outskirts();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.CityOutskirts, Light);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, 265f, 235f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            Route = route,
            PlaceName = PlaceName,
            Situation = "Riflemen on the tower blocks and in the streets, rocket men, an attack helicopter.",
        });

        Streets(scene, r, terrain);
        CityDistrict.Estate(scene, r, terrain, "Estate", EstateAt, 125f, 30f, KeyPlots, seed: 131);
        CityDistrict.Estate(scene, r, terrain, "East Bank Blocks", EastBankAt, 75f, 15f, KeyPlots, seed: 132);
        Works(scene, r, terrain);
        CityDistrict.Park(scene, r, terrain, "Park", ParkAt, 38f, 14, seed: 133);
        CityDistrict.Mast(scene, r, "Radio Mast", terrain.PointAt(MastAt), MastHeight);
        Fight(scene, r, terrain, rig, loop, fx);

        IntroCue.Drive(scene, rig, r, "Lorry", [terrain.PointAt(AvenueX - 4f, -420f), terrain.PointAt(AvenueX - 4f, -260f), terrain.PointAt(StationAt + new Vector2(-2f, 2f))],
            8f, new Vector3(2.4f, 3.2f, 7f), o => VehicleModels.Lorry(o));
        return root;
    }

    /// <summary>The avenue, a street into the estate, the flyover over the river, billboards, the filling station and a lorry park.</summary>
    private static void Streets(SceneBuilder scene, Transform r, Terrain terrain)
    {
        CityDistrict.Road(scene, r, "Avenue", terrain.PointAt(AvenueX, -430f), terrain.PointAt(AvenueX, 430f), 12f);
        // Between two rows of the estate's plots.
        CityDistrict.Road(scene, r, "Estate Street", terrain.PointAt(-320f, EstateAt.Y + 1.5f * CityDistrict.PlotSize), terrain.PointAt(AvenueX, EstateAt.Y + 1.5f * CityDistrict.PlotSize), 8f);
        CityDistrict.Flyover(scene, r, "Flyover", terrain.PointAt(-450f, RingRoadZ), terrain.PointAt(450f, RingRoadZ), 16f);
        Color[] boards = [Color.FromBytes(200, 60, 40), Color.FromBytes(40, 110, 170), Color.FromBytes(230, 190, 50)];
        for (int i = 0; i < boards.Length; i++)
        {
            Color board = boards[i];
            SolidScenery.Place(scene, r, $"Billboard {i + 1}", terrain.PointAt(-210f + i * 150f, RingRoadZ - 24f), 0f, new Vector3(10f, 10f, 0.6f),
                o => CityModels.Billboard(o, board));
        }
        SolidScenery.Place(scene, r, "Filling Station", terrain.PointAt(StationAt), -90f, new Vector3(15f, 5.5f, 9f), o => CityModels.FillingStation(o));
        for (int i = 0; i < 5; i++)
        {
            SolidScenery.Place(scene, r, $"Parked Lorry {i + 1}", terrain.PointAt(LorryParkAt + new Vector2(i * 7f, (i % 2) * 3f)), 180f,
                new Vector3(2.4f, 3.2f, 7f), o => VehicleModels.Lorry(o));
        }
        DesertTown.Wrecks(scene, r, terrain, [StationAt + new Vector2(-30f, 40f), new Vector2(-70f, EstateAt.Y + 1.5f * CityDistrict.PlotSize), new Vector2(AvenueX + 3f, 40f)], seed: 134);
    }

    /// <summary>The industrial quarter: sheds in rows, two chimneys and a water tower.</summary>
    private static void Works(SceneBuilder scene, Transform r, Terrain terrain)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector2 at = WorksAt + new Vector2((i % 3 - 1) * 42f, (i / 3) * 34f - 17f);
            SolidScenery.Place(scene, r, $"Works Shed {i + 1}", terrain.PointAt(at), 0f, new Vector3(30f, 10.6f, 20f), o => IndustryModels.Shed(o, 30f, 20f, 9f));
        }
        RefineryPlant.Chimney(scene, r, "Works Chimney 1", terrain.PointAt(WorksAt + new Vector2(70f, 30f)), 48f, sooty: true);
        RefineryPlant.Chimney(scene, r, "Works Chimney 2", terrain.PointAt(WorksAt + new Vector2(82f, 12f)), 38f, sooty: false);
        SolidScenery.Round(scene, r, "Works Water Tower", terrain.PointAt(WorksAt + new Vector2(-72f, -6f)), 3f, 20f, o => TownModels.WaterTower(o, 20f));
    }

    /// <summary>Level ground for the city cut by the river, rising to hills beyond the ring road.</summary>
    private static Terrain Outskirts()
    {
        Func<float, float, float> swell = Hills.Rolling(seed: 131, height: 30f, featureSize: 220f);
        Func<float, float, float> land = ((Func<float, float, float>)((x, z) => CityLevel + swell(x, z)))
            .Flatten(Vector2.Zero, 360f, CityLevel, 90f)
            .Rim(470f, 720f, 110f);
        float norm = MathF.Sqrt(1f + RiverSlant * RiverSlant);
        Func<float, float, float> ground = (x, z) =>
        {
            float across = MathF.Abs(x - (RiverX + RiverSlant * z)) / norm;
            float t = Math.Clamp((across - RiverHalfWidth) / 18f, 0f, 1f);
            t = t * t * (3f - 2f * t);
            return SeaLevel - 5f + (land(x, z) - (SeaLevel - 5f)) * t;
        };
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 1500f, SizeZ = 1500f, CellsX = 64, CellsZ = 64, Seed = 131, Palette = Urban,
        });
    }

    /// <summary>The river's middle at <paramref name="z"/>.</summary>
    private static float RiverAt(float z) => RiverX + RiverSlant * z;
}
