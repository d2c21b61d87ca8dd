namespace DoorGunner.Game;

/// <summary>Unlocks the mission-2 button's own rule once it starts.</summary>
public sealed class mission1completed : Component
{
    protected override void OnStarted() => Store.SetString(StoredKeys.M2On, "true");
}
