namespace DoorGunner.Game;

/// <summary>Which of the bullet's kill counters a kill rule raises.</summary>
internal enum KillCounter
{
    None,
    Enemies,
    LauncherEnemies,
}
