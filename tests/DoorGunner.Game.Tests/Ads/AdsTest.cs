using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Core;
using Talvorin;

namespace DoorGunner.Game.Tests.Ads;

/// <summary>
/// Base of the ad tests: the engine's ad network set to answer quickly (every request to a well-formed unit
/// filling, unless a test says otherwise), and a manager started in a first scene with the units a test gives.
/// </summary>
public abstract class AdsTest : GameTest
{
    public const float Frame = 1f / 50f;

    public const string Publisher = "hn-pub-5550001112223334";

    /// <summary>A unit the network never fills: its identifier is not of the network's form.</summary>
    public const string Broken = "not-a-unit";

    public static readonly AdNetworkSettings Quick = new()
    {
        FillRate = 1f,
        MinLatencySeconds = 0.1f,
        MaxLatencySeconds = 0.1f,
        InitializationSeconds = 0f,
        CloseButtonSeconds = 1f,
        RewardSeconds = 2f,
    };

    protected AdsTest() => Configure(Quick);

    protected AdSdk Sdk => AdSdk.Of(Engine);

    protected IReadOnlyList<string> Log => LogLines.Lines;

    public static string Unit(int n) => $"{Publisher}/{n:D10}";

    protected void Configure(AdNetworkSettings settings) =>
        Sdk.Network.Configure(settings, [new HouseAd("Mission 2: Coast road", "Stop the patrols", "PLAY", Color.Blue)]);

    /// <summary>Starts a first scene holding a manager set up by <paramref name="init"/> (every format on, no units unless given).</summary>
    protected AdManager StartManager(Action<AdManager>? init = null, bool waitForAds = true)
    {
        AdManager? made = null;
        StartScene("Loading", e => made = e.CreateObject("AdManager").AddComponent<AdManager>(m =>
        {
            m.enableSmartBanner = m.enableMediumBanner = m.enableInterstitial = m.enableRewardedVideo = m.enableRewardedInterstitial = true;
            init?.Invoke(m);
        }));
        if (waitForAds)
        {
            WaitForInitialization();
            Run(0.2f);
        }
        return made!;
    }

    /// <summary>Runs frames until the SDK's report from its own thread has been handed back and set the ads up.</summary>
    protected void WaitForInitialization()
    {
        Engine.Frame(Frame);
        Assert.True(SpinWait.SpinUntil(() => Sdk.IsInitialized && Sdk.Executor.PendingCount > 0, TimeSpan.FromSeconds(30)), "the SDK never reported");
        Engine.Frame(Frame);
        Assert.Contains("Initialization Complete ", Log);
    }

    protected void Run(float seconds)
    {
        for (float t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            Engine.Frame(Frame);
        }
    }

    /// <summary>The log lines written by <paramref name="act"/> (and the frames it runs).</summary>
    protected List<string> LinesOf(Action act)
    {
        int from = Log.Count;
        act();
        return [.. Log.Skip(from)];
    }

    /// <summary>Closes the full-screen ad with Esc once its button is offered, as a player would.</summary>
    protected void CloseFullScreen()
    {
        Run(Quick.CloseButtonSeconds + 0.05f);
        Assert.True(Sdk.Layer.FullScreen!.CanClose);
        Platform.Widgets.WidgetSystem.Of(Engine).Click(Sdk.Layer.FullScreen.CloseButton!);
        Run(0.1f);
    }
}
