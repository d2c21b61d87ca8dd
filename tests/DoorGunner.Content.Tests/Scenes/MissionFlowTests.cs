/*
 * Follows mission 1 from play to each of its exits: won, lost, paused, quit and home. Each test
 * runs the clock to a chosen moment, forces the outcome or clicks a button, and then checks the
 * panel, the time scale, the stored level and the scene reached. The menu and the mission roots
 * are reached through static instances that change when a scene is loaded, so they are read afresh
 * after a restart. Waits are measured on the game clock, which stands still during a pause.
 */
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The ways through and out of the real mission 1, clicked as a player clicks them.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionFlowTests : IDisposable
{
    private readonly PlaySession _session = new();

    public MissionFlowTests()
    {
        // Sound has to be on before the mission starts, so that the silence after a loss and its
        // return on restart can be told apart.
        _session.Store.SetInt(StoredKeys.Audio, 1);
        _session.StartMission(0);
    }

    public void Dispose() => _session.Dispose();

    private World World => _session.Engine.World;

    private inGame_script Menu => inGame_script.instance!;

    private float Now => _session.Engine.Clock.Time;

    /// <summary>
    /// Skips templates and dead objects, which can share a panel's name. Hidden panels are still
    /// found, and a second live one makes Single throw.
    /// </summary>
    private GameObject Panel(string name) => World.Objects.Single(o => o.Name == name && o.IsAlive && !o.IsTemplate);

    private string LoadingText => Menu.loading!.txtLoading!.Text;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_opens_the_success_panel_whose_next_leads_through_the_loading_panel_to_the_next_mission(bool quick)
    {
        _session.RunUntil(2f);
        // Sets the kill count to the goal directly instead of shooting. The panel must then wait
        // for OutcomeDelay, so it is checked 0.2 s before that moment and 0.1 s after it.
        AS_Bullet.killedEnemies = 3;
        float decided = Now;
        _session.RunUntil(decided + PlayerHelthScript.OutcomeDelay - 0.2f);
        Assert.False(Menu.complete_panel!.ActiveSelf);
        _session.RunUntil(decided + PlayerHelthScript.OutcomeDelay + 0.1f);

        GameObject panel = Menu.complete_panel!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(MissionOutcome.Won, ControlsView.Of(_session.Engine).Outcome);
        Assert.Same(panel.GetComponentInChildren<PanelWidget>(), WidgetSystem.Of(_session.Engine).OpenPanel());
        Assert.Equal("MISSION 1 \u2014 RIVER VALLEY", Label(panel, "Mission"));
        Assert.Equal("3 / 3", Label(panel, "Kills Tile"));
        Assert.Equal("1000", Label(panel, "Health Tile"));
        // Won 2 s in, shown 4 s later.
        Assert.Equal("0:06", Label(panel, "Time Tile"));

        // The panel's interstitial covers it first; the player closes it.
        Assert.True(_session.CloseFullScreenAd(quick));
        // Next stores the following level at once, as index 1 for mission 2, while the loading
        // panel is still up.
        _session.Click(PlaySession.Button(panel, "NEXT"), quick);
        Assert.Equal(inGame_script.NextText, LoadingText);
        Assert.True(Menu.loading!.GameObject.ActiveInHierarchy);
        Assert.Single(Menu.loading.loadingDots, d => d.Visible);
        Assert.False(panel.ActiveSelf);
        // The loading screen holds play and offers nothing to press.
        Assert.Empty(ControlsView.Of(_session.Engine).Interruption!.Buttons);
        Assert.Null(ControlsView.Of(_session.Engine).Outcome);
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.Level));

        _session.RunUntil(Now + MissionPanels.LoadingSeconds + 0.2f);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        // Accepts both ways on: if a live root stands at index 1 it must be the active mission,
        // otherwise the game must be back on the menu.
        if (GameManager.instance is { } manager && manager.Levels[1] is { } second && second.IsAlive)
        {
            Assert.Equal(GameScenes.GamePlay, _session.Engine.Scenes.ActiveName);
            Assert.True(second.ActiveSelf);
        }
        else
        {
            // The second mission is not built yet: its index leads back to the menu.
            Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);
        }
        // A counter of 1 makes the menu open on its mission pages at the next visit, whichever way
        // the game went on.
        Assert.Equal(1, main_menu_script.main_level_counter);
    }

    [Fact]
    public void A_loss_opens_the_failure_panel_whose_restart_plays_the_same_mission_again()
    {
        _session.RunUntil(2f);
        // Far more damage than the full health of 1000, which checks that the tile stops at 0 and
        // does not go negative.
        PlayerHelthScript.DecreaseHealthOnGetFire(_session.Engine, 5000f);
        _session.RunUntil(Now + PlayerHelthScript.OutcomeDelay + 0.1f);
        GameObject panel = Menu.fail_panel!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("0", Label(panel, "Health Tile"));
        Assert.Equal(0f, _session.Engine.Audio.ListenerVolume);

        // Keeps the old mission root, so that the restart can be shown to have built a new one:
        // this root must be dead and the one now at index 0 active.
        GameObject oldRoot = GameManager.instance!.Levels[0]!;
        _session.Click(PlaySession.Button(panel, "RESTART"));
        Assert.Equal(inGame_script.RestartText, LoadingText);
        _session.RunUntil(Now + MissionPanels.LoadingSeconds + 0.2f);

        Assert.Equal(GameScenes.GamePlay, _session.Engine.Scenes.ActiveName);
        Assert.False(oldRoot.IsAlive);
        Assert.True(GameManager.instance!.Levels[0]!.ActiveSelf);
        Assert.Equal(0, _session.Store.GetInt(StoredKeys.Level));
        // Health is static and outlives the scene, so a restart has to fill it again or the new
        // try would begin lost.
        Assert.Equal(PlayerHelthScript.FullHealth, PlayerHelthScript.health);
        Assert.Equal(1f, _session.Engine.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_button_stops_the_game_and_resume_starts_it_again(bool quick)
    {
        _session.RunUntil(9f);
        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!, quick);
        Assert.True(Menu.pause_panel!.ActiveInHierarchy);
        Assert.Equal(0f, _session.Engine.Clock.TimeScale);
        float paused = Now;
        // Steps a number of frames, because a wait for a clock time would not end while the time
        // scale is 0.
        _session.Engine.Frames(30, PlaySession.FrameSeconds);
        Assert.Equal(paused, Now);
        Assert.StartsWith("MISSION 1", Label(Menu.pause_panel, "Mission"), StringComparison.Ordinal);
        // The controls see the menu's buttons in order, and Resume as its way back.
        IPlayInterruption open = ControlsView.Of(_session.Engine).Interruption!;
        // Options is not in this list, although the keyboard reaches it between Resume and Restart
        // on the same panel.
        Assert.Equal(["Resume Button", "Restart Button", "Home Button", "Quit Button"], open.Buttons.Select(b => b.Name));
        Assert.Equal("Resume Button", open.Back?.Name);
        Assert.False(ControlsView.Of(_session.Engine).IsPlaying);

        _session.Click(PlaySession.Button(Menu.pause_panel, "RESUME"), quick);
        Assert.False(Menu.pause_panel.ActiveSelf);
        Assert.Equal(1f, _session.Engine.Clock.TimeScale);
        Assert.True(Menu.myPlayerScript!.IsActiveAndEnabled);
    }

    [Fact]
    public void Quit_asks_first_no_goes_back_and_yes_quits()
    {
        _session.RunUntil(9f);
        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        _session.Click(PlaySession.Button(Menu.pause_panel!, "QUIT"));
        GameObject dialog = Panel(MissionPanels.QuitDialogName);
        Assert.True(dialog.ActiveInHierarchy);
        // The dialog covers the pause menu: a click where Resume is does nothing.
        _session.Click(PlaySession.Button(Menu.pause_panel!, "RESUME"));
        Assert.Equal(0f, _session.Engine.Clock.TimeScale);

        _session.Click(PlaySession.Button(dialog, "NO"));
        Assert.False(dialog.ActiveSelf);
        Assert.True(Menu.pause_panel!.ActiveSelf);
        Assert.False(_session.Engine.Host.QuitRequested);

        // Opens the dialog a second time to show that answering No has not used it up.
        _session.Click(PlaySession.Button(Menu.pause_panel, "QUIT"), quick: true);
        _session.Click(PlaySession.Button(dialog, "YES"), quick: true);
        Assert.True(_session.Engine.Host.QuitRequested);
    }

    [Fact]
    public void Home_from_the_pause_runs_the_loading_panel_and_opens_the_menu_on_its_title()
    {
        _session.RunUntil(9f);
        // Starts from 1 so that the 0 checked at the end must come from Home itself. With 1 left
        // in place the menu would open on the mission pages.
        main_menu_script.main_level_counter = 1;
        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        _session.Click(PlaySession.Button(Menu.pause_panel!, "HOME"));
        // Time has to run again at once, since the loading panel's wait is counted on the game
        // clock.
        Assert.Equal(1f, _session.Engine.Clock.TimeScale);
        Assert.Equal(inGame_script.HomeText, LoadingText);
        _session.RunUntil(Now + MissionPanels.LoadingSeconds + 0.2f);
        Assert.Equal(GameScenes.MainMenu, _session.Engine.Scenes.ActiveName);
        Assert.Equal(0, main_menu_script.main_level_counter);
    }

    /// <summary>
    /// Returns the first text that is not empty under the first object of that name, passing over
    /// the label called "Caption". For "Kills Tile" this gives "3 / 3" rather than the tile's
    /// heading. It throws if the object or such a text is missing.
    /// </summary>
    private static string Label(GameObject panel, string name) =>
        panel.SelfAndDescendants().First(o => o.Name == name).SelfAndDescendants()
            .Select(o => o.GetComponent<LabelWidget>()).First(l => l is not null && l.Text.Length > 0 && l.GameObject.Name != "Caption")!.Text;
}
