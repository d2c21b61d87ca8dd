namespace DoorGunner.Cli;

/// <summary>What the player asked for on the command line; null or false where nothing was given.</summary>
public sealed record GameOptions
{
    /// <summary>The mission to jump into, 1..15.</summary>
    public int? Level { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the autopilot aims with a person's hand.</summary>
    public bool Human { get; init; }

    /// <summary>With <see cref="Autoplay"/>: on from mission to mission through the panels.</summary>
    public bool Campaign { get; init; }

    public bool Headless { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting.</summary>
    public int? Frames { get; init; }

    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    /// <summary>A WAV file that gets everything the mix plays.</summary>
    public string? RecordAudioPath { get; init; }

    public bool Help { get; init; }
}
