using DoorGunner.Content.Assets;
using DoorGunner.Autopilot;
using DoorGunner.Controls;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Desktop;

/// <summary>
/// A windowed run of the game host: the engine on the window's backends, in the game's first scene or straight
/// in a mission. With the autopilot it goes straight into a mission and plays on through the panels (an attract
/// mode), or with --campaign plays the campaign, prints its lines and closes at its end.
/// </summary>
internal static class DesktopRun
{
    public static int Start(GameHost host)
    {
        (int width, int height) = PlayerOptions.ParseSize(host.Settings.Get(PlayerOptions.WindowSize))!.Value;
        var options = new DesktopOptions
        {
            Settings = host.Settings,
            Width = width,
            Height = height,
            Frames = host.Options.Frames,
            // A run of a set number of frames steps them fixed and as fast as it can: no waiting for the display.
            VSync = host.Options.Frames is null,
            ScreenshotPath = host.Options.ScreenshotPath,
            ScreenshotFolder = host.DataFolder,
            FontBytes = Fonts.MainFontBytes(),
        };
        Campaign? campaign = null;
        try
        {
            int code = DesktopHost.Run(options, desktop =>
            {
                IInputBackend input = host.Options.Autoplay ? Autopilot.Autopilot.For(host.Options, host.Seed, desktop.Input) : new PlayControls(desktop.Input, new RaylibCursor());
                var engine = new Engine(host.BuildEngineOptions(desktop.Renderer, desktop.Audio, input, desktop.Clipboard, new DesktopUrlOpener(host.Log)));
                if (!host.Options.Autoplay)
                {
                    engine.Start(host.PrepareStart(engine, host.Options.Level));
                    return engine;
                }
                // The campaign goes on from the mission asked for, else the stored one; the attract mode starts at the first.
                int? mission = host.Options.Campaign ? host.Options.Level : host.Options.Level ?? 1;
                int first = mission ?? host.FirstMission;
                engine.Start(host.PrepareMission(engine, mission));
                campaign = Campaign.Follow(engine, host.Options.Campaign ? CampaignRules.Campaign(first, Console.Out.WriteLine) : CampaignRules.Attract(first));
                return engine;
            });
            if (host.Options.Campaign && campaign is not null)
            {
                Console.Out.WriteLine(campaign.Summary);
                return campaign.Problem is null ? code : 1;
            }
            return code;
        }
        catch (InvalidOperationException e)
        {
            return host.Refuse(e.Message, 1);
        }
    }
}
