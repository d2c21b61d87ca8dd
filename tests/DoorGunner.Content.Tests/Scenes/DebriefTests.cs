using System.Globalization;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The debrief of the real mission 1 lost by a gunner who never fires: what hit the helicopter adds up to all its health and more, and nothing is kept as a best.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class DebriefTests : IDisposable
{
    private readonly PlaySession _session = new(seed: 4);

    public void Dispose() => _session.Dispose();

    [Fact]
    public void A_lost_mission_shows_the_damage_by_cause_adding_up_to_the_health_lost_and_keeps_no_best()
    {
        _session.StartMission(0);
        GameObject fail = inGame_script.instance!.fail_panel!;
        for (int guard = 0; guard < 30 * 600 && !fail.ActiveSelf; guard++)
        {
            _session.Engine.Frame(PlaySession.FrameSeconds);
        }
        Assert.True(fail.ActiveSelf, "the idle gunner's mission was not lost within ten minutes");

        MissionTally tally = MissionTally.Of(_session.Engine);
        Assert.Equal(PlayerHelthScript.FullHealth - PlayerHelthScript.health, tally.DamageTotal, 0.01f);
        Assert.True(tally.Damage(DamageCause.Helicopter) > 0f, "the attack helicopter's hits were not put down to it");
        Assert.Equal(0f, tally.Damage(DamageCause.Other));
        Assert.Equal(0, tally.ShotsFired);

        int shownHealth = Value(fail, "Health Tile");
        int[] rows = [.. new[] { "RIFLE FIRE", "ROCKETS", "MISSILES", "HELICOPTERS", "SHIP GUNS" }.Select(n => Value(fail, "Damage " + n))];
        Assert.Equal(0, shownHealth);
        Assert.Equal((int)MathF.Round(PlayerHelthScript.FullHealth - PlayerHelthScript.health), rows.Sum());
        // The health it had, then the hits that still landed before the panel opened.
        Assert.True(PlayerHelthScript.health < 0f, "the idle gunner's helicopter went down with no hit past its health");
        Assert.Equal($"1000 + {rows.Sum() - 1000}", Label(fail, "Damage Taken"));
        Assert.False(Row(fail, "Damage OTHER").ActiveSelf);
        Assert.Equal("\u2014", Label(fail, "Accuracy Tile"));
        Assert.Equal(0, Value(fail, "Kills By Kind"));
        Assert.Equal("", Label(fail, "Best"));
        Assert.False(_session.Store.HasKey(BestResults.Time(1).Key));
    }

    private static GameObject Row(GameObject panel, string name) => panel.SelfAndDescendants().Single(o => o.Name == name);

    /// <summary>The text a row or tile shows as its value.</summary>
    private static string Label(GameObject panel, string name)
    {
        GameObject row = Row(panel, name);
        return (row.Transform.Find("Value")?.GameObject ?? row).GetComponent<LabelWidget>()!.Text;
    }

    private static int Value(GameObject panel, string name) => int.Parse(Label(panel, name), CultureInfo.InvariantCulture);
}
