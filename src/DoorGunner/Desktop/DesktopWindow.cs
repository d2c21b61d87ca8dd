using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The game's window: opened resizable at the asked size, Esc left to the game (it pauses), the frame
/// rate the game sets applied when it changes, F11 between windowed and full screen, screenshots.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private int _appliedFrameRate = int.MinValue;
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
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
    }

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
