using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>What a mission button of the menu does: stores the chosen level index and opens the loading panel into the play scene.</summary>
public sealed class MissionStarter : Component
{
    /// <summary>The menu's loading panel, set to load the play scene.</summary>
    public SplashLoading? Loading;

    public void StartMission(int levelIndex)
    {
        Store.SetInt(StoredKeys.Level, levelIndex);
        Loading?.GameObject.SetActive(true);
    }
}
