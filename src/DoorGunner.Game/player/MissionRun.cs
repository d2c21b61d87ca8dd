namespace DoorGunner.Game;

/// <summary>The mission being played: its number (1..15) and the game time it began at; a new run of the same mission begins later.</summary>
public readonly record struct MissionRun(int Number, float StartedAt);
