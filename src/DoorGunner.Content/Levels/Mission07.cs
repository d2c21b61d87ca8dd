using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 7, the refinery: a plant on a flat, dry coast under a sky stained by its own smoke. A bunded field of
/// storage tanks, a process unit of columns and pipe racks, burning flare stacks and smoking chimneys, and a tanker
/// at the jetty. The helicopter circles the plant anticlockwise; the intro ends when the tanker lorry reaches the
/// loading bay.
/// </summary>
public static partial class Mission07
{
    public const string RootName = "Level 7";

    public const string PlaceName = "Refinery";

    public const float FlightHeight = 40f;

    public const float SeaLevel = 0f;

    /// <summary>Height of the plant's levelled ground.</summary>
    public const float PlantLevel = 5f;

    private const int RoutePoints = 16;

    /// <summary>The shore runs across the south; the sea lies beyond it.</summary>
    private static readonly Vector2 Seaward = new(0.25f, -1f);

    private const float ShoreDistance = 250f;

    private static readonly Vector2 TankFieldAt = Polar(68f, 160f);
    private static readonly Vector2 SmallTanksAt = Polar(110f, 178f);
    private static readonly Vector2 UnitAt = Polar(150f, 120f);
    private static readonly Vector2 FlaresAt = Polar(205f, 170f);
    private static readonly Vector2 ChimneysAt = Polar(330f, 130f);
    private static readonly Vector2 BayAt = Polar(15f, 120f);
    private static readonly Vector2 JettyRoot = Polar(283f, 232f);

    // A low, tired sun through smoke and haze.
    private static readonly MissionLight Light = new(
        new Vector3(34f, 40f, 0f), new Color(1f, 0.84f, 0.66f), 0.85f,
        Sky: new Color(0.6f, 0.61f, 0.63f), Ambient: new Color(0.42f, 0.41f, 0.42f), Fog: new Color(0.6f, 0.57f, 0.52f), FogDensity: 0.0022f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Coast();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.Refinery, Light);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, 272f, 238f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            PlaceName = PlaceName,
            Route = route,
            LapSeconds = PlayerRigTemplate.HoverLapSeconds,
        });

        RefineryPlant.Pad(scene, r, terrain.PointAt(Vector2.Zero), 400f);
        List<Vector3> fieldGaps = RefineryPlant.TankField(scene, r, terrain.PointAt(TankFieldAt), 90f - 68f, 3, 3, 32f, seed: 71);
        List<Vector3> smallGaps = RefineryPlant.TankField(scene, r, terrain.PointAt(SmallTanksAt), 90f - 110f, 2, 3, 24f, seed: 72);
        RefineryPlant.ProcessUnit(scene, r, terrain.PointAt(UnitAt), 90f - 150f);
        RefineryPlant.ProcessUnit(scene, r, terrain.PointAt(Polar(290f, 70f)), 90f - 290f);
        RefineryPlant.Flare(scene, r, "Flare Stack 1", terrain.PointAt(FlaresAt), 46f);
        RefineryPlant.Flare(scene, r, "Flare Stack 2", terrain.PointAt(FlaresAt + new Vector2(14f, -10f)), 36f);
        RefineryPlant.Chimney(scene, r, "Chimney 1", terrain.PointAt(ChimneysAt), 42f, sooty: true);
        RefineryPlant.Chimney(scene, r, "Chimney 2", terrain.PointAt(ChimneysAt + new Vector2(-12f, 10f)), 34f, sooty: false);
        RefineryPlant.PipeRun(scene, r, "Pipes Field To Unit", terrain.PointAt(Polar(95f, 135f)), terrain.PointAt(Polar(135f, 110f)));
        RefineryPlant.PipeRun(scene, r, "Pipes Unit To Flares", terrain.PointAt(Polar(165f, 125f)), terrain.PointAt(Polar(195f, 150f)));
        RefineryPlant.PipeRun(scene, r, "Pipes To Jetty", terrain.PointAt(Polar(300f, 120f)), terrain.PointAt(JettyRoot));
        SolidScenery.Place(scene, r, "Control House", terrain.PointAt(Vector2.Zero), 20f, new Vector3(18f, 6.6f, 12f), o => IndustryModels.Shed(o, 18f, 12f, 5f));
        SolidScenery.Place(scene, r, "Loading Bay", terrain.PointAt(BayAt), 90f - 15f, new Vector3(24f, 7.6f, 10f), o => IndustryModels.Shed(o, 24f, 10f, 6f));
        for (int i = 0; i < 4; i++)
        {
            Vector2 at = Polar(250f + i * 14f, 150f);
            SolidScenery.Round(scene, r, $"Day Tank {i + 1}", terrain.PointAt(at), 5f, 8f, o => IndustryModels.StorageTank(o, 5f, 8f, i + 1));
        }

        // A tanker lies alongside the jetty, out past the shore.
        Vector2 berth = JettyRoot + Seaward * 70f;
        Freighter.Place(scene, r, "Tanker", new Vector3(berth.X + 12f, SeaLevel, berth.Y), 180f - 14f, tanker: true, helicopter: rig.Player.Transform);
        Harbour.Pier(scene, r, "Jetty", new Vector3(JettyRoot.X, PlantLevel - 1.5f, JettyRoot.Y), berth - JettyRoot, 5f);

        Fight(scene, r, terrain, rig, loop, fieldGaps, smallGaps, fx);

        IntroCue.Drive(scene, rig, r, "Tanker Lorry", [terrain.PointAt(Polar(330f, 330f)), terrain.PointAt(Polar(350f, 210f)), terrain.PointAt(BayAt + Polar(195f, 16f))],
            8f, new Vector3(2.4f, 3.2f, 7f), o => VehicleModels.Tanker(o));
        return root;
    }

    /// <summary>Flat dry plain levelled for the plant, dipping into the sea in the south, low hills inland.</summary>
    private static Terrain Coast()
    {
        Func<float, float, float> plain = Hills.Rolling(seed: 71, height: 14f, featureSize: 260f);
        Func<float, float, float> ground = ((Func<float, float, float>)((x, z) => 4f + plain(x, z)))
            .Rim(520f, 800f, 120f)
            .Flatten(Vector2.Zero, 215f, PlantLevel, 60f)
            .Coast(Seaward, ShoreDistance, 50f, SeaLevel, 12f);
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 1600f, SizeZ = 1600f, CellsX = 64, CellsZ = 64, Seed = 71, Palette = TerrainPalette.Arid,
        });
    }
}
