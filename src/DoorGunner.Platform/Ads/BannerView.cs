using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A banner on the screen for one ad unit, of a size at a position. A view shows from the moment it has an ad
/// unless hidden; a click on it opens the ad over the game (opening), and coming back raises closed. A new
/// load replaces the ad; a destroyed view is gone from the screen.
/// </summary>
public sealed class BannerView : AdObject
{
    public BannerView(Engine engine, string adUnitId, AdSize size, AdPosition position)
        : base(engine, adUnitId)
    {
        ArgumentNullException.ThrowIfNull(size);
        Size = size;
        Position = position;
    }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdFailedToLoad;

    /// <summary>The player opened the ad.</summary>
    public event Action? OnAdOpening;

    /// <summary>The player came back from the opened ad.</summary>
    public event Action? OnAdClosed;

    public AdSize Size { get; }

    public AdPosition Position { get; }

    /// <summary>The ad it holds, once one has loaded.</summary>
    public AdFill? Ad { get; private set; }

    /// <summary>Not hidden (a view starts shown).</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Drawn on the screen now: visible, with an ad, not destroyed.</summary>
    public bool IsOnScreen => IsVisible && Ad is not null && !IsDestroyed;

    public void LoadAd(AdRequest request) => Load(AdFormat.Banner, request, fill =>
    {
        Ad = fill;
        Sdk.Layer.Refresh(this);
        OnAdLoaded?.Invoke();
    }, error => OnAdFailedToLoad?.Invoke(error));

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    private void SetVisible(bool visible)
    {
        if (!IsDestroyed)
        {
            IsVisible = visible;
            Sdk.Layer.Refresh(this);
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        Sdk.Layer.Refresh(this);
    }

    /// <summary>The player clicked the banner: its ad opens over the game.</summary>
    internal void Clicked()
    {
        if (IsOnScreen && Sdk.Layer.TryOpen(new FullScreenAd(Ad!, FullScreenKind.Landing, () => Raise(() => OnAdClosed?.Invoke()), null)))
        {
            Raise(() => OnAdOpening?.Invoke());
        }
    }
}
