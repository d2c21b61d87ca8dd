using System.Diagnostics;
using System.Globalization;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Desktop;

/// <summary>
/// The game on the desktop: opens the window and its backends, then drives an engine built on them one
/// frame per displayed frame until the window closes, the game quits or the asked number of frames ran
/// (the last one saved as a screenshot when asked).
/// <code>
/// int code = DesktopHost.Run(options, host => { var e = new Engine(new EngineOptions { Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio, Clipboard = host.Clipboard }); e.Start("…"); return e; });
/// </code>
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const string ScreenshotPrefix = "screenshot-";

    private const float FirstFrameSeconds = 1f / 60f;

    private bool _disposed;

    private DesktopHost(DesktopOptions options)
    {
        Options = options;
        Window = new DesktopWindow(options);
        try
        {
            Renderer = new RaylibRenderer(options.FontBytes);
            Audio = new RaylibAudio(options.Audio);
        }
        catch
        {
            Renderer?.Dispose();
            Window.Dispose();
            throw;
        }
        // Quick clicks are heard only once the window's button events are chained to the input.
        MouseButtonQueue.TryHook();
        Input = new RaylibInput
        {
            FullscreenKey = ToggleFullscreen,
            ScreenshotKey = () => Renderer.CaptureNextFrame(NextScreenshotPath(options.ScreenshotFolder), createNew: true),
        };
    }

    public DesktopOptions Options { get; }

    public DesktopWindow Window { get; }

    public RaylibRenderer Renderer { get; }

    public RaylibInput Input { get; }

    public RaylibAudio Audio { get; }

    public RaylibClipboard Clipboard { get; } = new();

    /// <summary>Screenshots written during the run, in order.</summary>
    public List<string> Screenshots { get; } = [];

    /// <summary>Opens the window and the backends. Throws when no window can be opened.</summary>
    public static DesktopHost Open(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new DesktopHost(options);
    }

    /// <summary>Opens the window, builds the engine on its backends, runs it and closes; 0 when done, 1 when the asked screenshot could not be written.</summary>
    public static int Run(DesktopOptions options, Func<DesktopHost, Engine> createEngine)
    {
        ArgumentNullException.ThrowIfNull(createEngine);
        using DesktopHost host = Open(options);
        Engine engine = createEngine(host);
        host.Run(engine);
        return options.ScreenshotPath is { } path && !host.Screenshots.Contains(path) ? 1 : 0;
    }

    /// <summary>Runs frames until the window closes, the game quits or <see cref="DesktopOptions.Frames"/> ran; the frames run.</summary>
    public int Run(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        float? fixedStep = Options.FrameStep;
        long last = Stopwatch.GetTimestamp();
        int frames = 0;
        while (Options.Frames is not { } limit || frames < limit)
        {
            if (Window.CloseRequested || engine.Host.QuitRequested)
            {
                break;
            }
            // Fixed steps owe nothing to real time, so they run at the machine's speed; the player's cap, else the game's wish, paces the rest.
            Window.ApplyTargetFrameRate(fixedStep is null ? FrameRate(engine) : 0);
            if (Options.Settings is { } settings)
            {
                Window.Follow(settings);
            }
            engine.Host.MonitorSize = DesktopWindow.MonitorSize;
            bool lastFrame = Options.Frames is { } n && frames + 1 >= n;
            if (lastFrame && Options.ScreenshotPath is { } shot)
            {
                Renderer.CaptureNextFrame(shot);
            }
            long now = Stopwatch.GetTimestamp();
            float real = frames == 0 ? FirstFrameSeconds : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
            last = now;
            engine.Frame(fixedStep ?? real);
            frames++;
            NoteCapture(engine);
        }
        engine.Shutdown();
        return frames;
    }

    /// <summary>The frames a second to aim for: the player's cap, or as the game asks when the player leaves it to the game.</summary>
    private int FrameRate(Engine engine) =>
        Options.Settings?.Get(PlayerOptions.FrameRateCap) is int cap and not 0 ? cap : engine.Host.TargetFrameRate;

    /// <summary>The full-screen key: flips the player's setting, which the window follows (and the next run opens with); without settings, the window alone.</summary>
    private void ToggleFullscreen()
    {
        if (Options.Settings is { } settings)
        {
            settings.Set(PlayerOptions.FullScreen, settings.IsOn(PlayerOptions.FullScreen) ? 0 : 1);
        }
        else
        {
            DesktopWindow.ToggleFullscreen();
        }
    }

    private void NoteCapture(Engine engine)
    {
        if (Renderer.LastCapture is not { } capture)
        {
            return;
        }
        if (capture.Written)
        {
            Screenshots.Add(capture.Path);
            engine.Log.Line($"Screenshot saved to {capture.Path}");
        }
        else
        {
            engine.Log.Line($"Screenshot could not be saved to {capture.Path}");
        }
        Renderer.ClearLastCapture();
    }

    /// <summary>
    /// Where the next F12 screenshot goes: screenshot-0001.png, -0002.png… in the screenshot folder, one past
    /// the highest number there, so an earlier one is never overwritten (the write also refuses to replace a file).
    /// </summary>
    public static string NextScreenshotPath(string folder)
    {
        int highest = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, ScreenshotPrefix + "*.png"))
            {
                string number = Path.GetFileNameWithoutExtension(file)[ScreenshotPrefix.Length..];
                if (int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                {
                    highest = Math.Max(highest, n);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder cannot be written either; the save will say so.
        }
        return Path.Combine(folder, ScreenshotPrefix + (highest + 1).ToString("D4", CultureInfo.InvariantCulture) + ".png");
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Audio.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }
}
