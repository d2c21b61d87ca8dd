using DoorGunner.Platform.Routes;
using Talvorin;

namespace DoorGunner.Game;

/// <summary>
/// The mission's panels and every way out of it: when it starts it applies the sound and frame-meter settings
/// and ends the intro set-up at once; its operations, bound to the panels' buttons, pause, resume, restart, go
/// home and go on to the next mission. Leaving always goes through the loading panel.
/// </summary>
public sealed class inGame_script : Component
{
    public const string RestartText = "Restarting The Game ! Please Wait !";
    public const string HomeText = "Redirecting To MainMenu ! Please Wait !";
    public const string NextText = "Preparing Levels Data ! Please Wait !";

    /// <summary>Route speed while the intro runs; level 14's intro is quicker.</summary>
    public const float SkipSpeed = 30000f;

    public const float SkipSpeedLevel14 = 20000f;

    /// <summary>The levels that offer the rocket launcher.</summary>
    private static readonly int[] RocketLevels = [11, 12, 14, 15];

    public static inGame_script? instance;

    public GameObject? pause_panel;
    public GameObject? complete_panel;
    public GameObject? fail_panel;
    public GameObject? pause_btn;
    public ApnaController? myPlayerScript;
    public MouseLook? mouseLookScript;
    public GameObject? Fps;
    public GameObject? skipbutton;

    /// <summary>May be unset.</summary>
    public GameObject? firstcamera;

    public GameObject? secondCamera;

    /// <summary>Level 3's first enemy group, inactive in the scene.</summary>
    public GameObject? FirstGroup_enemy;

    /// <summary>May be unset.</summary>
    public GameObject? rocket_launcher_btn;

    /// <summary>The route follower that carries the player's helicopter.</summary>
    public RouteFollower? script;

    /// <summary>The loading panel, inactive in the scene.</summary>
    public SplashLoading? loading;

    // The exe's controls tell the outcome panels apart through the controls view.
    protected override void OnEnabled() => ControlsView.Of(Engine).Attach(this);

    protected override void OnStarted()
    {
        instance = this;
        Fps?.SetActive(Store.GetInt(StoredKeys.Fps) == 1);
        Engine.Audio.ListenerVolume = Store.GetInt(StoredKeys.Audio);
        rocket_launcher_btn?.SetActive(false);
        Host.ScreenNeverSleeps = true;
        HideAds();
        Log.Line("Cancel");
        Skip_fun();
    }

    public void Skip_fun()
    {
        PlayerHelthScript.pausemenuVisible = true;
        if (GameManager.IsLevel(Engine, 3))
        {
            FirstGroup_enemy?.SetActive(true);
        }
        secondCamera?.SetActive(true);
        skipbutton?.SetActive(false);
        firstcamera?.SetActive(false);
        foreach (int level in RocketLevels)
        {
            if (GameManager.IsLevel(Engine, level))
            {
                rocket_launcher_btn?.SetActive(true);
            }
        }
        script?.ChangeSpeed(GameManager.IsLevel(Engine, 14) ? SkipSpeedLevel14 : SkipSpeed);
    }

    public void level_pause()
    {
        SwitchControls(false);
        pause_panel?.SetActive(true);
        PlayerHelthScript.health_ScoreVisible = false;
        PlayerHelthScript.pausemenuVisible = false;
        if (Store.GetInt(StoredKeys.Audio) == 1)
        {
            Engine.Audio.ListenerVolume = 0f;
        }
        Time.TimeScale = 0f;
    }

    public void resume_fun()
    {
        SwitchControls(true);
        PlayerHelthScript.health_ScoreVisible = true;
        PlayerHelthScript.pausemenuVisible = true;
        pause_panel?.SetActive(false);
        Engine.Audio.ListenerVolume = Store.GetInt(StoredKeys.Audio);
        HideAds();
        Time.TimeScale = 1f;
    }

    public void restart_fun()
    {
        Time.TimeScale = 1f;
        LoadingSettings(RestartText, Scenes.ActiveName);
    }

    public void home_fun()
    {
        main_menu_script.main_level_counter = 0;
        Time.TimeScale = 1f;
        LoadingSettings(HomeText, GameManager.MenuScene);
    }

    public void next()
    {
        main_menu_script.main_level_counter = 1;
        Store.SetInt(StoredKeys.Level, Store.GetInt(StoredKeys.Level) + 1);
        Time.TimeScale = 1f;
        LoadingSettings(NextText, GameManager.PlayScene);
    }

    public void level_complete() => complete_panel?.SetActive(true);

    public void level_fail() => fail_panel?.SetActive(true);

    /// <summary>Hands the way out to the loading panel: its text and scene, the panels hidden, the panel up.</summary>
    public void LoadingSettings(string loadingText, string sceneToLoad)
    {
        if (loading is not null)
        {
            loading.loadingText = loadingText;
            loading.sceneToLoad = sceneToLoad;
        }
        fail_panel?.SetActive(false);
        complete_panel?.SetActive(false);
        pause_panel?.SetActive(false);
        pause_btn?.SetActive(false);
        loading?.GameObject.SetActive(true);
    }

    private void SwitchControls(bool on)
    {
        if (myPlayerScript is not null)
        {
            myPlayerScript.Enabled = on;
        }
        if (mouseLookScript is not null)
        {
            mouseLookScript.Enabled = on;
        }
    }

    /// <summary>In play no banner shows: the ones the menus left up go, and stop refreshing.</summary>
    private static void HideAds()
    {
        AdManager.instance?.CancelBannerRefresh();
        AdManager.HideMediumBanner();
        AdManager.HideBanner();
    }
}
