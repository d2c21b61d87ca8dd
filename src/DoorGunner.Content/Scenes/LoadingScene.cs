using DoorGunner.Content.Config;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Content.Scenes;

/// <summary>The start-up screen: the loading panel with its dots, until the start-up timer opens the main menu.</summary>
public static class LoadingScene
{
    /// <summary>How long the start-up screen shows before the menu opens.</summary>
    public const float ShowSeconds = loadingscript.Delay;

    public const string PanelName = "Loading Panel";

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        AdSetup.AddManager(scene);
        ObjectBuilder screen = scene.Object("Start-up Screen").With<loadingscript>();
        // The panel only shows; the timer beside it moves on, so the panel's own wait outlasts it.
        LoadingPanel.Place(screen, PanelName, "Loading...", "", ShowSeconds + 1f, loadNextScene: false, active: true);
    }
}
