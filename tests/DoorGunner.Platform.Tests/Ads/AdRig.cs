using System.Numerics;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Tests.Ads;

/// <summary>A headless engine with scripted input and its ad network set to answer quickly and surely.</summary>
internal sealed class AdRig
{
    public const float Frame = 1f / 50f;

    public const string Unit = "hn-pub-1234567890123456/1000000042";

    public static readonly AdNetworkSettings Quick = new()
    {
        FillRate = 1f,
        MinLatencySeconds = 0.1f,
        MaxLatencySeconds = 0.2f,
        InitializationSeconds = 0f,
        CloseButtonSeconds = 2f,
        RewardSeconds = 4f,
    };

    public AdRig(AdNetworkSettings? settings = null, int seed = 1)
    {
        Engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Input = Input, Seed = seed });
        Sdk = AdSdk.Of(Engine);
        Sdk.Network.Configure(settings ?? Quick, [new HouseAd("Mission 9", "Snow camp", "PLAY", Color.Blue)]);
    }

    public Engine Engine { get; }

    public AdSdk Sdk { get; }

    public InputScript Input { get; } = new();

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Engine.Frame(Frame);
        }
    }

    /// <summary>An interstitial of the test rig's unit, loaded and shown.</summary>
    public InterstitialAd ShowInterstitial()
    {
        var ad = new InterstitialAd(Engine, Unit);
        ad.LoadAd(new AdRequestBuilder().Build());
        Run(0.3f);
        Assert.True(ad.IsLoaded());
        ad.Show();
        Assert.True(Sdk.Layer.IsFullScreenOpen);
        return ad;
    }

    /// <summary>A press and release of the mouse within one frame on a widget's middle.</summary>
    public void QuickClick(Rect screen)
    {
        Input.PointAt(new Vector2(screen.X + screen.Width / 2f, Engine.ScreenHeight - (screen.Y + screen.Height / 2f)));
        Input.Hold(PointerButton.Left);
        Input.Release(PointerButton.Left);
        Engine.Frame(Frame);
    }
}
