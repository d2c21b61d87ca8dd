using System.Numerics;
using DoorGunner.Content.Hud;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The look of an enemy missile striking the ground or the water: a blast (or a splash) where it
/// struck, once. The missile's own components decide what the strike does; this only shows it, and hides a
/// missile that flies on after it until its own timer ends it.
/// </summary>
public sealed class MissileImpact : Component
{
    /// <summary>
    /// Tags of the surfaces a missile bursts on. Strikes on the helicopter show their own blast; scenery is left
    /// out, because a launcher's missile leaves through its own vehicle's collider.
    /// </summary>
    private static readonly string[] GroundTags = ["hitobjectnew"];

    /// <summary>The tags of the helicopter's parts whose touch costs it health, as the missiles test them.</summary>
    private static readonly string[] HelicopterTags = ["HeliEffct", "HELIHIT", "Player", "Guns", "GameObject"];

    public GameObject? Blast { get; set; }

    public GameObject? Splash { get; set; }

    /// <summary>Sets up a missile's impact to show <paramref name="blast"/> on the ground and <paramref name="splash"/> on water.</summary>
    internal static Action<MissileImpact> Showing(GameObject? blast, GameObject? splash) => i =>
    {
        i.Blast = blast;
        i.Splash = splash;
    };

    private bool _burst;
    private bool _reported;

    protected override void OnCollisionBegin(Collision collision)
    {
        ArgumentNullException.ThrowIfNull(collision);
        string tag = collision.GameObject.Tag;
        if (!_reported && Costs(tag))
        {
            // Where it came from: back along its flight, which is what the gunner turns to look for.
            _reported = true;
            Vector3 velocity = GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero;
            Vector3 back = velocity == Vector3.Zero ? -Transform.Forward : -Vector3.Normalize(velocity);
            // Named for the HUD by what the missile's own damage is put down to.
            FightFeed.Of(Engine).Hit(Transform.Position + back * 60f, DamageSource.Of(GameObject));
        }
        GameObject? look = tag == "waterPlane" ? Splash : Array.IndexOf(GroundTags, tag) >= 0 ? Blast : null;
        if (_burst || look is null)
        {
            return;
        }
        _burst = true;
        Vector3 at = collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Transform.Position;
        Spawn(look, at, Rotations.FromEuler(-90f, 0f, 0f));
        foreach (MeshRenderer r in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            r.Enabled = false;
        }
        foreach (ParticleEmitter e in GameObject.GetComponentsInChildren<ParticleEmitter>())
        {
            e.Stop();
        }
    }

    /// <summary>Whether touching <paramref name="tag"/> costs the helicopter health, by this missile's own kind.</summary>
    private bool Costs(string tag) =>
        GetComponent<missileScript>() is not null ? tag == "GameObject" : Array.IndexOf(HelicopterTags, tag) >= 0;
}
