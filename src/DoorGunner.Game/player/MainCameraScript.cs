namespace DoorGunner.Game;

/// <summary>Marks the scene's main camera object; it carries no behaviour of its own.</summary>
public sealed class MainCameraScript : Component
{
}
