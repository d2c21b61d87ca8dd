namespace DoorGunner.Game;

/// <summary>Marks a water effect object; it has no behaviour of its own.</summary>
public sealed class WaterHitScript : Component
{
}
