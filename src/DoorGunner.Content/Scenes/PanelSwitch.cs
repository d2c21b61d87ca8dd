using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>Opens and closes one panel for the buttons bound to it (a quit dialog's "quit" and "no").</summary>
public sealed class PanelSwitch : Component
{
    public GameObject? Target;

    public void Open() => Target?.SetActive(true);

    public void Close() => Target?.SetActive(false);
}
