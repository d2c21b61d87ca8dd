using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace DoorGunner.Tests.Desktop;

/// <summary>
/// The window's picture of mission 1 won by the autopilot, with the success panel open: its gold header band and
/// its green Next button show where a headless twin of the same run lays them out.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class OutcomePanelScreenshotTests : IDisposable
{
    // Fixed 1/60 s frames: the autopilot wins in about 28 s and the panel opens 4 s later.
    private const int Frames = 2100;
    private const int Seed = 1;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-outcome-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    public void The_success_panel_shows_over_the_mission_with_its_band_and_next_button()
    {
        (Rect band, Rect next) = Twin();
        string shot = Path.Combine(_data, "won.png");
        ClassWideState.Reset();
        int code;
        using (GameHost host = Open(new GameOptions { Level = 1, Autoplay = true, ScreenshotPath = shot, Frames = Frames, DataDir = Path.Combine(_data, "window"), Seed = Seed }))
        {
            code = host.Run();
        }
        Assert.Equal(0, code);

        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(Share(image, band, c => c.R > 150 && c.G > 90 && c.B < 90 && c.R > c.B + 80) > 0.6f, "the header band is not gold");
            // White heading letters stand out of the band.
            Assert.True(Share(image, band, c => c.R > 235 && c.G > 235 && c.B > 235) > 0.03f, "no heading in the band");
            Assert.True(Share(image, next, c => c.G > c.R + 30 && c.G > c.B + 30) > 0.5f, "the Next button is not green");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The same run headless: where the success panel's band and its Next button lie on a 1280x720 screen.</summary>
    private (Rect Band, Rect Next) Twin()
    {
        ClassWideState.Reset();
        using GameHost host = Open(new GameOptions { Headless = true, Autoplay = true, Level = 1, Frames = Frames, DataDir = Path.Combine(_data, "twin"), Seed = Seed });
        var engine = new Engine(host.BuildEngineOptions(input: new DoorGunner.Autopilot.Autopilot()));
        engine.Start(host.PrepareStart(engine, 1));
        engine.Frames(Frames, GameHost.FrameSeconds);
        GameObject panel = inGame_script.instance!.complete_panel!;
        Assert.True(panel.ActiveInHierarchy, "the twin did not win in time");
        PanelWidget card = WidgetSystem.Of(engine).OpenPanel()!;
        Rect r = card.ScreenRect;
        // The band is the card's top, inside its rim.
        var band = new Rect(r.X + 0.1f * r.Width, r.Y + 8f, 0.8f * r.Width, 56f);
        ButtonWidget next = card.Buttons[0];
        Rect n = next.ScreenRect;
        engine.Shutdown();
        return (band, new Rect(n.X + 8f, n.Y + 8f, n.Width - 16f, n.Height - 16f));
    }

    /// <summary>Opens the host with ads removed, as a player who paid for that, so no interstitial covers the panel.</summary>
    private static GameHost Open(GameOptions options)
    {
        using (SqliteStore store = SqliteStore.Open(Path.Combine(options.DataDir!, GameHost.StoreFileName)))
        {
            store.SetInt(StoredKeys.RemoveAds, 1);
        }
        return GameHost.Open(options);
    }

    private static float Share(Image image, Rect area, Func<Color, bool> test)
    {
        int hits = 0, all = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y += 3)
        {
            for (int x = (int)area.X; x < (int)area.XMax; x += 3)
            {
                hits += test(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
                all++;
            }
        }
        return all == 0 ? 0f : hits / (float)all;
    }
}
