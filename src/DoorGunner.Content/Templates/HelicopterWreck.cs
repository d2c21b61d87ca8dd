using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A downed attack helicopter falling out of the sky: burnt, burning and trailing smoke, its rotor windmilling and
/// its tail swinging round with no tail rotor to hold it. When it reaches the terrain ("D_Terrain") it explodes
/// and is gone two seconds later; on a roof or the water it lies where it fell. The template is copied where a
/// helicopter goes down, keeping its pose; a mission may also place one in a group that wakes at its moment.
/// </summary>
public static class HelicopterWreck
{
    /// <summary>Shots spark on the wreck as on a hull.</summary>
    public const string Tag = Gunboat.HullTag;

    /// <summary>How fast the wreck turns about its mast on the way down, radians per second.</summary>
    public const float Spin = 1.6f;

    private static readonly Color Burnt = Color.FromBytes(44, 44, 40);
    private static readonly Color BlackSmoke = new(0.16f, 0.15f, 0.14f);

    /// <summary>The wreck's template, to be copied where a helicopter is shot down.</summary>
    public static GameObject Template(SceneBuilder scene, Transform holder, GameObject explosion)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Build(scene.Template("Helicopter Wreck", holder), explosion, Vector3.Zero);
    }

    /// <summary>A wreck placed by a mission at <paramref name="at"/>, falling with <paramref name="velocity"/> from the moment it is active (its group wakes).</summary>
    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, GameObject explosion, Vector3 velocity)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return Build(scene.Object(name, parent).At(at).Rotated(10f, yaw, -15f), explosion, velocity);
    }

    private static GameObject Build(ObjectBuilder w, GameObject explosion, Vector3 velocity)
    {
        w.Tag(Tag);
        EnemyHelicopterModel.Build(w, Burnt);
        w.Transform.Find("MainRotor")!.GameObject.AddComponent<RotateHeliBlade>(b => b.speed = 240f);
        w.With<RigidBody>(b =>
        {
            b.Mass = 4f;
            b.Velocity = velocity;
            b.AngularVelocity = new Vector3(0f, Spin, 0f);
            b.AngularDrag = 0f;
        });
        // The airframe lands solid; the trigger round it is a little larger, so it meets the ground first.
        w.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 1.1f, -1.5f);
            c.Size = new Vector3(3.4f, 2f, 10.5f);
        });
        w.With<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 1f, -1.5f);
            c.Size = new Vector3(4f, 2.6f, 11.5f);
        });
        w.With<AudioSource>();
        w.With<HeliExplode>(h =>
        {
            h.explosion = explosion;
            h.explosionSound = GameSounds.Explosion;
        });
        w.Child("Fire", f => f.At(0f, 2.1f, -0.8f).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(e => Plumes.Flame(e, 0.8f)));
        w.Child("Smoke", s => s.At(0f, 2.4f, -1.2f).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(e => Plumes.Smoke(e, 0.5f, BlackSmoke)));
        return w;
    }
}
