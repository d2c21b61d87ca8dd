using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Scenery the gunner's shots end on: an object tagged "scene" standing on the ground, drawn by a model and
/// solid within a box round it.
/// </summary>
public static class SolidScenery
{
    /// <summary>
    /// Places a model at <paramref name="at"/>, turned <paramref name="yaw"/> degrees, with a box collider of
    /// <paramref name="size"/> standing on its root (lifted by <paramref name="lift"/>).
    /// </summary>
    public static ObjectBuilder Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, Vector3 size,
        Action<GameObject> model, float lift = 0f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(model);
        ObjectBuilder o = scene.Object(name, parent).Tag(Scenery.Tag).At(at).Rotated(0f, yaw, 0f);
        model(o.Object);
        o.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, lift + size.Y / 2f, 0f);
            c.Size = size;
        });
        return o;
    }

    /// <summary>A round solid (a tank, a tower) whose box stays inside its outline, so a shot that grazes the edge passes.</summary>
    public static ObjectBuilder Round(SceneBuilder scene, Transform parent, string name, Vector3 at, float radius, float height, Action<GameObject> model) =>
        Place(scene, parent, name, at, 0f, new Vector3(radius * 1.7f, height, radius * 1.7f), model);
}
