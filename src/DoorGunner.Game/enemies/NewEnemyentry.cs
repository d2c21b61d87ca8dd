namespace DoorGunner.Game;

/// <summary>Marks a fresh wave of enemies: the kill score starts again from 0 when it starts.</summary>
public sealed class NewEnemyentry : Component
{
    protected override void OnStarted() => PlayerHelthScript.EnemyKilledScore = 0;
}
