using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Levels;

/// <summary>What every mission opens with: its root, hidden until the play scene switches it on, then its ground and water, its ambience and its light.</summary>
public static class MissionStage
{
    /// <summary>Places the mission's root with its ground (water at <paramref name="seaLevel"/>, tinted <paramref name="waterTint"/> if given), ambience bed and light.</summary>
    public static ObjectBuilder Open(SceneBuilder scene, string rootName, Terrain terrain, float seaLevel, AmbienceBed bed, MissionLight light, Color? waterTint = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(light);
        ObjectBuilder root = scene.Object(rootName).Inactive();
        MissionGround.Place(scene, root.Transform, terrain, seaLevel, waterTint);
        Ambience.Place(scene, root.Transform, bed);
        light.Place(scene, root.Transform);
        return root;
    }
}
