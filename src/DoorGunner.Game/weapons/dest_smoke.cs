namespace DoorGunner.Game;

/// <summary>Smoke that clears itself away 4 s after it appears.</summary>
public sealed class dest_smoke : Component
{
    protected override void OnStarted() => Remove(GameObject, 4f);
}
