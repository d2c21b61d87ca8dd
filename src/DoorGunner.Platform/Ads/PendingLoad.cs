namespace DoorGunner.Platform.Ads;

/// <summary>A request the network has decided and not yet answered; cancelling it (a view destroyed or reloaded) drops the answer.</summary>
internal sealed class PendingLoad(AdDecision decision, HouseAd? creative, double dueAt, Action<AdFill> filled, Action<AdError> failed)
{
    public AdDecision Decision { get; } = decision;

    public double DueAt { get; } = dueAt;

    public bool Cancelled { get; private set; }

    public void Cancel() => Cancelled = true;

    public void Answer()
    {
        if (creative is not null)
        {
            filled(new AdFill(creative, Decision));
        }
        else
        {
            failed(AdError.Of(Decision.ErrorCode));
        }
    }
}
