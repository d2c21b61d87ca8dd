using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// A full-screen ad while it is up: what it shows, when its close button comes, whether it has paid. Times are
/// real seconds of the engine's clock since it opened, so it runs through a paused game.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action _closed;
    private readonly Action<Reward>? _rewarded;

    internal FullScreenAd(AdFill ad, FullScreenKind kind, Action closed, Action<Reward>? rewarded)
    {
        Ad = ad;
        Kind = kind;
        _closed = closed;
        _rewarded = rewarded;
    }

    public AdFill Ad { get; }

    public FullScreenKind Kind { get; }

    /// <summary>Seconds it has been up.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>Seconds until its close button is offered (0 once it is).</summary>
    public float CloseIn { get; internal set; }

    /// <summary>Seconds until a rewarded ad pays (0 once paid, and for the other kinds).</summary>
    public float RewardIn { get; internal set; }

    public bool RewardPaid { get; private set; }

    public bool CanClose => CloseIn <= 0f;

    /// <summary>The close button once it is offered; a click on it, Esc or Enter closes the ad.</summary>
    public ButtonWidget? CloseButton { get; internal set; }

    /// <summary>The button on the card that leads back to the game: it closes the ad as the close button does, once that is offered.</summary>
    public ButtonWidget? ContinueButton { get; internal set; }

    internal void Pay(Reward reward)
    {
        if (RewardPaid || _rewarded is null)
        {
            return;
        }
        RewardPaid = true;
        _rewarded(reward);
    }

    internal void Closed() => _closed();
}
