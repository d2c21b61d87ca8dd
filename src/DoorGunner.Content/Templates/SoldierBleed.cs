using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// What a soldier leaves when he is shot down: a spray of blood from his chest and, for the soldiers that take the
/// "blood" mark with them, a pool where he fell. A shot-down soldier's collider is switched off by his own death,
/// which is what this watches for; the missions whose kill rules spray blood themselves need no spray.
/// </summary>
public sealed class SoldierBleed : Component
{
    /// <summary>The name by which a later death of such a soldier finds the pool (the first one) and removes it.</summary>
    public const string PoolName = "blood";

    /// <summary>The spray's template, if any.</summary>
    public GameObject? Blood { get; set; }

    /// <summary>The soldier's own pool, switched off until he falls; it then outlasts his body.</summary>
    public GameObject? Pool { get; set; }

    /// <summary>Height of the chest above the soldier's feet, in his own units.</summary>
    public float ChestHeight { get; set; } = 1.3f;

    private Collider? _body;

    protected override void OnFrame()
    {
        _body ??= GetComponent<Collider>();
        if (_body is null || _body.Enabled)
        {
            return;
        }
        // Bleeds once; nothing left to watch for.
        Enabled = false;
        if (Blood is not null)
        {
            Spawn(Blood, Transform.TransformPoint(new Vector3(0f, ChestHeight, 0f)), Rotations.FromEuler(-90f, 0f, 0f));
        }
        if (Pool is not null && Pool.IsAlive)
        {
            Pool.Transform.SetParent(Transform.Parent, keepWorldPose: true);
            Pool.SetActive(true);
        }
    }
}
