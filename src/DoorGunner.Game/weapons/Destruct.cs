namespace DoorGunner.Game;

/// <summary>Lets a widget or an animation event of the scene close the panel it sits on.</summary>
public sealed class Destruct : Component
{
    public void DestroyCurrentPanel() => Remove(GameObject);
}
