using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>Puts a completion marker on a mission's success panel: it stores its progress string when the panel first shows.</summary>
public static class CompletionMarkers
{
    public static void Add<T>(Transform levelRoot) where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(levelRoot);
        Transform panel = levelRoot.Find(MissionPanels.CompletePanelName)
            ?? throw new InvalidOperationException($"{levelRoot.GameObject.Name} has no {MissionPanels.CompletePanelName}.");
        levelRoot.GameObject.Engine.CreateObject(typeof(T).Name, panel).AddComponent<T>();
    }
}
