using DoorGunner.Platform.Os;
using Talvorin;

namespace DoorGunner.Game;

/// <summary>
/// The main menu's controller: first-run defaults, which panel opens, which missions still show their lock,
/// the sound pair, the links out, the quit confirm, and the hand-over of the chosen mission to the loading panel.
/// Locks are only pictures: nothing here refuses a mission.
/// </summary>
public sealed class main_menu_script : Component
{
    /// <summary>Which panel opens: 0 the title panel, 1 the first page of missions. The in-game menu sets it before it leaves a mission.</summary>
    public static int main_level_counter;

    public GameObject? MainMenu_panel;
    public GameObject? missionsSelectionMenu1;
    public GameObject? missionSelectionMenu2;
    public GameObject? quit_panel;

    /// <summary>Holds the loading panel that takes the chosen mission to the play scene.</summary>
    public GameObject? loading_panel;

    /// <summary>Shown together with the mission pages.</summary>
    public GameObject? levelsLoading;

    public string[] mission_names = [];

    /// <summary>Lock image i covers the button of level index i + 1; it goes once level i + 1 is won.</summary>
    public GameObject[] mission_lock_imgs = [];

    /// <summary>[0] shows while sound is on, [1] while it is off.</summary>
    public GameObject[] sound_btns = [];

    protected override void OnStarted()
    {
        Host.ScreenNeverSleeps = true;
        if (Store.GetInt(StoredKeys.FirstTime) == 0)
        {
            Store.SetInt(StoredKeys.FirstTime, 1);
            Store.SetInt(StoredKeys.Audio, 1);
        }
        Time.TimeScale = 1f;
        loading_panel?.SetActive(false);
        levelsLoading?.SetActive(false);
        if (main_level_counter == 1)
        {
            MainMenu_panel?.SetActive(false);
            missionsSelectionMenu1?.SetActive(true);
        }
        if (main_level_counter == 0)
        {
            MainMenu_panel?.SetActive(true);
            missionsSelectionMenu1?.SetActive(false);
        }
        GetStatus();
        int audio = Store.GetInt(StoredKeys.Audio);
        Engine.Audio.ListenerVolume = audio;
        ShowSoundButton(audio == 1 ? 0 : 1);
        Store.SetInt(StoredKeys.Fps, 0);
        AdManager.HideMediumBanner();
    }

    /// <summary>Shows each lock image exactly while its level has no completion entry (its stored text is never read).</summary>
    public void GetStatus()
    {
        for (int i = 0; i < mission_lock_imgs.Length; i++)
        {
            mission_lock_imgs[i]?.SetActive(!Store.HasKey(StoredKeys.LevelCompleted(i + 1)));
        }
    }

    /// <summary>Shows each lock image unless its mission mark is earned; nothing in the menu calls it.</summary>
    public void mission_locks_fun()
    {
        for (int i = 0; i < mission_lock_imgs.Length; i++)
        {
            mission_lock_imgs[i]?.SetActive(Store.GetInt(StoredKeys.Mark(i + 1)) != 1);
        }
    }

    public void play_btn_fun()
    {
        MainMenu_panel?.SetActive(false);
        if (levelsLoading is not null && !levelsLoading.ActiveSelf)
        {
            levelsLoading.SetActive(true);
        }
        missionsSelectionMenu1?.SetActive(true);
    }

    /// <summary>From either mission page back to the title panel, without leaving the menu.</summary>
    public void back_to_title()
    {
        missionsSelectionMenu1?.SetActive(false);
        missionSelectionMenu2?.SetActive(false);
        levelsLoading?.SetActive(false);
        MainMenu_panel?.SetActive(true);
    }

    /// <summary>Bound with 1 to the button shown while sound is off.</summary>
    public void sound_on_fun(int val)
    {
        SetSound(val);
        ShowSoundButton(0);
    }

    /// <summary>Bound with 0 to the button shown while sound is on.</summary>
    public void sound_off_fun(int val)
    {
        SetSound(val);
        ShowSoundButton(1);
    }

    public void rate_us() => OsBridge.Of(Engine).OpenUrl(LinkSettings.Of(Engine).StorePage);

    public void privacy_btn() => OsBridge.Of(Engine).OpenUrl(LinkSettings.Of(Engine).PrivacyPage);

    /// <summary>0: the medium banner, then through the loading scene back into the menu; 1: to the second mission page; 2: back to the first; anything else: nothing.</summary>
    public void mission_panels(int counter)
    {
        switch (counter)
        {
            case 0:
                AdManager.ShowMediumBanner();
                Scenes.Load("Loading");
                break;
            case 1:
                missionsSelectionMenu1?.SetActive(false);
                missionSelectionMenu2?.SetActive(true);
                break;
            case 2:
                missionSelectionMenu2?.SetActive(false);
                missionsSelectionMenu1?.SetActive(true);
                break;
        }
    }

    /// <summary>Stores the chosen level index (0-based) for the play scene and opens the loading panel.</summary>
    public void load_mission(int mission)
    {
        Store.SetInt(StoredKeys.Level, mission);
        Log.Line(Store.GetInt(StoredKeys.Level).ToString(System.Globalization.CultureInfo.InvariantCulture));
        loading_panel?.SetActive(true);
    }

    public void quit_btn() => quit_panel?.SetActive(true);

    public void quit_yes() => OsBridge.Of(Engine).Quit();

    public void quit_no() => quit_panel?.SetActive(false);

    /// <summary>Pauses the listener, so nothing more is heard while the game closes.</summary>
    public static void Quits(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Audio.ListenerPaused = true;
    }

    /// <summary>Run once when the game starts: <see cref="Quits"/> runs when it closes.</summary>
    [RunAfterFirstSceneLoad]
    public static void RunOnStart(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.OnQuitting(() => Quits(engine));
    }

    private void SetSound(int val)
    {
        Engine.Audio.ListenerVolume = val;
        Store.SetInt(StoredKeys.Audio, val);
    }

    private void ShowSoundButton(int shown)
    {
        if (sound_btns.Length < 2)
        {
            return;
        }
        sound_btns[1 - shown]?.SetActive(false);
        sound_btns[shown]?.SetActive(true);
    }
}
