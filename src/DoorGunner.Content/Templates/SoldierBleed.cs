using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A spray of blood from a soldier's chest when he is shot down. A shot-down soldier's collider is switched off
/// by his own death, which is what this watches for; the missions whose kill rules spray blood themselves do not
/// need it.
/// </summary>
public sealed class SoldierBleed : Component
{
    public GameObject? Blood { get; set; }

    /// <summary>Height of the chest above the soldier's feet, in his own units.</summary>
    public float ChestHeight { get; set; } = 1.3f;

    private Collider? _body;

    protected override void OnFrame()
    {
        _body ??= GetComponent<Collider>();
        if (Blood is null || _body is null || _body.Enabled)
        {
            return;
        }
        // Bleeds once; nothing left to watch for.
        Enabled = false;
        Spawn(Blood, Transform.TransformPoint(new Vector3(0f, ChestHeight, 0f)), Rotations.FromEuler(-90f, 0f, 0f));
    }
}
