/*
 * Runs the in-game menu inside a whole mission built by MissionFixture: the end of the intro,
 * pause and resume, the exits through the loading panel, and the quit button. Play sets the level
 * and the stored settings and then starts the fixture, so the mission finds them at its start. The
 * tests call the menu's methods themselves and step the engine to let time pass.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Game.Tests.Outcome;

public sealed class InGameMenuTests : GameTest
{
    private const float Frame = 0.02f;
    private const float SkipSpeed = inGame_script.SkipSpeed;

    private MissionFixture _m = null!;

    private AudioMixer Audio => Engine.Audio;

    private void Play(int level = 1, int audio = 1, int fps = 0)
    {
        SetLevel(level);
        // The store keeps the level as an index from 0, so level 5 is stored as 4.
        Store.SetInt(StoredKeys.Level, level - 1);
        Store.SetInt(StoredKeys.Audio, audio);
        Store.SetInt(StoredKeys.Fps, fps);
        _m = MissionFixture.Start(Engine);
    }

    /// <summary>
    /// Rockets are available on levels 11, 12, 14 and 15, the first launcher group is already out
    /// only on level 3, and level 14 alone has its own route speed.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, SkipSpeed)]
    [InlineData(3, false, true, SkipSpeed)]
    [InlineData(10, false, false, SkipSpeed)]
    [InlineData(11, true, false, SkipSpeed)]
    [InlineData(12, true, false, SkipSpeed)]
    [InlineData(13, false, false, SkipSpeed)]
    [InlineData(14, true, false, inGame_script.SkipSpeedLevel14)]
    [InlineData(15, true, false, SkipSpeed)]
    public void The_start_ends_the_intro_set_up_by_level(int level, bool rockets, bool firstGroup, float routeSpeed)
    {
        Play(level);

        Assert.Same(_m.Menu, inGame_script.instance);
        Assert.Equal(rockets, _m.Rockets.ActiveSelf);
        Assert.Equal(firstGroup, _m.FirstGroup.ActiveSelf);
        Assert.Equal(routeSpeed, _m.Route.CurrentValue);
        Assert.True(_m.Menu.secondCamera!.ActiveSelf);
        Assert.False(_m.Menu.firstcamera!.ActiveSelf);
        Assert.False(_m.Menu.skipbutton!.ActiveSelf);
        Assert.True(Engine.Host.ScreenNeverSleeps);
        Assert.Contains("Cancel", LogLines.Lines);
    }

    /// <summary>
    /// The setting serves directly as the listener volume. The row with 0 matters for the resume,
    /// which must bring back the stored value and not simply full volume.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_stored_sound_setting_holds_through_pause_and_resume(int audio)
    {
        Play(audio: audio);
        Assert.Equal(audio, Audio.ListenerVolume);

        _m.Menu.level_pause();
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.Equal(0f, Engine.Clock.TimeScale);
        Assert.True(_m.Pause.ActiveSelf);
        // Neither the controller nor the look may stay enabled while the game is paused.
        Assert.False(_m.Controller.Enabled || _m.Look.Enabled);
        Assert.False(PlayerHelthScript.health_ScoreVisible || PlayerHelthScript.pausemenuVisible);

        _m.Menu.resume_fun();
        Assert.Equal(audio, Audio.ListenerVolume);
        Assert.Equal(1f, Engine.Clock.TimeScale);
        Assert.False(_m.Pause.ActiveSelf);
        Assert.True(_m.Controller.Enabled && _m.Look.Enabled);
        Assert.True(PlayerHelthScript.health_ScoreVisible && PlayerHelthScript.pausemenuVisible);
    }

    /// <summary>
    /// Three seconds are run so that a meter switched on or off after the start would be noticed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_frame_rate_meter_shows_for_the_whole_mission_when_it_is_on(int fps, bool shown)
    {
        Play(fps: fps);
        Engine.RunFor(3f, Frame);
        Assert.Equal(shown, _m.Meter.ActiveSelf);
    }

    /// <summary>
    /// The columns are the method, the loading text, the stored level index afterwards and the menu
    /// counter. Starting from level 5, stored as 4, only next moves the index, to 5.
    /// </summary>
    public static TheoryData<string, string, int, int> Exits => new()
    {
        { nameof(inGame_script.restart_fun), inGame_script.RestartText, 4, -1 },
        { nameof(inGame_script.home_fun), inGame_script.HomeText, 4, 0 },
        { nameof(inGame_script.next), inGame_script.NextText, 5, 1 },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_exit_from_the_pause_runs_the_loading_panel_at_full_time_into_its_scene(string exit, string text, int levelAfter, int counter)
    {
        Play(level: 5);
        // -1 marks the counter as untouched: a restart must leave it so, while home sets 0 and
        // next sets 1.
        main_menu_script.main_level_counter = -1;
        _m.Menu.level_pause();
        _m.Pause.SetActive(true);

        Messages.TryInvoke(_m.Menu, exit);

        // The pause had stopped the clock, so the exit must set it running again before the
        // loading time can pass.
        Assert.Equal(1f, Engine.Clock.TimeScale);
        Assert.True(_m.Loading.GameObject.ActiveSelf);
        Assert.Equal(text, _m.Loading.txtLoading!.Text);
        Assert.False(_m.Pause.ActiveSelf || _m.Complete.ActiveSelf || _m.Fail.ActiveSelf || _m.Menu.pause_btn!.ActiveSelf);
        Assert.Equal(levelAfter, Store.GetInt(StoredKeys.Level));
        Assert.Equal(counter, main_menu_script.main_level_counter);

        string expected = exit == nameof(inGame_script.home_fun) ? MissionFixture.MenuScene : "GamePlay";
        // Stops 0.1 s before the loading time ends, when the panel must still be up; the next 0.2
        // s carry it past the end.
        Engine.RunFor(MissionFixture.LoadingTime - 0.1f, Frame);
        Assert.True(_m.Loading.IsAlive && _m.Loading.GameObject.ActiveSelf);
        // The old panel is kept in a local to check that it is destroyed together with its scene.
        SplashLoading before = _m.Loading;
        Engine.RunFor(0.2f, Frame);
        Assert.Equal(expected, Engine.Scenes.ActiveName);
        Assert.False(before.IsAlive);
    }

    /// <summary>
    /// Scene2 is used because a restart that always loaded GamePlay would pass in the other tests.
    /// </summary>
    [Fact]
    public void Restart_reloads_the_scene_it_was_called_in()
    {
        ClassWideState.Reset();
        SetLevel(2);
        _m = MissionFixture.Start(Engine, "Scene2");
        inGame_script first = _m.Menu;
        first.restart_fun();
        Engine.RunFor(MissionFixture.LoadingTime + 0.1f, Frame);
        Assert.Equal("Scene2", Engine.Scenes.ActiveName);
        Assert.False(first.IsAlive);
        // The reloaded scene brings its own menu, and the static instance must no longer point to
        // the destroyed one.
        Assert.NotSame(first, inGame_script.instance);
    }

    [Fact]
    public void The_confirm_button_of_the_quit_dialog_quits()
    {
        Play();
        GameObject yes = Create("Yes");
        yes.AddComponent<YesButtonScript>();
        ButtonWidget button = yes.AddComponent<ButtonWidget>();
        // The button is created after the mission has started, so it needs a frame to start before
        // it can be clicked.
        Engine.Frame(Frame);

        WidgetSystem.Of(Engine).Click(button);

        Assert.True(Engine.Host.QuitRequested);
    }
}
