/*
 * Works on the calculations without building a scene. Hits go through the static damage method and
 * are read back from the engine's tally, Apportion is called directly with fixed rows, and best
 * results are written and read through settings over the test's store.
 */
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game.Tests.Outcome;

/// <summary>The debrief's arithmetic: damage put down to its cause as the health loses it, whole rows that add up to their total, and the best win per mission.</summary>
public sealed class DebriefFiguresTests : GameTest
{
    /// <summary>
    /// Level 2 takes 3 more for each hit, so a value of 0.1 loses 3.1; the tally has to record that
    /// loss and not the value passed in.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, 0.1f)]
    [InlineData(2, 0.1f, 3.1f)]
    [InlineData(2, 50f, 53f)]
    public void A_hit_is_put_down_to_its_cause_as_the_health_loses_it(int level, float value, float lost)
    {
        SetLevel(level);
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, value, DamageCause.Missile);
        // A hit without a cause is booked as Other.
        PlayerHelthScript.DecreaseHealthOnGetFire(Engine, value);

        MissionTally tally = MissionTally.Of(Engine);
        Assert.Equal(lost, tally.Damage(DamageCause.Missile), 4);
        Assert.Equal(lost, tally.Damage(DamageCause.Other), 4);
        Assert.Equal(PlayerHelthScript.FullHealth - PlayerHelthScript.health, tally.DamageTotal, 3);
    }

    /// <summary>
    /// The parts are scaled to the total, and units lost by rounding down go to the largest
    /// remainders. 600 and 500 at 1050 become 572.7 and 477.3, so 573 and 477. On a tie the earlier
    /// row gets the unit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 12.3f, 80.5f, 7.2f }, 100, new[] { 12, 81, 7 })]
    [InlineData(new[] { 1f, 1f, 1f }, 2, new[] { 1, 1, 0 })]
    [InlineData(new[] { 0.4f, 0.4f, 0f }, 1, new[] { 1, 0, 0 })]
    [InlineData(new[] { 0f, 0f }, 0, new[] { 0, 0 })]
    [InlineData(new[] { 600f, 500f }, 1050, new[] { 573, 477 })]
    public void Rows_shown_as_whole_numbers_add_up_to_the_total(float[] parts, int total, int[] rows)
    {
        Assert.Equal(rows, MissionDebrief.Apportion(parts, total));
        Assert.Equal(total, rows.Sum());
    }

    [Fact]
    public void The_first_win_and_every_faster_one_is_kept_as_the_best_and_a_damaged_one_reads_as_none()
    {
        var settings = new PlayerSettings(Store, Engine.Log);
        Assert.Null(BestResults.Caption(settings, 4));
        Assert.True(BestResults.Record(settings, 4, 102.44f, 880.4f, 0.567f));
        Assert.False(BestResults.Record(settings, 4, 110f, 990f, 1f));
        Assert.Equal("BEST 1:42 \u2022 880 HP \u2022 57%", BestResults.Caption(settings, 4));
        // Only the time decides: 95 s beats 102.44 s although the other two figures are lower. It
        // is stored in tenths, as 950.
        Assert.True(BestResults.Record(settings, 4, 95f, 300f, 0.2f));
        Assert.Equal("BEST 1:35 \u2022 20%", BestResults.Caption(settings, 4, health: false));
        Assert.Equal(950, Store.GetInt("best.4.time"));

        // Text under a numeric key must read as no result and leave a log line, not throw.
        Store.SetString("best.5.time", "fast");
        Assert.Null(BestResults.Caption(new PlayerSettings(Store, Engine.Log), 5));
        Assert.Contains(LogLines.Lines, l => l.StartsWith("Setting best.5.time:", StringComparison.Ordinal));
    }
}
