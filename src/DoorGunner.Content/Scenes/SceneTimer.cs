using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>Loads another scene a set time after it starts (game time), as the start-up screen does.</summary>
public sealed class SceneTimer : Component
{
    public string SceneName = "";

    /// <summary>Seconds before the load.</summary>
    public float Delay = 1f;

    protected override void OnStarted() => CallLater(nameof(LoadScene), Delay);

    public void LoadScene() => Scenes.Load(SceneName);
}
