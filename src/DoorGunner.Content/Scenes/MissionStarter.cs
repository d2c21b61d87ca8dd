using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Scenes;

/// <summary>What a mission button of the menu does: stores the chosen level index and opens the play scene.</summary>
public sealed class MissionStarter : Component
{
    public void StartMission(int levelIndex)
    {
        Store.SetInt(StoredKeys.Level, levelIndex);
        Scenes.Load(GameScenes.GamePlay);
    }
}
