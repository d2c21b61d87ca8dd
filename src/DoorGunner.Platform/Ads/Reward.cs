namespace DoorGunner.Platform.Ads;

/// <summary>What a rewarded ad pays once watched: a type of item and an amount.</summary>
public sealed record Reward(string Type, double Amount);
