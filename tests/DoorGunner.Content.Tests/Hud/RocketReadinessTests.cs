/*
 * Checks the rocket bar of the weapon readout through the display list, in one mission with
 * rockets and one without. Each test calls Start to reach the gunner's view, switches weapons
 * through ControlsView, and lets time pass with Run before reading Bar and Panel.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Content.Hud;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Gui;

namespace DoorGunner.Content.Tests.Hud;

/// <summary>The weapon readout's rocket bar in a mission that offers rockets, after the hand-over, and in one that does not.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class RocketReadinessTests : IDisposable
{
    private readonly PlaySession _session = new();

    public void Dispose() => _session.Dispose();

    private IReadOnlyList<DrawCommand> Drawn => _session.Engine.Gui.DisplayList;

    /// <summary>
    /// DrawCommand is a value type, so it is cast to nullable first; otherwise SingleOrDefault
    /// would give a blank command instead of null when there is no bar. Two bars at once throw.
    /// </summary>
    private DrawCommand? Bar => Drawn.Where(c => c.Texture == HudTextures.RocketReadying || c.Texture == HudTextures.RocketReady).Select(c => (DrawCommand?)c).SingleOrDefault();

    /// <summary>
    /// Other panels can share this texture, so only one starting in the top 30 percent of the
    /// screen counts.
    /// </summary>
    private DrawCommand Panel => Assert.Single(Drawn, c => c.Texture == CombatTextures.Panel && c.Rect.Y < _session.Engine.ScreenHeight * 0.3f);

    [Fact]
    public void The_bar_fills_while_the_rockets_are_in_hand_and_stays_full_back_on_the_gun()
    {
        Start(11);
        ControlsView view = ControlsView.Of(_session.Engine);
        // The thrower has not yet been taken up: its whole first wait is still to come.
        Assert.Null(Bar);

        Assert.True(view.SwitchWeapon());
        Run(0.5f);
        DrawCommand half = Bar!.Value;
        Assert.Same(HudTextures.RocketReadying, half.Texture);
        // A full bar spans 0.86 of the panel's width. After 0.5 s it should be about half that,
        // with a tenth of the full width allowed either way.
        float full = Panel.Rect.Width * 0.86f;
        Assert.InRange(half.Rect.Width, full * 0.4f, full * 0.6f);
        Assert.Contains(Drawn, c => c.Text == WeaponReadout.WeaponName(1));

        // Brings the time in hand to 1.1 s, just past the wait.
        Run(0.6f);
        Assert.Same(HudTextures.RocketReady, Bar!.Value.Texture);
        Assert.True(view.SwitchWeapon());
        Run(0.5f);
        Assert.Contains(Drawn, c => c.Text == WeaponReadout.WeaponName(0));
        Assert.Same(HudTextures.RocketReady, Bar!.Value.Texture);
        Assert.True(Bar!.Value.Rect.Width > half.Rect.Width * 1.8f);
    }

    [Fact]
    public void Where_no_rockets_are_offered_there_is_no_bar()
    {
        Start(10);
        Assert.False(ControlsView.Of(_session.Engine).SwitchWeapon());
        // Longer than the 1.1 s that fills the bar in the other test, so a bar that was merely
        // late would show up.
        Run(1.5f);
        Assert.Contains(Drawn, c => c.Text == WeaponReadout.WeaponName(0));
        Assert.Null(Bar);
    }

    /// <summary>Mission <paramref name="level"/>, run on past the hand-over to the gunner.</summary>
    private void Start(int level)
    {
        // Missions are numbered from 1 here but from 0 in the session, so 11 starts index 10.
        _session.StartMission(level - 1);
        _session.RunUntil(10f);
        Assert.True(ControlsView.Of(_session.Engine).IsPlaying, "the gunner's view should be on");
    }

    private void Run(float seconds) => _session.RunUntil(_session.Engine.Clock.Time + seconds);
}
