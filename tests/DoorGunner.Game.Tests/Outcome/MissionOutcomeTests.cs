/*
 * Plays missions in a MissionFixture to a win or a loss and checks the panels, the stored progress
 * and the state the mission is left in. Play sets the level and the store and starts the scene. A
 * test then sets the static kill counter or deals damage, and runs the clock to just before and
 * just after OutcomeDelay, where the outcome takes effect.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Game.Tests.Outcome;

public sealed class MissionOutcomeTests : GameTest
{
    private const float Frame = 0.02f;

    private MissionFixture _m = null!;

    private AudioMixer Audio => Engine.Audio;

    /// <summary>
    /// Level and store are set before the fixture starts the scene, so components that read them on
    /// starting find these values.
    /// </summary>
    private void Play(int level, int storedLevel)
    {
        SetLevel(level);
        Store.SetInt(StoredKeys.Level, storedLevel);
        Store.SetInt(StoredKeys.Audio, 1);
        _m = MissionFixture.Start(Engine);
    }

    /// <summary>
    /// Looks for the completion keys of levels 1 to 15 and the marks 1 to 14, and returns those
    /// that exist. Comparing the whole list also catches a key that should not have been stored.
    /// </summary>
    private string[] StoredKeysNow() =>
        [.. Enumerable.Range(1, 15).Select(StoredKeys.LevelCompleted).Concat(Enumerable.Range(1, 14).Select(StoredKeys.Mark)).Where(Store.HasKey)];

    /// <summary>
    /// The number of the mark does not follow the level: level 6 stores m2, level 1 stores m7.
    /// Level 15 stores its completion alone, so the second entry of the array is optional.
    /// </summary>
    [Theory]
    [InlineData(6, 5, new[] { "Level6", "m2" })]
    [InlineData(1, 0, new[] { "Level1", "m7" })]
    [InlineData(15, 14, new[] { "Level15" })]
    public void A_win_opens_the_success_panel_4_s_later_and_stores_exactly_what_it_unlocks(int level, int storedLevel, string[] stored)
    {
        Play(level, storedLevel);
        AS_Bullet.killedEnemies = 50;
        // Stops 0.1 s short of the delay. The store must still be empty then, as progress is
        // written with the panel and not at the winning kill.
        Engine.RunFor(PlayerHelthScript.OutcomeDelay - 0.1f, Frame);
        Assert.False(_m.Complete.ActiveSelf);
        Assert.Empty(StoredKeysNow());

        Engine.RunFor(0.2f, Frame);

        Assert.True(_m.Complete.ActiveSelf);
        Assert.False(_m.Fail.ActiveSelf);
        // Both sides are sorted because the scan lists completion keys before marks, and only the
        // set of keys matters.
        Assert.Equal(stored.Order(), StoredKeysNow().Order());
        // The completion key holds the text "0", while the mark below holds the number 1, so each
        // is read by its own type.
        Assert.Equal("0", Store.GetString(stored[0]));
        if (stored.Length > 1)
        {
            Assert.Equal(1, Store.GetInt(stored[1]));
        }
        AssertEnded(levelCompleteShown: true);
        // Nothing else is stored, nor the stored level changed.
        Assert.Equal(storedLevel, Store.GetInt(StoredKeys.Level));
    }

    [Fact]
    public void A_loss_opens_the_failure_panel_stores_nothing_and_zeroes_the_kill_score()
    {
        Play(3, 2);
        AS_Bullet.killedEnemies = 2;
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 2000f);
        Engine.RunFor(PlayerHelthScript.OutcomeDelay + 0.1f, Frame);

        Assert.True(_m.Fail.ActiveSelf);
        Assert.False(_m.Complete.ActiveSelf);
        Assert.Empty(StoredKeysNow());
        Assert.Equal(0, PlayerHelthScript.EnemyKilledScore);
        AssertEnded(levelCompleteShown: false);
    }

    /// <summary>The HUD, weapons, view, referee and sound are off, and stay so: the world goes on, the player does not.</summary>
    private void AssertEnded(bool levelCompleteShown)
    {
        Assert.False(PlayerHelthScript.health_ScoreVisible);
        Assert.False(MachineGun.isShooting);
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.False(_m.Controller.Enabled);
        Assert.False(_m.Look.Enabled);
        Assert.False(_m.Referee.Enabled);
        Assert.False(_m.Referee.bndaKhatam!.ActiveSelf);
        Assert.Equal(levelCompleteShown, _m.Referee.levelComplete!.ActiveSelf);
        Assert.Equal(1f, Engine.Clock.TimeScale);

        // Two more seconds of frames would show a component that turns the sound up again or draws
        // its HUD after the end.
        Engine.RunFor(2f, Frame);
        Assert.Equal(0f, Audio.ListenerVolume);
        Assert.Empty(Engine.Gui.DisplayList);
    }

    [Fact]
    public void Pausing_in_the_4_s_delays_the_panel_by_the_pause()
    {
        Play(1, 0);
        AS_Bullet.killedEnemies = 3;
        Engine.RunFor(1f, Frame);
        _m.Menu.level_pause();
        // 300 frames of 0.02 s make a pause of 6 s, longer than the whole delay, so a wait counted
        // in real time would have run out here.
        Engine.Frames(300, Frame);
        _m.Menu.resume_fun();
        // With the 1 s before the pause this makes 3.9 s of the 4 s delay. The 0.2 s that follow
        // carry it to 4.1 s.
        Engine.RunFor(PlayerHelthScript.OutcomeDelay - 1f - 0.1f, Frame);
        Assert.False(_m.Complete.ActiveSelf);

        Engine.RunFor(0.2f, Frame);
        Assert.True(_m.Complete.ActiveSelf);
    }

    [Fact]
    public void Both_outcomes_in_one_delay_leave_the_failure_panel_over_a_hidden_success_panel()
    {
        Play(1, 0);
        AS_Bullet.killedEnemies = 3;
        // The loss comes 1 s after the win and has a delay of its own: the success panel is due at
        // 4 s and the failure panel at 5 s. The test runs to 5.1 s, past both.
        Engine.RunFor(1f, Frame);
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, 2000f);
        Engine.RunFor(PlayerHelthScript.OutcomeDelay + 0.1f, Frame);

        // The win came first and was stored; the loss after it hides its panel.
        Assert.True(Store.HasKey("Level1"));
        Assert.True(_m.Fail.ActiveSelf);
        Assert.False(_m.Complete.ActiveSelf);
    }
}
