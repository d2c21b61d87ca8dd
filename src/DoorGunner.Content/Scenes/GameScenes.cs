using DoorGunner.Content.Config;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>The game's scenes, registered in their build order: the loading screen, the main menu, the play scene and the ad test screen.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";

    public const string MainMenu = "MainMenu";

    public const string GamePlay = "GamePlay";

    /// <summary>The ad test screen, opened from the menu's options.</summary>
    public const string AdTest = "AdTest";

    /// <summary>Registers every scene (build index 0 is the loading screen the game starts with), sets the game's mix and the pages the menu's links lead to.</summary>
    public static void RegisterAll(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameMix.Apply(engine.Audio);
        LinkConfig.Apply(engine);
        engine.Scenes.Register(Loading, LoadingScene.Build);
        engine.Scenes.Register(MainMenu, MainMenuScene.Build);
        engine.Scenes.Register(GamePlay, GamePlayScene.Build);
        engine.Scenes.Register(AdTest, AdTestScene.Build);
        AdSetup.ConfigureNetwork(engine);
    }
}
