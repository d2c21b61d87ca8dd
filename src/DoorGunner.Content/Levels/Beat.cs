using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Levels;

/// <summary>A soldier's beat: a straight walk between two points, walked there and back.</summary>
public static class Beat
{
    public static WaypointRoute Between(SceneBuilder scene, Transform parent, string name, Vector3 from, Vector3 to)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Object(name, parent).With(out WaypointRoute beat, w =>
        {
            w.Points = [from, to];
            w.Curved = false;
        });
        return beat;
    }
}
