namespace DoorGunner.Game;

/// <summary>Raises the crosshair flag when the player's view comes up.</summary>
public sealed class ChangeSpeed : Component
{
    protected override void OnStarted() => PlayerHelthScript.pausemenuVisible = true;
}
