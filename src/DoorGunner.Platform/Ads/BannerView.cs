using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A banner on the screen for one ad unit, of a size at a position. A view shows from the moment it has an ad
/// unless hidden; a click on it opens the ad over the game (opening), and coming back raises closed. A new
/// load replaces the ad; a destroyed view is gone from the screen and raises nothing more. Events arrive on
/// the main thread: the load's when the network answers, the others a frame after what caused them.
/// </summary>
public sealed class BannerView
{
    private readonly AdSdk _sdk;
    private PendingLoad? _loading;

    public BannerView(Engine engine, string adUnitId, AdSize size, AdPosition position)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(size);
        _sdk = AdSdk.Of(engine);
        AdUnitId = adUnitId ?? "";
        Size = size;
        Position = position;
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>The player opened the ad.</summary>
    public event Action? OnAdOpening;

    /// <summary>The player came back from the opened ad.</summary>
    public event Action? OnAdClosed;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The ad it holds, once one has loaded.</summary>
    public AdFill? Ad { get; private set; }

    /// <summary>Not hidden (a view starts shown).</summary>
    public bool IsVisible { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Drawn on the screen now: visible, with an ad, not destroyed.</summary>
    public bool IsOnScreen => IsVisible && Ad is not null && !IsDestroyed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }
        _loading?.Cancel();
        _loading = _sdk.Network.Request(AdUnitId, AdFormat.Banner, request, fill =>
        {
            Ad = fill;
            _sdk.Layer.Refresh(this);
            OnAdLoaded?.Invoke();
        }, error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        if (!IsDestroyed)
        {
            IsVisible = true;
            _sdk.Layer.Refresh(this);
        }
    }

    public void Hide()
    {
        if (!IsDestroyed)
        {
            IsVisible = false;
            _sdk.Layer.Refresh(this);
        }
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        _loading?.Cancel();
        _sdk.Layer.Refresh(this);
    }

    /// <summary>The player clicked the banner: its ad opens over the game.</summary>
    internal void Clicked()
    {
        if (!IsOnScreen || Ad is not { } ad)
        {
            return;
        }
        if (_sdk.Layer.TryOpen(new FullScreenAd(ad, FullScreenKind.Landing, () => Raise(OnAdClosed), null)))
        {
            Raise(OnAdOpening);
        }
    }

    private void Raise(Action? handler) => _sdk.Executor.Enqueue(() =>
    {
        if (!IsDestroyed)
        {
            handler?.Invoke();
        }
    });
}
