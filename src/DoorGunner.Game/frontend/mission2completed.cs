namespace DoorGunner.Game;

/// <summary>Marks the second mission's completion screen as seen once it starts; nothing reads the mark.</summary>
public sealed class mission2completed : Component
{
    protected override void OnStarted() => Store.SetString(StoredKeys.M3On, "true");
}
