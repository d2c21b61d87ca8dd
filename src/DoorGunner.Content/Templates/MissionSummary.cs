using System.Globalization;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Fills an outcome panel each time it opens: the mission's number and place, the kills against the goal, the
/// health left and the game time since the mission began, as the referee has them at that moment.
/// </summary>
public sealed class MissionSummary : Component
{
    public PlayerHelthScript? Referee;

    /// <summary>The mission's place, after its number ("River Valley"); none shows the number alone.</summary>
    public string PlaceName = "";

    public LabelWidget? Title;
    public LabelWidget? Kills;
    public LabelWidget? Health;
    public LabelWidget? GameTime;

    protected override void OnEnabled()
    {
        Set(Title, TitleText(PlaceName));
        if (Referee is null)
        {
            return;
        }
        Set(Kills, string.Create(CultureInfo.InvariantCulture, $"{PlayerHelthScript.EnemyKilledScore} / {Referee.totalEnemies}"));
        // Below zero the helicopter is as gone as at zero.
        Set(Health, string.Create(CultureInfo.InvariantCulture, $"{MathF.Max(0f, MathF.Round(PlayerHelthScript.health)):0}"));
        Set(GameTime, BestResults.Clock(Time.Time - (Referee.StartedAt ?? Time.Time)));
    }

    /// <summary>"MISSION 4 — DESERT TOWN", or "MISSION 4" without a place.</summary>
    public static string TitleText(string place)
    {
        int number = (GameManager.instance?.levelnum ?? 0) + 1;
        string mission = string.Create(CultureInfo.InvariantCulture, $"MISSION {number}");
        return string.IsNullOrEmpty(place) ? mission : $"{mission} \u2014 {place.ToUpperInvariant()}";
    }

    private static void Set(LabelWidget? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
