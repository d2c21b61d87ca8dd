namespace DoorGunner.Platform.Ads;

/// <summary>One ask for an ad, with the extras that tune it ("npa" = "1": non-personalised). Made by <see cref="AdRequestBuilder"/>; used for one load.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyDictionary<string, string> extras) => Extras = extras;

    public IReadOnlyDictionary<string, string> Extras { get; }

    /// <summary>The extra that asks for non-personalised ads, with the value that turns it on.</summary>
    public const string NonPersonalizedKey = "npa";

    public const string NonPersonalizedOn = "1";

    /// <summary>The request asks the network not to personalise the ad.</summary>
    public bool IsNonPersonalized => Extras.TryGetValue(NonPersonalizedKey, out string? v) && v == NonPersonalizedOn;
}
