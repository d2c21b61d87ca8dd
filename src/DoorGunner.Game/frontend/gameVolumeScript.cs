using DoorGunner.Platform.Gui;

namespace DoorGunner.Game;

/// <summary>Puts the player's health back to full when it starts.</summary>
public sealed class gameVolumeScript : Component
{
    public bool check = true;

    public TextStyle? textGUIStyle;

    protected override void OnStarted() => PlayerHelthScript.health = PlayerHelthScript.FullHealth;
}
