namespace DoorGunner.Game;

/// <summary>Marks the fourth mission's completion screen as seen once it starts; nothing reads the mark.</summary>
public sealed class mission4completed : Component
{
    protected override void OnStarted() => Store.SetString(StoredKeys.M5On, "true");
}
