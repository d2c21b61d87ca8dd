using DoorGunner.Cli;
using DoorGunner.Content.Assets;
using DoorGunner.Desktop;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Platform.Widgets;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace DoorGunner.Tests.Desktop;

/// <summary>
/// The window's picture of mission 1 won, with the success panel open, on a small and the reference screen:
/// its gold header band, its heading and its green Next button show where the panel lays them out.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class OutcomePanelScreenshotTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-outcome-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayTheory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    public void The_success_panel_shows_over_the_mission_with_its_band_heading_and_next_button(int width, int height)
    {
        string shot = Path.Combine(_data, $"won-{width}.png");
        (Rect band, Rect next) = WinInTheWindow(width, height, shot);

        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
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

    /// <summary>
    /// Mission 1 in a window, its goal reached a second in; half a second after its success panel opens the frame
    /// is saved. Returns where the panel's band and Next button lie on the screen.
    /// </summary>
    private (Rect Band, Rect Next) WinInTheWindow(int width, int height, string shot)
    {
        ClassWideState.Reset();
        string folder = Path.Combine(_data, $"window-{width}");
        using (SqliteStore store = SqliteStore.Open(Path.Combine(folder, GameHost.StoreFileName)))
        {
            // A player who paid to have the ads removed: no interstitial covers the panel.
            store.SetInt(StoredKeys.RemoveAds, 1);
        }
        using GameHost host = GameHost.Open(new GameOptions { Level = 1, DataDir = folder, Seed = 1 });
        using DesktopHost desktop = DesktopHost.Open(new DesktopOptions { Width = width, Height = height, Resizable = false, VSync = false, Audio = false, FontBytes = Fonts.MainFontBytes() });
        var engine = new Engine(host.BuildEngineOptions(desktop.Renderer, desktop.Audio, desktop.Input, desktop.Clipboard));
        engine.Start(host.PrepareStart(engine, 1));
        engine.Frames(60, GameHost.FrameSeconds);
        AS_Bullet.killedEnemies = 3;
        for (int i = 0; i < 600 && ControlsView.Of(engine).Outcome is null; i++)
        {
            engine.Frame(GameHost.FrameSeconds);
        }
        Assert.Equal(MissionOutcome.Won, ControlsView.Of(engine).Outcome);
        engine.Frames(29, GameHost.FrameSeconds);
        desktop.Renderer.CaptureNextFrame(shot);
        engine.Frame(GameHost.FrameSeconds);
        Assert.Equal((shot, true), desktop.Renderer.LastCapture);

        PanelWidget card = WidgetSystem.Of(engine).OpenPanel()!;
        Rect r = card.ScreenRect;
        float s = Widget.ScaleFor(width, height);
        // The band is the card's top, inside its rim.
        var band = new Rect(r.X + 0.1f * r.Width, r.Y + 8f * s, 0.8f * r.Width, 56f * s);
        Rect n = card.Buttons[0].ScreenRect;
        engine.Shutdown();
        return (band, new Rect(n.X + 8f * s, n.Y + 8f * s, n.Width - 16f * s, n.Height - 16f * s));
    }

    private static float Share(Image image, Rect area, Func<Color, bool> test)
    {
        int hits = 0, all = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y += 2)
        {
            for (int x = (int)area.X; x < (int)area.XMax; x += 2)
            {
                hits += test(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
                all++;
            }
        }
        return all == 0 ? 0f : hits / (float)all;
    }
}
