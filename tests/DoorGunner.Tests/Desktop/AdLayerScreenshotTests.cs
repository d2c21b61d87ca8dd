/*
 * Runs the desktop host for 40 frames with a magenta panel over the whole window, loads and shows
 * a full-screen ad on top, and saves a screenshot. The picture is then read back, and single
 * pixels tell whether the ad or the panel is in front.
 */
using System.Numerics;
using DoorGunner.Desktop;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Widgets;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>In a real window, a full-screen ad covers every panel and the whole window, marked "AD".</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class AdLayerScreenshotTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test instance, deleted with the screenshot in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("door-gunner-ads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void A_full_screen_ad_covers_the_panels_and_the_window_and_carries_its_mark()
    {
        string shot = Path.Combine(_folder, "ad.png");
        var options = new DesktopOptions { Frames = 40, ScreenshotPath = shot, Audio = false, VSync = false };

        Assert.Equal(0, DesktopHost.Run(options, host =>
        {
            var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio });
            engine.Scenes.Register("Panel", e => e.CreateObject("Panel").AddComponent<SpriteWidget>(w =>
            {
                w.Atlas = Atlas.Whole("magenta", HudProbe.Solid(250, 20, 200));
                w.SpriteName = "magenta";
                w.StretchWidth = w.StretchHeight = true;
                w.Depth = 500;
            }));
            engine.Start("Panel");
            // A fill rate of 1 and equal latency limits take chance out of the load, so the ad
            // arrives after 0.05 seconds.
            AdSdk.Of(engine).Network.Configure(new AdNetworkSettings { FillRate = 1f, MinLatencySeconds = 0.05f, MaxLatencySeconds = 0.05f },
                [new HouseAd("Mission 6: Desert Town", "Goal: 5 kills before the helicopter is lost", "SEE MORE", new Platform.Core.Color(0.3f, 0.6f, 0.3f))]);
            var ad = new InterstitialAd(engine, "hn-pub-1234567890123456/1000000009");
            // Subscribed before LoadAd, so the loaded event cannot be missed.
            ad.OnAdLoaded += ad.Show;
            ad.LoadAd(new AdRequestBuilder().Build());
            return engine;
        }));

        Image image = Raylib.LoadImage(shot);
        try
        {
            // Points 3 pixels inside the corners of 1280x720. The panel's colour (250, 20, 200)
            // would fail the dark check on red and blue.
            foreach (Vector2 corner in new[] { new Vector2(3, 3), new Vector2(1276, 3), new Vector2(3, 716), new Vector2(1276, 716) })
            {
                Raylib_cs.Color c = Raylib.GetImageColor(image, (int)corner.X, (int)corner.Y);
                Assert.True(c.R < 40 && c.G < 40 && c.B < 40, $"the window's corner {corner} shows {c}, not the ad's cover");
            }
            // The badge sits in the card's top-left corner: the card is 1000x640, centred 10 px low.
            Raylib_cs.Color badge = Raylib.GetImageColor(image, 140 + 12, 50 + 14);
            // The card's left edge is (1280 - 1000) / 2 = 140 and its top (720 - 640) / 2 + 10 =
            // 50; the sample lies 12 and 14 pixels further in, where the badge is yellow.
            Assert.True(badge.R > 220 && badge.G > 170 && badge.B < 90, $"the AD badge shows {badge}");
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even when a check fails.
            Raylib.UnloadImage(image);
        }
    }
}
