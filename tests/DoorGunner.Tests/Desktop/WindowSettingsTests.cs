/*
 * Keeps one host, one engine and one settings object alive and changes the settings between runs.
 * Each host.Run lasts the three frames given in the options, and the window's size is read
 * afterwards. The steps build on each other, so their order matters: the return from full screen
 * expects the size set before it.
 */
using DoorGunner.Desktop;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>The real window following the player's display options while it runs: its size (held within the monitor), full screen and back.</summary>
public sealed class WindowSettingsTests
{
    [DisplayFact]
    public void The_window_takes_a_new_size_and_full_screen_at_once_and_keeps_within_the_monitor()
    {
        var settings = new PlayerSettings(null);
        // Equal to the Width and Height given to the host, so the first size check holds whichever
        // of them is applied.
        settings.Set(PlayerOptions.WindowSize, "960x540");
        using DesktopHost host = DesktopHost.Open(new DesktopOptions { Width = 960, Height = 540, Audio = false, VSync = false, Frames = 3, Settings = settings });
        var engine = new Engine(new EngineOptions { Renderer = host.Renderer, Input = host.Input, Settings = settings });
        engine.Scenes.Register("Empty", _ => { });
        engine.Start("Empty");
        host.Run(engine);
        Assert.Equal((960, 540), (host.Window.Width, host.Window.Height));

        settings.Set(PlayerOptions.WindowSize, "1024x576");
        host.Run(engine);
        Assert.Equal((1024, 576), (host.Window.Width, host.Window.Height));

        // The monitor's size is read while still windowed, so the expected value does not come
        // from the full-screen window itself.
        int monitor = Raylib.GetCurrentMonitor();
        (int, int) screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        settings.Set(PlayerOptions.FullScreen, 1);
        host.Run(engine);
        Assert.True(host.Window.IsFullscreen);
        Assert.Equal(screen, (host.Window.Width, host.Window.Height));

        settings.Set(PlayerOptions.FullScreen, 0);
        host.Run(engine);
        Assert.False(host.Window.IsFullscreen);
        // WindowSize was not touched during full screen, so the window must come back to 1024 by
        // 576.
        Assert.Equal((1024, 576), (host.Window.Width, host.Window.Height));

        // Larger than the monitor, so the window is expected to end at exactly the monitor's size.
        // This needs a monitor no bigger than 7680 by 4320.
        settings.Set(PlayerOptions.WindowSize, "7680x4320");
        host.Run(engine);
        Assert.Equal(screen, (host.Window.Width, host.Window.Height));
    }
}
