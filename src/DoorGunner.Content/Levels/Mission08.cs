using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Mission 8, the harbour at dusk: a basin behind a breakwater with its lighthouse, quays of cranes, warehouses and
/// containers with freighters alongside, a town climbing the hill behind with its windows lit. The sun is down to
/// the west; lamps, windows and the lighthouse glow. The helicopter circles the basin anticlockwise, the quays and
/// the boats off the open left door; the intro ends when the harbour launch reaches its mooring.
/// </summary>
public static partial class Mission08
{
    public const string RootName = "Level 8";

    public const string PlaceName = "Harbour at Dusk";

    public const float FlightHeight = 38f;

    public const float SeaLevel = 0f;

    /// <summary>Height of the quays above the water.</summary>
    public const float QuayLevel = 3f;

    /// <summary>The quay edge runs along this z; the basin lies north of it.</summary>
    public const float QuayEdge = -22f;

    private const int RoutePoints = 14;

    private static readonly Vector2 TownAt = new(10f, -135f);

    /// <summary>The breakwater runs out from the east quay across the basin's mouth; the lighthouse stands at its end.</summary>
    private static readonly Vector2 MoleRoot = new(205f, QuayEdge);

    private static readonly Vector2 MoleReach = new(-80f, 190f);

    private static Vector2 MoleEnd => MoleRoot + MoleReach * 0.97f;

    private static readonly Vector2 WestPierRoot = new(-150f, QuayEdge);

    private const float WestPierLength = 110f;

    // The sun just down in the west: an orange light along the water, a violet sky and a dim ambient in which
    // the lamps and the gunfire stand out.
    private static readonly MissionLight Light = new(
        new Vector3(9f, 78f, 0f), new Color(1f, 0.62f, 0.38f), 0.95f,
        Sky: new Color(0.4f, 0.33f, 0.46f), Ambient: new Color(0.34f, 0.32f, 0.42f), Fog: new Color(0.47f, 0.38f, 0.46f), FogDensity: 0.0024f);

    public static GameObject Build(SceneBuilder scene, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fx);
        Terrain terrain = Bay();
        ObjectBuilder root = MissionStage.Open(scene, RootName, terrain, SeaLevel, AmbienceBed.HarbourAtDusk, Light);
        Transform r = root.Transform;

        List<Vector3> loop = Loop(terrain, Vector2.Zero, 232f, 205f, RoutePoints, 0f, FlightHeight, SeaLevel);
        WaypointRoute route = Route(scene, r, loop);
        PlayerRig rig = PlayerRigTemplate.Place(scene, r, fx, new PlayerRigSettings
        {
            PlaceName = PlaceName,
            Route = route,
            LapSeconds = PlayerRigTemplate.HoverLapSeconds,
        });

        Quays(scene, r, terrain, rig.Player.Transform);
        Fight(scene, r, terrain, rig, fx);
        DesertTown.Houses(scene, r, terrain, TownAt, 75f, [], seed: 81, litWindows: true);

        IntroCue.Drive(scene, rig, r, "Harbour Launch", [new Vector3(-40f, SeaLevel, 330f), new Vector3(-20f, SeaLevel, 160f), new Vector3(-30f, SeaLevel, 40f)],
            8f, new Vector3(4.6f, 3f, 16f), o => PatrolBoatModel.Build(o));
        return root;
    }

    /// <summary>The quay wall, the breakwater and the west pier, cranes along the edge, warehouses and a container yard behind.</summary>
    private static void Quays(SceneBuilder scene, Transform r, Terrain terrain, Transform player)
    {
        // The quay wall hides where the ground falls into the basin, and stops shots.
        SolidScenery.Place(scene, r, "Quay Wall", new Vector3(0f, -12f, QuayEdge - 8f), 0f, new Vector3(560f, 12f + QuayLevel + 0.2f, 16f),
            o => ModelParts.Draw(o, MeshCache.Get("harbour.quaywall", b =>
                b.Box(new Vector3(0f, (12f + QuayLevel + 0.2f) / 2f, 0f), new Vector3(560f, 12f + QuayLevel + 0.2f, 16f), Color.FromBytes(120, 116, 110)))));
        Vector3 moleRoot = new(MoleRoot.X, QuayLevel, MoleRoot.Y);
        Harbour.Pier(scene, r, "Breakwater", moleRoot, MoleReach, 10f);
        Vector2 moleEnd = MoleEnd;
        SolidScenery.Round(scene, r, "Lighthouse", new Vector3(moleEnd.X, QuayLevel, moleEnd.Y), 2.6f, 22f, o => HarbourModels.Lighthouse(o, 20f));
        Harbour.Pier(scene, r, "West Pier", new Vector3(WestPierRoot.X, QuayLevel, WestPierRoot.Y), new Vector2(0f, WestPierLength), 8f);

        for (int i = 0; i < 3; i++)
        {
            float x = -70f + i * 60f;
            SolidScenery.Place(scene, r, $"Crane {i + 1}", new Vector3(x, QuayLevel, QuayEdge - 8f), 0f, new Vector3(11f, 24f, 11f), o => HarbourModels.Crane(o, 22f));
        }
        for (int i = 0; i < 4; i++)
        {
            float x = -150f + i * 36f;
            SolidScenery.Place(scene, r, $"Warehouse {i + 1}", terrain.PointAt(new Vector2(x, QuayEdge - 45f)), 0f, new Vector3(28f, 11f, 18f),
                o => IndustryModels.Shed(o, 28f, 18f, 9f));
        }
        Harbour.ContainerYard(scene, r, terrain.PointAt(new Vector2(110f, QuayEdge - 42f)), 0f, 3, 9, seed: 82);
        Harbour.Lamps(scene, r, "Quay Lamps", new Vector3(-200f, QuayLevel, QuayEdge - 3f), new Vector3(190f, QuayLevel, QuayEdge - 3f), 14, 180f);
        Harbour.Lamps(scene, r, "Breakwater Lamps", moleRoot + new Vector3(-4f, 0f, 20f), new Vector3(moleEnd.X - 4f, QuayLevel, moleEnd.Y - 15f), 5, 90f);

        // Freighters alongside the quay, bows east.
        Freighter.Place(scene, r, "Freighter East", new Vector3(70f, SeaLevel, QuayEdge + 11f), 90f, tanker: false, helicopter: player);
        Freighter.Place(scene, r, "Freighter West", new Vector3(-60f, SeaLevel, QuayEdge + 11f), 90f, tanker: false);
    }

    /// <summary>The basin to the north, levelled quays along its south shore, the town's hill rising behind.</summary>
    private static Terrain Bay()
    {
        Func<float, float, float> hill = Hills.Rolling(seed: 81, height: 30f, featureSize: 160f);
        Func<float, float, float> ground = ((Func<float, float, float>)((x, z) =>
            {
                // Up from the quays toward the south.
                float rise = Math.Clamp((QuayEdge - 60f - z) / 200f, 0f, 1f);
                return QuayLevel + rise * (20f + hill(x, z));
            }))
            .Rim(430f, 600f, 110f)
            .Coast(new Vector2(0f, 1f), QuayEdge - 6f, 14f, SeaLevel, 10f);
        return Terrain.Build(ground, new TerrainOptions
        {
            SizeX = 1200f, SizeZ = 1200f, CellsX = 64, CellsZ = 64, Seed = 81, Palette = TerrainPalette.Temperate,
        });
    }
}
