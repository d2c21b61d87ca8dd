using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// The main menu over the live valley: the title panel, two pages of missions behind a shade, the options card,
/// the quit confirm, the loading panel that takes a chosen mission to the play scene, and the frame meter the
/// hidden switch turns on. A warm rim light from the menu's own lamp picks out the valley.
/// </summary>
public static class MainMenuScene
{
    public const string ControllerName = "MainMenu";
    public const string MissionSelectName = "Mission Select";
    public const string LoadingPanelName = "Loading Panel";
    public const string FpsMeterName = "Fps Meter";

    /// <summary>Seconds the loading panel shows before the play scene opens.</summary>
    public const float LoadingSeconds = 2f;

    public static void Build(Engine engine)
    {
        var scene = new SceneBuilder(engine);
        ShowcaseScene.BuildValley(scene);
        SceneMusic.Place(scene, GameMusic.MenuTheme);
        scene.Object("Rim Light").Rotated(18f, 115f, 0f).With<BumpLightMap>(b =>
        {
            b.lightColor = new Color(1f, 0.62f, 0.34f);
            b.specularBake = MenuArt.Sheen;
        });
        scene.Object("Vignette").With<SpriteWidget>(s =>
        {
            s.Atlas = MenuArt.Pieces;
            s.SpriteName = MenuArt.Vignette;
            s.StretchWidth = s.StretchHeight = true;
            s.Depth = -10;
            s.TakesClicks = false;
        });

        GameObject controller = scene.Object(ControllerName);
        main_menu_script menu = controller.AddComponent<main_menu_script>();
        controller.AddComponent<gameVolumeScript>(g => g.textGUIStyle = new TextStyle());
        OptionsMenu options = controller.AddComponent<OptionsMenu>(o => o.adsChoice = controller.AddComponent<AdsChoice>());
        SceneLink adTest = controller.AddComponent<SceneLink>(l => l.SceneName = GameScenes.AdTest);

        GameObject fpsMeter = scene.Object(FpsMeterName).Inactive().With<FrameRateMeter>(l =>
        {
            l.FontSize = 22;
            l.Color = new Color(0.6f, 1f, 0.55f);
            l.Anchor = Anchor.TopRight;
            l.Offset = new Vector2(-16f, 12f);
            l.Size = new Vector2(140f, 30f);
            l.Depth = 50;
        });

        PanelWidget title = TitlePanel.Build(scene, menu, options, fpsMeter, out GameObject[] soundButtons);
        GameObject select = MissionSelect(scene);
        (PanelWidget page1, PanelWidget page2) = MissionPages.Build(scene, menu, out GameObject[] locks);
        // The menu's controller shows what opens; left to the scene, it is the title.
        select.SetActive(false);
        page1.GameObject.SetActive(false);
        page2.GameObject.SetActive(false);
        Options(scene, options, adTest);
        GameObject quit = QuitPanel.Build(scene, menu);
        quit.SetActive(false);
        GameObject loading = LoadingPanel(scene);

        menu.MainMenu_panel = title.GameObject;
        menu.missionsSelectionMenu1 = page1.GameObject;
        menu.missionSelectionMenu2 = page2.GameObject;
        menu.quit_panel = quit;
        menu.loading_panel = loading;
        menu.levelsLoading = select;
        menu.mission_lock_imgs = locks;
        menu.sound_btns = soundButtons;
        menu.mission_names = [.. Enumerable.Range(0, GamePlayScene.LevelCount).Select(i => GamePlayScene.PlaceOf(i) ?? MissionPages.UnknownPlace)];
    }

    /// <summary>The options card with the rows every screen has, and the ad test screen, which only the menu opens.</summary>
    private static void Options(SceneBuilder scene, OptionsMenu options, SceneLink adTest) =>
        OptionsRows.Build(scene, options)
            .Row("AD TEST SCREEN", row => [OptionsRows.Button(scene, row, "Ad Test", "OPEN", new ClickBinding(adTest, nameof(SceneLink.Open)))], column: 1);

    /// <summary>What shows with the mission pages: a shade over the valley, the heading and how the keys work.</summary>
    private static GameObject MissionSelect(SceneBuilder scene)
    {
        GameObject select = scene.Object(MissionSelectName);
        MenuKit.Sprite(scene, select.Transform, "Shade", MenuArt.Pieces, MenuArt.LowerShade, MissionPages.Depth - 1,
            new Vector2(Widget.ReferenceWidth, Widget.ReferenceHeight * MenuArt.LowerShadeSpan)).StretchWidth = true;
        MenuKit.Label(scene, select.Transform, "Heading", "SELECT MISSION", 54, MissionPages.Depth, new Vector2(900f, 70f), Anchor.Top, new Vector2(0f, 22f), MenuPainter.Gold);
        MenuKit.Label(scene, select.Transform, "Keys", "Arrows or Tab: choose    Enter: fly    Esc: back", 20, MissionPages.Depth, new Vector2(700f, 28f), Anchor.Bottom, new Vector2(0f, -34f), new Color(0.8f, 0.8f, 0.74f));
        return select;
    }

    /// <summary>The emblem's size on the loading screen: small enough to keep below the top banner and above the title.</summary>
    private const float EmblemOnLoading = 100f;

    /// <summary>The panel that takes the chosen mission to the play scene, with the rotor emblem turning over its title.</summary>
    private static GameObject LoadingPanel(SceneBuilder scene)
    {
        SplashLoading loading = Templates.LoadingPanel.Place(scene.Object("Loading"), LoadingPanelName, "Loading the mission\u2026", GameScenes.GamePlay,
            LoadingSeconds, banners: true);
        Transform p = loading.Transform;
        SpriteWidget emblem = MenuKit.Sprite(scene, p, "Emblem", MenuArt.Emblem, MenuArt.RotorFrame + "00", Templates.LoadingPanel.Depth + 1,
            new Vector2(EmblemOnLoading), Anchor.Center, new Vector2(0f, -206f));
        emblem.GameObject.AddComponent<UISpriteAnimation>(a => { a.mSprite = emblem; a.mPrefix = MenuArt.RotorFrame; a.mFPS = 30; });
        return loading.GameObject;
    }
}
