using DoorGunner.Content.Config;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The play scene: the level selector outside the level roots, the shared templates, and one inactive root per
/// mission built so far. Only the mission the selector is about to choose (the stored level index) gets its
/// ground, scenery and enemies: building every mission would take seconds for the one that is played, so the
/// others stay empty roots. Choosing a mission without a root behaves as an index without a mission.
/// </summary>
public static class GamePlayScene
{
    public const int LevelCount = 15;

    public const string GameManagerName = "GameManager";

    /// <summary>The missions, in order: entry i builds the root of level i + 1; a gap is a mission not built yet.</summary>
    private static readonly Func<SceneBuilder, EffectSet, GameObject>?[] Missions =
    [
        Mission01.Build,
        Mission02.Build,
        Mission03.Build,
        Mission04.Build,
        Mission05.Build,
        Mission06.Build,
        Mission07.Build,
        Mission08.Build,
        Mission09.Build,
        Mission10.Build,
        Mission11.Build,
        Mission12.Build,
        Mission13.Build,
        Mission14.Build,
        Mission15.Build,
    ];

    /// <summary>How many missions, from the first on, have a place in the list (built or a gap).</summary>
    public static int BuiltMissions => Missions.Length;

    /// <summary>The levels (1..15) whose missions are built.</summary>
    public static IEnumerable<int> BuiltLevels => Enumerable.Range(1, Missions.Length).Where(level => Missions[level - 1] is not null);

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
        for (int i = 0; i < Missions.Length; i++)
        {
            if (Missions[i] is { } build)
            {
                levels[i] = i == chosen ? build(scene, fx) : scene.Object(RootName(i + 1)).Inactive();
            }
        }
        scene.Object(GameManagerName).With<GameManager>(g => g.Levels = levels);
    }
}
