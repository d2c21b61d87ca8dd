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
        Set(GameTime, Clock(Time.Time - (Referee.StartedAt ?? Time.Time)));
    }

    /// <summary>"MISSION 4 — DESERT TOWN", or "MISSION 4" without a place.</summary>
    public static string TitleText(string place)
    {
        int number = (GameManager.instance?.levelnum ?? 0) + 1;
        string mission = string.Create(CultureInfo.InvariantCulture, $"MISSION {number}");
        return string.IsNullOrEmpty(place) ? mission : $"{mission} \u2014 {place.ToUpperInvariant()}";
    }

    /// <summary>Minutes and seconds, "2:05".</summary>
    public static string Clock(float seconds)
    {
        int whole = (int)MathF.Max(0f, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    private static void Set(LabelWidget? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
