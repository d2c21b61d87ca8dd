namespace DoorGunner.Autopilot;

/// <summary>How the autopilot goes through the game.</summary>
public sealed record CampaignRules
{
    /// <summary>One mission, left at its outcome panel: the plain autoplay run.</summary>
    public static CampaignRules OneMission(int mission, Action<string>? print = null) => new() { FirstMission = mission, Print = print };

    /// <summary>From mission to mission through the panels, three tries a mission, then the game quits.</summary>
    public static CampaignRules Campaign(int mission, Action<string>? print) =>
        new() { FirstMission = mission, GoesOn = true, MaxTries = 3, Print = print, QuitAtEnd = true };

    /// <summary>On and on as long as the game goes, for the window: nothing printed, no limit on tries.</summary>
    public static CampaignRules Attract(int mission) => new() { FirstMission = mission, GoesOn = true };

    /// <summary>The mission the run begins with, named when it cannot be played.</summary>
    public int FirstMission { get; init; } = 1;

    /// <summary>After an outcome the autopilot presses Next or Restart.</summary>
    public bool GoesOn { get; init; }

    /// <summary>Losses of one mission in a row after which the campaign stops; null never stops.</summary>
    public int? MaxTries { get; init; }

    /// <summary>Where each mission's line goes as its outcome panel opens.</summary>
    public Action<string>? Print { get; init; }

    /// <summary>The game quits once the campaign has ended (the window closes).</summary>
    public bool QuitAtEnd { get; init; }
}
