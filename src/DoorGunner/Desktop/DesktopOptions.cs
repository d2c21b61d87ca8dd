using DoorGunner.Platform.Storage;

namespace DoorGunner.Desktop;

/// <summary>How the desktop window runs: its size, the run length and the screenshot it leaves behind.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The player's options the window follows while it runs (full screen, window size, frame-rate cap), and which
    /// the full-screen key changes; null keeps the window as these options open it.
    /// </summary>
    public PlayerSettings? Settings { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Door Gunner";

    public bool Resizable { get; init; } = true;

    /// <summary>Waits for the display's refresh when the game asks for no frame rate.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Frames to run before closing; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>The last frame is saved here as a PNG before the window closes (with <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds per frame instead of the real time between frames (repeatable runs); runs of a set number of frames default to 1/60.</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>
    /// The game seconds each frame lasts when they are fixed: <see cref="FixedFrameSeconds"/>, else 1/60 in a run of
    /// <see cref="Frames"/> frames (screenshot runs among them); null when frames last as long as they really take.
    /// </summary>
    public float? FrameStep => FixedFrameSeconds ?? (Frames is not null ? 1f / 60f : null);

    /// <summary>Where F12 screenshots go.</summary>
    public string ScreenshotFolder { get; init; } = ".";

    /// <summary>The TrueType font for labels; null uses the built-in bitmap font.</summary>
    public byte[]? FontBytes { get; init; }

    /// <summary>Opens the audio device; without one (or when false) the game stays silent.</summary>
    public bool Audio { get; init; } = true;
}
