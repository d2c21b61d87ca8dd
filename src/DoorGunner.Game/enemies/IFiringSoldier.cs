namespace DoorGunner.Game;

/// <summary>A soldier that fights from where it stands: the two operations its shared frame calls.</summary>
public interface IFiringSoldier
{
    void Attack();

    /// <summary>Plays the footstep sound; scheduled once, on the soldier's first fighting frame.</summary>
    void ZombieRun();
}
