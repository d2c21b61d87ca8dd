using DoorGunner.Content.Config;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The play scene: the level selector outside the level roots, the shared templates, and one inactive root per
/// mission that has a builder. Only the mission the selector is about to choose (the stored level index) gets its
/// ground, scenery and enemies: building every mission would take seconds for the one that is played, so the
/// others stay empty roots. Choosing a mission without a builder behaves as an index without a mission. The menu
/// reads the same table to tell which missions can be played and where they take place.
/// </summary>
public static class GamePlayScene
{
    public const int LevelCount = 15;

    public const string GameManagerName = "GameManager";

    /// <summary>The builder of each mission by level index; null where a mission is not built yet.</summary>
    private static readonly MissionBuilder?[] Missions = Table();

    private static MissionBuilder?[] Table()
    {
        var missions = new MissionBuilder?[LevelCount];
        missions[0] = new MissionBuilder(Mission01.PlaceName, Mission01.Build);
        missions[1] = new MissionBuilder(Mission02.PlaceName, Mission02.Build);
        missions[2] = new MissionBuilder(Mission03.PlaceName, Mission03.Build);
        missions[3] = new MissionBuilder(Mission04.PlaceName, Mission04.Build);
        missions[4] = new MissionBuilder(Mission05.PlaceName, Mission05.Build);
        missions[5] = new MissionBuilder(Mission06.PlaceName, Mission06.Build);
        missions[6] = new MissionBuilder(Mission07.PlaceName, Mission07.Build);
        missions[7] = new MissionBuilder(Mission08.PlaceName, Mission08.Build);
        missions[8] = new MissionBuilder(Mission09.PlaceName, Mission09.Build);
        missions[9] = new MissionBuilder(Mission10.PlaceName, Mission10.Build);
        missions[10] = new MissionBuilder(Mission11.PlaceName, Mission11.Build);
        missions[11] = new MissionBuilder(Mission12.PlaceName, Mission12.Build);
        missions[12] = new MissionBuilder(Mission13.PlaceName, Mission13.Build);
        missions[13] = new MissionBuilder(Mission14.PlaceName, Mission14.Build);
        missions[14] = new MissionBuilder(Mission15.PlaceName, Mission15.Build);
        return missions;
    }

    /// <summary>Whether the play scene has a root for the mission of this level index (0..14).</summary>
    public static bool HasMission(int levelIndex) => levelIndex is >= 0 and < LevelCount && Missions[levelIndex] is not null;

    /// <summary>Where the mission of this level index takes place, or null when it is not built.</summary>
    public static string? PlaceOf(int levelIndex) => HasMission(levelIndex) ? Missions[levelIndex]!.Place : null;

    /// <summary>The levels (1..15) whose missions are built.</summary>
    public static IEnumerable<int> BuiltLevels => Enumerable.Range(1, LevelCount).Where(level => HasMission(level - 1));

    /// <summary>The name of the root of level <paramref name="level"/> (1..15).</summary>
    public static string RootName(int level) => $"Level {level}";

    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scene = new SceneBuilder(engine);
        // A mission started directly gets its ads too; one kept from an earlier scene makes this copy leave.
        AdSetup.AddManager(scene);
        GameObject templates = scene.Object("Templates");
        EffectSet fx = EffectTemplates.Build(scene, templates.Transform);
        int chosen = engine.Store.GetInt(StoredKeys.Level);
        var levels = new GameObject?[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            if (Missions[i] is { } mission)
            {
                levels[i] = i == chosen ? mission.Build(scene, fx) : scene.Object(RootName(i + 1)).Inactive();
            }
        }
        scene.Object(GameManagerName).With<GameManager>(g => g.Levels = levels);
    }
}
