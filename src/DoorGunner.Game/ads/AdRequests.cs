using DoorGunner.Platform.Ads;
using DoorGunner.Platform.Storage;

namespace DoorGunner.Game;

/// <summary>The one way every ad unit builds its request: anew for every load, non-personalised when the stored "GDPR" is 1.</summary>
public static class AdRequests
{
    public static AdRequest Create(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var builder = new AdRequestBuilder();
        if (store.GetInt(StoredKeys.Gdpr) == 1)
        {
            builder.AddExtra(AdRequest.NonPersonalizedKey, AdRequest.NonPersonalizedOn);
        }
        return builder.Build();
    }
}
