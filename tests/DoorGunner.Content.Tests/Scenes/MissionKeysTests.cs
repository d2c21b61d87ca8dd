/*
 * Works the panels of mission 1 by key and follows the focus by the caption of the lit button.
 * Most steps go through Tap, which sends one key, runs the engine and returns that caption, so a
 * press and its check fit on one line. A mouse click is used to open the pause panel, because Esc
 * does not pause during play. Panels can lie over one another, and the tests check that the
 * topmost takes the keys and gives the focus back when it closes.
 */
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Input;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The mission's panels worked with the keyboard alone: the first button has the focus, Enter presses it, Esc backs out.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionKeysTests : IDisposable
{
    private readonly PlaySession _session = new();

    public MissionKeysTests() => _session.StartMission(0);

    public void Dispose() => _session.Dispose();

    private inGame_script Menu => inGame_script.instance!;

    private WidgetSystem Widgets => WidgetSystem.Of(_session.Engine);

    private float Now => _session.Engine.Clock.Time;

    /// <summary>The caption of the focused button; "" when nothing has the focus.</summary>
    private string Focused => Widgets.Focused?.GameObject.Transform.Find("Caption")?.GameObject.GetComponent<LabelWidget>()?.Text ?? "";

    /// <summary>
    /// Runs two frames before it reads the focus, so that a panel opened or closed by the key has
    /// had a further frame to pass the focus on.
    /// </summary>
    private string Tap(Key key)
    {
        _session.Input.Tap(key);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        _session.Engine.Frame(PlaySession.FrameSeconds);
        return Focused;
    }

    [Fact]
    public void In_play_no_panel_takes_the_keys_and_on_the_pause_panel_esc_and_enter_resume()
    {
        _session.RunUntil(9f);
        Assert.Null(Widgets.OpenPanel());
        // With no panel open these keys must leave the time running; Esc in particular does not
        // pause.
        Tap(Key.Space);
        Tap(Key.Enter);
        Tap(Key.Escape);
        Assert.Equal(1f, _session.Engine.Clock.TimeScale);

        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        Assert.Equal("RESUME", Focused);
        Tap(Key.Escape);
        Assert.False(Menu.pause_panel!.ActiveSelf);
        Assert.Equal(1f, _session.Engine.Clock.TimeScale);

        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        // The array's elements are evaluated from left to right, so Down is pressed before Up. The
        // lists of keys further on rely on the same order.
        Assert.Equal(["OPTIONS", "RESUME"], new[] { Tap(Key.Down), Tap(Key.Up) });
        Tap(Key.Enter);
        Assert.False(Menu.pause_panel.ActiveSelf);
        Assert.Equal(1f, _session.Engine.Clock.TimeScale);
    }

    [Fact]
    public void The_pause_panel_opens_on_resume_each_time_and_the_options_over_it_give_its_focus_back()
    {
        _session.RunUntil(9f);
        ButtonWidget pause = Menu.pause_btn!.GetComponent<ButtonWidget>()!;
        _session.Click(pause);
        Assert.Equal(["OPTIONS", "RESTART", "HOME"], new[] { Tap(Key.Down), Tap(Key.Down), Tap(Key.Down) });
        PanelWidget card = Menu.pause_panel!.GetComponentInChildren<PanelWidget>()!;
        // Closes the panel with the mouse on its first button, Resume, while Home is lit. This
        // leaves behind the stale focus that the next opening must ignore.
        _session.Click(card.Buttons[0]);
        Assert.False(Menu.pause_panel.ActiveSelf);

        // Esc then Enter, a pause and a resume, must not land on what was lit the last time.
        _session.Click(pause);
        Assert.Equal("RESUME", Focused);
        Assert.Equal("OPTIONS", Tap(Key.Down));
        Tap(Key.Enter);
        // Options opens as a panel over the pause card. The first Esc closes just that one and
        // lights Options again; the second resumes the game.
        Assert.NotSame(card, Widgets.OpenPanel());
        Tap(Key.Escape);
        Assert.Equal("OPTIONS", Focused);
        Tap(Key.Escape);
        _session.Click(pause);
        Assert.Equal("RESUME", Focused);
    }

    [Fact]
    public void The_quit_dialog_over_the_pause_panel_takes_the_keys_and_esc_backs_out_of_it()
    {
        _session.RunUntil(9f);
        _session.Click(Menu.pause_btn!.GetComponent<ButtonWidget>()!);
        // Tab walks the panel from Resume in the same order as Down.
        Assert.Equal(["OPTIONS", "RESTART", "HOME", "QUIT"], new[] { Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab), Tap(Key.Tab) });
        Tap(Key.Enter);
        Assert.Equal("NO", Focused);
        Assert.Equal("YES", Tap(Key.Left));

        // Esc answers only the dialog: the pause panel below stays open with Quit lit, and the
        // game neither quits nor resumes.
        Tap(Key.Escape);
        Assert.True(Menu.pause_panel!.ActiveSelf);
        Assert.Equal("QUIT", Focused);
        Assert.False(_session.Engine.Host.QuitRequested);
        Assert.Equal(0f, _session.Engine.Clock.TimeScale);
    }

    [Fact]
    public void After_a_win_enter_closes_the_ad_then_presses_next()
    {
        _session.RunUntil(2f);
        AS_Bullet.killedEnemies = 3;
        _session.RunUntil(Now + PlayerHelthScript.OutcomeDelay + 0.1f);
        Assert.True(Menu.complete_panel!.ActiveInHierarchy);
        // Mission 1's success panel carries the marker that opens mission 2's own rule.
        Assert.Equal("true", _session.Store.GetString(StoredKeys.M2On));
        // The interstitial over the panel covers its buttons and takes Enter first, once it can be closed.
        Assert.Equal("", Focused);
        // The ad cannot be closed at once, so the test lets 6 s pass before it tries.
        _session.RunUntil(Now + 6f);
        // This Enter is used up by the ad. The focus arrives on Next, but the panel stays open, so
        // one press cannot do both.
        Assert.Equal("NEXT", Tap(Key.Enter));
        Assert.True(Menu.complete_panel.ActiveSelf);

        Tap(Key.Enter);

        Assert.False(Menu.complete_panel.ActiveSelf);
        Assert.Equal(inGame_script.NextText, Menu.loading!.txtLoading!.Text);
        Assert.Equal(1, _session.Store.GetInt(StoredKeys.Level));
        // Nothing has the focus while loading, so a further Enter cannot press Next twice.
        Assert.Equal("", Tap(Key.Enter));
        // Carries the game through the scene change with no check after it; the test fails here
        // only if that change throws.
        _session.RunUntil(Now + MissionPanels.LoadingSeconds + 0.2f);
    }
}
