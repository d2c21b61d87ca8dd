using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Levels;

/// <summary>
/// A mission's groups of enemies that wait, inactive, until the helicopter passes the waypoint that releases them:
/// the route's message names the group's operation on the mission's <see cref="CountLauncherEnemiesScript"/>.
/// </summary>
public sealed class EnemyGroups
{
    public const string HolderName = "Enemy Groups";

    /// <summary>Each group's release: the operation that wakes it, and the field that holds it.</summary>
    private static readonly (string Operation, Action<CountLauncherEnemiesScript, GameObject> Hold)[] Slots =
    [
        (nameof(CountLauncherEnemiesScript.activeBnday5), (s, g) => s.launcher_enemy5 = g),
        (nameof(CountLauncherEnemiesScript.activeBnday6), (s, g) => s.launcher_enemy6 = g),
        (nameof(CountLauncherEnemiesScript.activeBnday7), (s, g) => s.launcher_enemy7 = g),
        (nameof(CountLauncherEnemiesScript.activeBnday8), (s, g) => s.launcher_enemy8 = g),
        (nameof(CountLauncherEnemiesScript.activeBnday9), (s, g) => s.launcher_enemy9 = g),
        (nameof(CountLauncherEnemiesScript.activeBnday10), (s, g) => s.launcher_enemy10 = g),
    ];

    private readonly SceneBuilder _scene;
    private readonly PlayerRig _rig;
    private readonly GameObject _holder;
    private readonly CountLauncherEnemiesScript _script;
    private int _used;

    public EnemyGroups(SceneBuilder scene, Transform root, PlayerRig rig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _scene = scene;
        _rig = rig;
        _holder = scene.Object(HolderName, root).With(out _script);
    }

    /// <summary>
    /// A new inactive group, woken when the helicopter passes <paramref name="waypoint"/> of its route; a group
    /// <paramref name="aboard"/> something that moves (a ship's crew) rides with it.
    /// </summary>
    public Transform ReleasedAt(int waypoint, string name, Transform? aboard = null)
    {
        if (_used >= Slots.Length)
        {
            throw new InvalidOperationException($"A mission has room for {Slots.Length} released groups.");
        }
        (string operation, Action<CountLauncherEnemiesScript, GameObject> hold) = Slots[_used++];
        GameObject group = _scene.Object(name, aboard ?? _holder.Transform).Inactive();
        hold(_script, group);
        _rig.AtWaypoint(waypoint, _holder, operation);
        return group.Transform;
    }
}
