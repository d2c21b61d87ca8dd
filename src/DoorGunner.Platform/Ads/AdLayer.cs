using System.Globalization;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Input;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// Where ads are seen. Banners are widgets at their positions; one full-screen ad at a time covers the
/// window. While a full-screen ad is up it takes the input (nothing under it is pressed, no gun fires), holds
/// the game's sound, offers its close button after the network's delay, and a rewarded one counts down and
/// then pays. It closes with a click on its close or continue button (a quick one too), Esc or Enter, or the pad's A or B. Everything sits under one
/// root object kept across scene loads and is drawn above every panel.
/// </summary>
public sealed class AdLayer
{
    /// <summary>Banners draw above every panel of the game.</summary>
    public const int BannerDepth = 10_000;

    /// <summary>A full-screen ad draws above the banners too.</summary>
    public const int FullScreenDepth = 20_000;

    public const string RootName = "Ad Layer";

    /// <summary>How far a corner banner keeps off the window's edges, in reference pixels.</summary>
    public const float CornerMargin = 12f;

    private readonly Engine _engine;
    private readonly AdSdk _sdk;
    private readonly Dictionary<BannerView, (GameObject Widgets, AdFill Ad)> _banners = [];
    private readonly List<BannerView> _bannerOrder = [];
    private GameObject? _root;
    private AdLayerHost? _host;
    private FullScreenCreative? _creative;
    private double _openedAt;
    private bool _soundWasPaused;
    private int _statusShown = -1;

    internal AdLayer(Engine engine, AdSdk sdk)
    {
        _engine = engine;
        _sdk = sdk;
    }

    /// <summary>The full-screen ad that is up, or null.</summary>
    public FullScreenAd? FullScreen { get; private set; }

    public bool IsFullScreenOpen => FullScreen is not null;

    /// <summary>The banner views drawn now, in the order they first came up.</summary>
    public IEnumerable<BannerView> BannersOnScreen => _bannerOrder.Where(v => v.IsOnScreen);

    /// <summary>Brings a banner's widgets in line with the view: drawn for the ad it holds while it is on screen, gone once destroyed.</summary>
    internal void Refresh(BannerView view)
    {
        if (_banners.TryGetValue(view, out (GameObject Widgets, AdFill Ad) slot)
            && (view.IsDestroyed || !ReferenceEquals(slot.Ad, view.Ad) || !slot.Widgets.IsAlive))
        {
            Drop(slot.Widgets);
            _banners.Remove(view);
        }
        if (view.IsDestroyed)
        {
            _bannerOrder.Remove(view);
            return;
        }
        if (!_banners.TryGetValue(view, out slot))
        {
            if (!view.IsOnScreen)
            {
                return;
            }
            slot = (BannerCreative.Build(_engine, Root().Transform, view, view.Clicked), view.Ad!);
            _banners[view] = slot;
            if (!_bannerOrder.Contains(view))
            {
                _bannerOrder.Add(view);
            }
        }
        slot.Widgets.SetActive(view.IsOnScreen);
    }

    /// <summary>Takes widgets off the screen at once; they are removed at the end of the frame.</summary>
    private void Drop(GameObject widgets)
    {
        widgets.SetActive(false);
        _engine.Remove(widgets);
    }

    /// <summary>Puts a full-screen ad up, unless one is up already.</summary>
    internal bool TryOpen(FullScreenAd screen)
    {
        if (FullScreen is not null)
        {
            return false;
        }
        FullScreen = screen;
        _openedAt = _engine.Clock.RealTime;
        _statusShown = -1;
        GameObject root = Root();
        _creative = FullScreenCreative.Build(_engine, root.Transform, screen, _host!, nameof(AdLayerHost.CloseFullScreen));
        screen.CloseButton = _creative.Close;
        screen.ContinueButton = _creative.Continue;
        _engine.Input.Withhold(true);
        _soundWasPaused = _engine.Audio.ListenerPaused;
        _engine.Audio.ListenerPaused = true;
        Tick();
        return true;
    }

    /// <summary>The player closes the full-screen ad, if its close button is offered.</summary>
    internal void CloseByPlayer()
    {
        if (FullScreen is { CanClose: true })
        {
            Close();
        }
    }

    private void Close()
    {
        FullScreenAd screen = FullScreen!;
        FullScreen = null;
        if (_creative is not null)
        {
            Drop(_creative.Root);
            _creative = null;
        }
        _engine.Input.Withhold(false);
        _engine.Audio.ListenerPaused = _soundWasPaused;
        screen.Closed();
    }

    /// <summary>Once a frame: the countdowns, the reward, the close button and the keys that close.</summary>
    internal void Update()
    {
        if (FullScreen is null)
        {
            return;
        }
        Tick();
        InputState input = _engine.Input;
        bool closeKey = input.RawWasPressed(Key.Escape) || input.RawWasPressed(Key.Enter) || input.RawWasPressed(PadButton.A) || input.RawWasPressed(PadButton.B);
        if (FullScreen.CanClose && closeKey)
        {
            Close();
        }
    }

    private void Tick()
    {
        FullScreenAd screen = FullScreen!;
        AdNetworkSettings s = _sdk.Network.Settings;
        screen.Elapsed = (float)(_engine.Clock.RealTime - _openedAt);
        float closeAfter = screen.Kind == FullScreenKind.Landing ? 0f : s.CloseButtonSeconds;
        screen.CloseIn = MathF.Max(0f, closeAfter - screen.Elapsed);
        bool rewarded = screen.Kind == FullScreenKind.Rewarded;
        screen.RewardIn = rewarded && !screen.RewardPaid ? MathF.Max(0f, s.RewardSeconds - screen.Elapsed) : 0f;
        if (rewarded && !screen.RewardPaid && screen.RewardIn <= 0f)
        {
            screen.Pay(s.Reward);
        }
        if (_creative is null)
        {
            return;
        }
        _creative.Close.GameObject.SetActive(screen.CanClose);
        _creative.Continue.Color = screen.CanClose ? _creative.Accent : Color.Lerp(_creative.Accent, Color.Black, 0.55f);
        int shown = (int)MathF.Ceiling(rewarded && !screen.RewardPaid ? screen.RewardIn : screen.CloseIn);
        if (shown != _statusShown || screen.RewardPaid)
        {
            _statusShown = shown;
            _creative.Status.Text = Status(screen, s.Reward);
        }
    }

    private static string Status(FullScreenAd screen, Reward reward)
    {
        string amount = reward.Amount.ToString(CultureInfo.InvariantCulture);
        return screen switch
        {
            { Kind: FullScreenKind.Rewarded, RewardPaid: true } => $"Reward earned: {amount} {reward.Type}",
            { Kind: FullScreenKind.Rewarded } => $"Reward in {Math.Max(1, (int)MathF.Ceiling(screen.RewardIn))} s",
            { CanClose: false } => $"Close in {Math.Max(1, (int)MathF.Ceiling(screen.CloseIn))}",
            { Kind: FullScreenKind.Landing } => "Back to the game",
            _ => "",
        };
    }

    private GameObject Root()
    {
        if (_root.Exists())
        {
            return _root;
        }
        _root = _engine.CreateObject(RootName);
        _root.KeepAcrossLoads = true;
        _host = _root.AddComponent<AdLayerHost>(h => h.Layer = this);
        return _root;
    }
}
