using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>A button's way to another screen: loads the named scene when clicked.</summary>
public sealed class SceneLink : Component
{
    public string SceneName = "";

    public void Open() => Scenes.Load(SceneName);
}
