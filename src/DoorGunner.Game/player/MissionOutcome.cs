namespace DoorGunner.Game;

/// <summary>Which outcome panel a mission shows.</summary>
public enum MissionOutcome
{
    Won,
    Lost,
}
