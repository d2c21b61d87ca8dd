using DoorGunner.Content.Assets;
using DoorGunner.Controls;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Desktop;

/// <summary>A windowed run of the game host: the engine on the window's backends, in the game's first scene or straight in a mission.</summary>
internal static class DesktopRun
{
    public static int Start(GameHost host)
    {
        var options = new DesktopOptions
        {
            Frames = host.Options.Frames,
            // A run of a set number of frames steps them fixed and as fast as it can: no waiting for the display.
            VSync = host.Options.Frames is null,
            ScreenshotPath = host.Options.ScreenshotPath,
            ScreenshotFolder = host.DataFolder,
            FontBytes = Fonts.MainFontBytes(),
        };
        try
        {
            return DesktopHost.Run(options, desktop =>
            {
                IInputBackend input = host.Options.Autoplay ? Autopilot.Autopilot.For(host.Options, host.Seed, desktop.Input) : new PlayControls(desktop.Input, new RaylibCursor());
                var engine = new Engine(host.BuildEngineOptions(desktop.Renderer, desktop.Audio, input, desktop.Clipboard));
                engine.Start(host.PrepareStart(engine, host.Options.Level));
                return engine;
            });
        }
        catch (InvalidOperationException e)
        {
            return host.Refuse(e.Message, 1);
        }
    }
}
