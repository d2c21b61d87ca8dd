using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>The main menu: the title and the button that starts the first mission, over the valley.</summary>
public static class MainMenuScene
{
    public const string MissionButtonName = "Mission 1";

    internal const string ButtonSprite = "button";

    internal static readonly Lazy<Atlas> MenuAtlas = new(() =>
    {
        Texture texture = new Canvas(256, 80)
            .RoundedRect(2, 2, 252, 76, 18, Canvas.Vertical(new Color(0.36f, 0.46f, 0.3f), new Color(0.16f, 0.22f, 0.12f), 2, 78))
            .RoundedRectOutline(2, 2, 252, 76, 18, 3, new Color(0.9f, 0.86f, 0.6f))
            .ToTexture("MenuButton");
        return Atlas.Whole(ButtonSprite, texture);
    });

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        ShowcaseScene.BuildValley(scene);
        SceneMusic.Place(scene, GameMusic.MenuTheme);
        scene.Object("Title").With<LabelWidget>(l =>
        {
            l.Text = "DOOR GUNNER";
            l.FontSize = 72;
            l.Anchor = Anchor.Top;
            l.Offset = new Vector2(0f, 120f);
            l.Size = new Vector2(900f, 100f);
            l.Color = new Color(0.95f, 0.88f, 0.55f);
        });
        SplashLoading loading = LoadingPanel.Place(scene.Object("Loading"), "Loading Panel", "Loading Mission ! Please Wait !", GameScenes.GamePlay, 2f);
        ObjectBuilder button = scene.Object(MissionButtonName)
            .With<MissionStarter>(out MissionStarter starter, s => s.Loading = loading)
            .With<ButtonWidget>(b =>
            {
                b.Atlas = MenuAtlas.Value;
                b.SpriteName = ButtonSprite;
                b.Anchor = Anchor.Center;
                b.Offset = new Vector2(0f, 80f);
                b.Size = new Vector2(320f, 100f);
                b.OnClick.Add(new ClickBinding(starter, nameof(MissionStarter.StartMission), 0));
            });
        button.Child("Caption", c => c.With<LabelWidget>(l =>
        {
            l.Text = MissionButtonName;
            l.FontSize = 40;
            l.Anchor = Anchor.Center;
            l.Size = new Vector2(320f, 100f);
            l.Depth = 1;
            l.Alignment = TextAlignment.MiddleCenter;
        }));
    }
}
