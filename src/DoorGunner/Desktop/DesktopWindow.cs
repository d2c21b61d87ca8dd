using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The game's window: opened resizable at the asked size, Esc left to the game (it pauses), the frame
/// rate the game sets applied when it changes, F11 between windowed and full screen, screenshots.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private int _appliedFrameRate = int.MinValue;
    private string? _appliedSize;
    private bool _open;

    public DesktopWindow(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        // The window library brings the process down when it has no display to open on; refuse first.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new InvalidOperationException("no display to open the window on (set DISPLAY, or run under xvfb-run)");
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = 0;
        if (options.Resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }
        if (options.VSync)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        Raylib.SetConfigFlags(flags);
        RaylibFiles.Install();
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened");
        }
        _open = true;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    public const int MinWidth = 320, MinHeight = 180;

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Applies the game's frame-rate wish; −1 or 0 runs free.</summary>
    public void ApplyTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond == _appliedFrameRate)
        {
            return;
        }
        _appliedFrameRate = framesPerSecond;
        Raylib.SetTargetFPS(Math.Max(0, framesPerSecond));
    }

    /// <summary>
    /// Follows the player's display options: full screen or not, and the window's size when one is chosen (held
    /// within the monitor); a size the player drags the window to stays until the option changes.
    /// </summary>
    public void Follow(PlayerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        bool full = settings.IsOn(PlayerOptions.FullScreen);
        if (full != IsFullscreen)
        {
            ToggleFullscreen();
        }
        string size = settings.Get(PlayerOptions.WindowSize);
        if (full || size == _appliedSize || PlayerOptions.ParseSize(size) is not (int width, int height))
        {
            return;
        }
        _appliedSize = size;
        (int monitorWidth, int monitorHeight) = MonitorSize;
        int w = Math.Min(width, Math.Max(MinWidth, monitorWidth));
        int h = Math.Min(height, Math.Max(MinHeight, monitorHeight));
        if (w != Width || h != Height)
        {
            Raylib.SetWindowSize(w, h);
        }
    }

    /// <summary>The size of the monitor the window is on.</summary>
    public static (int Width, int Height) MonitorSize
    {
        get
        {
            int monitor = Raylib.GetCurrentMonitor();
            return (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }

    /// <summary>Switches between the window and a borderless window covering the monitor.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Writes what has been drawn so far this frame to a PNG; call before the frame is shown. False when the
    /// file could not be written (its folder cannot be made, no permission, a full disk, or it exists and
    /// <paramref name="createNew"/> says not to replace it); never throws.
    /// </summary>
    public static bool SaveScreenshot(string path, bool createNew = false)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            return RaylibFiles.SavePng(image, path, createNew);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.CloseWindow();
        }
    }
}
