using DoorGunner.Platform.Ads;

namespace DoorGunner.Game;

/// <summary>
/// What every ad-unit wrapper has: its unit identifier, the engine it asks the SDK through, and its ad
/// request, built anew for every load (non-personalised when the stored "GDPR" is 1).
/// </summary>
public abstract class AdUnit
{
    public string advertisementID = "";

    protected AdUnit(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
    }

    protected Engine Engine { get; }

    public void SetAdvertisementIDTo(string id) => advertisementID = id;

    public AdRequest CreateAdRequest()
    {
        var builder = new AdRequestBuilder();
        if (Engine.Store.GetInt(StoredKeys.Gdpr) == 1)
        {
            builder.AddExtra(AdRequest.NonPersonalizedKey, AdRequest.NonPersonalizedOn);
        }
        return builder.Build();
    }
}
