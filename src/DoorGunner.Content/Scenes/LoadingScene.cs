using System.Numerics;
using DoorGunner.Content.Config;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>The start-up screen: a loading line on a dark screen, then the main menu.</summary>
public static class LoadingScene
{
    /// <summary>How long the loading line shows before the menu opens.</summary>
    public const float ShowSeconds = 0.5f;

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        AdSetup.AddManager(scene);
        scene.Object("Loading Panel")
            .With<TextElement>(t =>
            {
                t.Text = "Loading...";
                t.FontSize = 40;
                t.Anchor = Anchor.Center;
                t.Size = new Vector2(600f, 80f);
                t.Color = new Color(0.92f, 0.9f, 0.8f);
            })
            .With<SceneTimer>(s =>
            {
                s.SceneName = GameScenes.MainMenu;
                s.Delay = ShowSeconds;
            });
    }
}
