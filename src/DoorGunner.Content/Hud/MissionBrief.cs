namespace DoorGunner.Content.Hud;

/// <summary>What the brief at a mission's start says of it: where it is and what the gunner will meet there.</summary>
public sealed record MissionBrief(string Place, string Situation);
