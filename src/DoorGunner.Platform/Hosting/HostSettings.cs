namespace DoorGunner.Platform.Hosting;

/// <summary>Settings the game asks of the host: frame rate, keeping the screen awake, quitting; and what the host tells the game of its monitor.</summary>
public sealed class HostSettings
{
    /// <summary>Frames per second the host aims for; −1 lets it run free.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Kept as a wish: the desktop inhibits nothing it cannot.</summary>
    public bool ScreenNeverSleeps { get; set; }

    /// <summary>The size of the monitor the window is on, in pixels; null without a window.</summary>
    public (int Width, int Height)? MonitorSize { get; set; }

    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
