namespace DoorGunner.Game;

/// <summary>Opens and closes the options panel, a list of settings rows over whichever screen asked for it.</summary>
public sealed class OptionsMenu : Component
{
    public GameObject? optionsPanel;

    public void Open() => optionsPanel?.SetActive(true);

    public void Close() => optionsPanel?.SetActive(false);
}
