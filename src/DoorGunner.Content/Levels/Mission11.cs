using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 11, the night raid on an airfield: a runway across a dark plain between woods, its edge lights burning, a
/// taxiway to the apron with its jets, three hangars lit within, the control tower's glowing cab, a fuel farm and gun
/// pits. Floodlights throw pools of light where the defenders stand, so the gunner finds them against the dark, and
/// their fire shows where they are. The helicopter circles the field anticlockwise under a half moon; rockets are
/// offered here. The intro ends when the taxiing jet reaches the runway's end.
/// </summary>
public static partial class Mission11
{
    public const string RootName = "Level 11";

    public const string PlaceName = "Night Airfield";

    public const float SeaLevel = 0f;

    public const float FlightHeight = 40f;

    /// <summary>The airfield's levelled ground.</summary>
    public const float FieldLevel = 6f;

    private const float RunwayLength = 520f;
    private const float RunwayWidth = 30f;

    /// <summary>The taxiway runs parallel to the runway, north of it, and the apron lies beyond.</summary>
    private const float TaxiwayZ = 70f;

    private const float ApronZ = 120f;
    private const float HangarZ = 165f;
    private const float TowerHeight = 16f;

    private static readonly Vector2 Centre = new(0f, 70f);

    private const float RouteRadiusX = 290f;
    private const float RouteRadiusZ = 170f;
    private const int RoutePoints = 14;

    /// <summary>The route starts south-west of the field, over the runway's west end.</summary>
    private const float RouteStart = 215f;

    private static readonly Vector2 TowerAt = new(-150f, ApronZ + 20f);
    private static readonly Vector2 FuelFarm = new(175f, ApronZ - 10f);
    private static readonly Vector2 PondAt = new(60f, -160f);

    // Night under a half moon: a dark blue sky, a faint cold light and a thin haze; lamps and fire show.
    private static readonly MissionLight Light = new(
        new Vector3(38f, 60f, 0f), new Color(0.6f, 0.68f, 0.9f), 0.5f,
        Sky: new Color(0.05f, 0.07f, 0.14f), Ambient: new Color(0.25f, 0.28f, 0.38f), Fog: new Color(0.06f, 0.08f, 0.15f), FogDensity: 0.0021f);

    /// <summary>Dark grass and tilled fields, woods darker, rock grey.</summary>
    private static readonly TerrainPalette NightFields = new(
        Color.FromBytes(96, 90, 70), Color.FromBytes(70, 92, 58), Color.FromBytes(52, 74, 48),
        Color.FromBytes(96, 94, 90), Color.FromBytes(200, 204, 210), ShoreTop: 2f, HighFrom: 40f, PeakFrom: 200f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Plain();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.NightAirfield, Light, Color.FromBytes(24, 40, 60));
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Centre, RouteRadiusX, RouteRadiusZ, RoutePoints, RouteStart, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings { Route = route, PlaceName = PlaceName });

        Field(scene, r);
        Woods(scene, r, terrain);
        Fight(scene, r, terrain, rig, fx);

        // A jet taxis out along the taxiway and turns onto the runway's end: the raid is on.
        IntroCue.Drive(scene, rig, r, "Taxiing Jet", [Field(-40f, TaxiwayZ), Field(-190f, TaxiwayZ), Field(-250f, TaxiwayZ - 30f), Field(-255f, 0f)],
            9f, new Vector3(11f, 4f, 15f), o => AirfieldModels.Jet(o));
        return root;
    }

    /// <summary>The runway and its lights, the taxiway, the apron with its jets, the hangars, the tower and the fuel farm.</summary>
    private static void Field(SceneBuilder scene, Transform r)
    {
        AirfieldModels.Runway(scene.Object("Runway", r).At(Field(0f, 0f)), RunwayLength, RunwayWidth);
        AirfieldModels.RunwayLights(scene.Object("Runway Lights", r).At(Field(0f, 0f)), RunwayLength, RunwayWidth);
        AirfieldModels.Runway(scene.Object("Taxiway", r).At(Field(-30f, TaxiwayZ)), 440f, 14f);
        AirfieldModels.Runway(scene.Object("Apron", r).At(Field(10f, ApronZ)), 220f, 50f);
        for (int i = 0; i < 3; i++)
        {
            Vector3 at = Field(-60f + i * 55f, HangarZ);
            SolidScenery.Place(scene, r, $"Hangar {i + 1}", at, 180f, new Vector3(40f, 18f, 34f), o => AirfieldModels.Hangar(o, 40f, 34f));
        }
        (float X, float Yaw)[] jets = [(-70f, 10f), (-30f, -8f), (35f, 4f), (80f, -12f)];
        for (int i = 0; i < jets.Length; i++)
        {
            SolidScenery.Place(scene, r, $"Parked Jet {i + 1}", Field(jets[i].X, ApronZ + 8f), 180f + jets[i].Yaw, new Vector3(5f, 3.6f, 14f), o => AirfieldModels.Jet(o));
        }
        Vector3 tower = Field(TowerAt.X, TowerAt.Y);
        SolidScenery.Place(scene, r, "Control Tower", tower, 180f, new Vector3(4.6f, TowerHeight, 4.6f), o => AirfieldModels.ControlTower(o, TowerHeight))
            .With<BoxCollider>(c =>
            {
                // The block at the shaft's foot.
                c.Center = new Vector3(0f, 2f, 0f);
                c.Size = new Vector3(12f, 4f, 8f);
            });
        for (int i = 0; i < 3; i++)
        {
            Vector3 at = Field(FuelFarm.X + i * 16f, FuelFarm.Y + 22f);
            SolidScenery.Round(scene, r, $"Fuel Tank {i + 1}", at, 6f, 9f, o => IndustryModels.StorageTank(o, 6f, 9f, i + 1));
        }
        foreach ((float x, float z, float yaw) in new[] { (FuelFarm.X - 8f, FuelFarm.Y, 90f), (FuelFarm.X + 4f, FuelFarm.Y - 6f, 80f) })
        {
            SolidScenery.Place(scene, r, $"Fuel Bowser {x:0}", Field(x, z), yaw, new Vector3(2.4f, 3.2f, 7f), o => VehicleModels.Tanker(o));
        }
        // Lamps along the apron's edge, their pools lying where the jets stand.
        for (int i = 0; i < 5; i++)
        {
            Vector3 at = Field(-90f + i * 45f, ApronZ - 22f);
            SolidScenery.Place(scene, r, $"Apron Floodlight {i + 1}", at, 0f, new Vector3(0.5f, 14f, 0.5f), o => AirfieldModels.FloodMast(o, 14f, 11f));
        }
    }

    /// <summary>Dark woods round the field, clear of the runway and the apron.</summary>
    private static void Woods(SceneBuilder scene, Transform r, Terrain terrain)
    {
        ObjectBuilder wood = scene.Object("Woods", r);
        var random = new GameRandom(113);
        int placed = 0;
        for (int tries = 0; tries < 600 && placed < 80; tries++)
        {
            Vector2 at = new(random.Range(-620f, 620f), random.Range(-560f, 600f));
            bool onField = MathF.Abs(at.X) < RunwayLength / 2f + 60f && at.Y > -60f && at.Y < HangarZ + 50f;
            if (onField || Vector2.Distance(at, PondAt) < 70f || terrain.HeightAt(at.X, at.Y) < SeaLevel + 2f)
            {
                continue;
            }
            placed++;
            SolidScenery.Place(scene, wood.Transform, $"Tree {placed}", terrain.PointAt(at), random.Range(0f, 360f), new Vector3(2.4f, 9f, 2.4f),
                o => NatureModels.Pine(o, placed));
        }
    }

    /// <summary>A point of the airfield's levelled ground.</summary>
    private static Vector3 Field(float x, float z) => new(x, FieldLevel, z);

    /// <summary>A plain levelled round the airfield, low wooded hills beyond, a pond to the south below the water line.</summary>
    private static Terrain Plain()
    {
        Func<float, float, float> hills = Hills.Rolling(seed: 111, height: 40f, featureSize: 260f);
        Func<float, float, float> ground = ((Func<float, float, float>)((x, z) => FieldLevel + hills(x, z))).Rim(560f, 760f, 120f);
        ground = ground.Flatten(new Vector2(0f, 80f), 330f, FieldLevel, 90f).Flatten(PondAt, 40f, SeaLevel - 3f, 30f);
        return Terrain.Build(ground, new TerrainOptions { SizeX = 1500f, SizeZ = 1500f, CellsX = 64, CellsZ = 64, Seed = 111, Palette = NightFields });
    }
}
