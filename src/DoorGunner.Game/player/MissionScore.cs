namespace DoorGunner.Game;

/// <summary>The running mission's standing: kills toward the goal, the goal (0 until it is known) and the helicopter's health.</summary>
public readonly record struct MissionScore(int Kills, int Goal, float Health);
