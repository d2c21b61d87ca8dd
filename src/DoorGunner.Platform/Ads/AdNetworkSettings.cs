namespace DoorGunner.Platform.Ads;

/// <summary>
/// How the offline network answers: how often it fills, how long it takes, which errors it gives when it
/// does not fill, and how its full-screen ads behave. Times are in real seconds of the engine's clock, so ads
/// load and count down through a paused game too.
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>Share of requests to live units that get an ad, 0..1; test units always fill.</summary>
    public float FillRate { get; init; } = 0.9f;

    public float MinLatencySeconds { get; init; } = 0.4f;

    public float MaxLatencySeconds { get; init; } = 1.6f;

    /// <summary>How long the SDK takes to start before it reports from its own thread.</summary>
    public float InitializationSeconds { get; init; } = 0.3f;

    /// <summary>The errors of requests that get no ad, by weight.</summary>
    public IReadOnlyList<AdFailureOdds> Failures { get; init; } = [new(AdError.NoFill, 3f), new(AdError.NetworkError, 1f)];

    /// <summary>How long a full-screen ad shows before its close button is offered.</summary>
    public float CloseButtonSeconds { get; init; } = 3f;

    /// <summary>How long a rewarded ad must be watched before it pays.</summary>
    public float RewardSeconds { get; init; } = 6f;

    public Reward Reward { get; init; } = new("coins", 10);

    public static AdNetworkSettings Default { get; } = new();

    /// <summary>Throws when a value is out of its range, naming it.</summary>
    public void Validate()
    {
        Check(FillRate is >= 0f and <= 1f, nameof(FillRate), "must lie in 0..1");
        Check(MinLatencySeconds >= 0f && MaxLatencySeconds >= MinLatencySeconds, nameof(MaxLatencySeconds), "must not be below the minimum latency, which must not be negative");
        Check(InitializationSeconds >= 0f, nameof(InitializationSeconds), "must not be negative");
        Check(CloseButtonSeconds >= 0f, nameof(CloseButtonSeconds), "must not be negative");
        Check(RewardSeconds >= 0f, nameof(RewardSeconds), "must not be negative");
        Check(Failures.Count > 0 && Failures.All(static f => f.Weight > 0f), nameof(Failures), "needs at least one error, every weight above 0");
    }

    private static void Check(bool ok, string name, string rule)
    {
        if (!ok)
        {
            throw new ArgumentException($"Ad network setting {name} {rule}.", name);
        }
    }
}
