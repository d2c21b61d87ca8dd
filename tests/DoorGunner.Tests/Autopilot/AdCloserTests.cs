/*
 * Runs the ad test scene with the autopilot as the only input, opens a full-screen ad and checks
 * that play is held until the autopilot closes it. Progress is stored in a temporary folder that
 * lives as long as the test.
 */
using DoorGunner.Content.Config;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Storage;
using DoorGunner.Tests.Desktop;
using Talvorin;

namespace DoorGunner.Tests.Autopilot;

/// <summary>The autopilot closes a full-screen ad through the controls view, with a tap, once the ad offers its close button.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class AdCloserTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-ad-closer-").FullName;
    private readonly SqliteStore _store;

    public AdCloserTests() => _store = SqliteStore.Open(Path.Combine(_data, "progress.db"));

    /// <summary>
    /// The store goes first, because its database file lies in the folder being deleted.
    /// </summary>
    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_data, true);
    }

    [Fact]
    public void A_full_screen_ad_holds_play_and_the_autopilot_taps_it_closed_once_it_offers_its_button()
    {
        ClassWideState.Reset();
        var engine = new Engine(new EngineOptions { Input = new DoorGunner.Autopilot.Autopilot(), Store = _store, RethrowHookExceptions = true, Seed = 3 });
        var log = new MemoryLogSink();
        engine.Log.Attach(log);
        GameScenes.RegisterAll(engine);
        engine.Start(GameScenes.AdTest);
        AdSdk sdk = AdSdk.Of(engine);
        // Ads load partly outside the frame loop, so each frame is followed by a wait of up to 1
        // ms for pending work. The frame limit ends the loop if none loads.
        for (int frames = 0; AdManager.arrayOfInititials.Count(i => i.IsLoaded()) == 0 && frames < 20_000; frames++)
        {
            engine.Frame(Frame);
            SpinWait.SpinUntil(() => sdk.Executor.PendingCount > 0, 1);
        }
        ControlsView view = ControlsView.Of(engine);

        AdManager.ShowInterstitial();
        Assert.IsType<FullScreenAdHold>(view.Interruption);
        Assert.Empty(view.Interruption.Buttons);
        Assert.False(view.IsPlaying);
        // Stops two frames short of the close button's time, when the ad must still be open. Six
        // more frames leave room for the button to appear and be tapped.
        engine.Frames((int)(AdNetworkConfig.Settings.CloseButtonSeconds / Frame) - 2, Frame);
        Assert.True(sdk.Layer.IsFullScreenOpen);
        engine.Frames(6, Frame);

        Assert.False(sdk.Layer.IsFullScreenOpen);
        // What stays open is the ad test screen's own panel of buttons.
        Assert.IsNotType<FullScreenAdHold>(view.Interruption);
        Assert.Contains("HandleAdClosed event received", log.Lines);
    }
}
