using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A rifleman who runs about without a route (<see cref="Enemy"/>): to a random point within 200 of the world's
/// origin, then to another, at his own height, so he belongs on level ground round the origin. He fights as a
/// rifle soldier tagged "Enemy" (<see cref="EnemyFiring"/> under its controller) and runs on while he fires.
/// Wanderers come in waves: an inactive group marked by <see cref="NewEnemyentry"/>, woken later in a mission.
/// </summary>
public static class Wanderer
{
    public const float RunSpeed = 3f;

    /// <summary>Marks an inactive group, to be woken by a scene event, as a wave of wanderers.</summary>
    public static Transform Wave(Transform group)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.GameObject.AddComponent<NewEnemyentry>();
        return group;
    }

    public static GameObject Place(SceneBuilder scene, Transform wave, string name, Vector3 at, int variant, EffectSet fx, float speed = RunSpeed)
    {
        GameObject s = Enemies.RifleSoldier(scene, wave, name, at, 0f, variant, fx: fx);
        s.AddComponent<Enemy>(e =>
        {
            e.Myself = s.Transform;
            e.Speed = speed;
        });
        return s;
    }
}
