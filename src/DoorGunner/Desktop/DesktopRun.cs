using DoorGunner.Cli;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Desktop;

/// <summary>A windowed run of the game host: the engine on the window's backends, in the game's first scene or the showcase.</summary>
internal static class DesktopRun
{
    public static int Start(GameHost host)
    {
        var options = new DesktopOptions
        {
            Frames = host.Options.Frames,
            ScreenshotPath = host.Options.ScreenshotPath,
            ScreenshotFolder = host.DataFolder,
            FontBytes = Fonts.MainFontBytes(),
        };
        try
        {
            return DesktopHost.Run(options, desktop =>
            {
                var engine = new Engine(host.BuildEngineOptions(desktop.Renderer, desktop.Audio, desktop.Input, desktop.Clipboard));
                string first = GameHost.RegisterScenes(engine);
                if (first == GameHost.EmptyScene)
                {
                    ShowcaseScene.Register(engine);
                    first = ShowcaseScene.Name;
                }
                engine.Start(first);
                return engine;
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"{CommandLine.ProgramName}: {e.Message}");
            return 1;
        }
    }
}
