using DoorGunner.Platform.Ads;

namespace DoorGunner.Content.Config;

/// <summary>How the game's offline ad network answers: most requests fill within a second or so; the rest fail as a live network's do.</summary>
public static class AdNetworkConfig
{
    public static AdNetworkSettings Settings { get; } = new()
    {
        FillRate = 0.85f,
        MinLatencySeconds = 0.3f,
        MaxLatencySeconds = 1.4f,
        InitializationSeconds = 0.25f,
        Failures = [new(AdError.NoFill, 3f), new(AdError.NetworkError, 1f), new(AdError.InternalError, 0.25f)],
        CloseButtonSeconds = 3f,
        RewardSeconds = 6f,
        Reward = new Reward("coins", 10),
    };
}
