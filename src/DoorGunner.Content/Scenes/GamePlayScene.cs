using DoorGunner.Content.Config;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The play scene: the level selector outside the level roots, the shared templates, and one inactive root per
/// mission that has one (mission 1); choosing a mission without a root behaves as an index without a mission.
/// </summary>
public static class GamePlayScene
{
    public const int LevelCount = 15;

    public const string GameManagerName = "GameManager";

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        // A mission started directly gets its ads too; one kept from an earlier scene makes this copy leave.
        AdSetup.AddManager(scene);
        GameObject templates = scene.Object("Templates");
        EffectSet fx = EffectTemplates.Build(scene, templates.Transform);
        var levels = new GameObject?[LevelCount];
        levels[0] = Mission01.Build(scene, fx);
        scene.Object(GameManagerName).With<GameManager>(g => g.Levels = levels);
    }
}
