namespace DoorGunner.Platform.Ads;

/// <summary>
/// How the network answered one request: the unit, which request of that unit it was (from 0), whether it
/// filled and with which creative, or which error it gave, after how long, and whether it was personalised.
/// </summary>
public sealed record AdDecision(string AdUnitId, AdFormat Format, int Ordinal, bool Filled, int CreativeIndex, int ErrorCode, float LatencySeconds, bool Personalized);
