using DoorGunner.Content.Config;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The play scene: the level selector outside the level roots, the shared templates, and one inactive root per
/// mission that has a builder; choosing a mission without one behaves as an index without a mission. The menu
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
        return missions;
    }

    /// <summary>Whether the play scene has a root for the mission of this level index (0..14).</summary>
    public static bool HasMission(int levelIndex) => levelIndex is >= 0 and < LevelCount && Missions[levelIndex] is not null;

    /// <summary>Where the mission of this level index takes place, or null when it is not built.</summary>
    public static string? PlaceOf(int levelIndex) => HasMission(levelIndex) ? Missions[levelIndex]!.Place : null;

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        // A mission started directly gets its ads too; one kept from an earlier scene makes this copy leave.
        AdSetup.AddManager(scene);
        GameObject templates = scene.Object("Templates");
        EffectSet fx = EffectTemplates.Build(scene, templates.Transform);
        var levels = new GameObject?[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            levels[i] = Missions[i]?.Build(scene, fx);
        }
        scene.Object(GameManagerName).With<GameManager>(g => g.Levels = levels);
    }
}
