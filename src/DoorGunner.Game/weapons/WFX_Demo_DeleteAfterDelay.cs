namespace DoorGunner.Game;

/// <summary>A flash-length effect: gone 0.2 s after it appears.</summary>
public sealed class WFX_Demo_DeleteAfterDelay : Component
{
    protected override void OnStarted() => Remove(GameObject, 0.2f);
}
