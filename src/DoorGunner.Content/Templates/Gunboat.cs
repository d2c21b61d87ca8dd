using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// An enemy gunboat riding at anchor: a steel hull the gunner's bullets spark on, and a bow gun that swings to
/// follow the helicopter once it is within range and fires a flash every few seconds.
/// </summary>
public static class Gunboat
{
    /// <summary>Tag of the hull: bullets strike it with sparks.</summary>
    public const string HullTag = "EnemyShip1";

    /// <summary>Tag of the bow gun, the object the bullets wear down.</summary>
    public const string GunTag = "gunnearEnemy19";

    /// <summary>How near the helicopter must come before the gun takes it on.</summary>
    public const float AttackDistance = 600f;

    /// <summary>
    /// Places a gunboat with its waterline at <paramref name="at"/> (on the sea surface) and its bow toward
    /// <paramref name="yaw"/> degrees; its gun tracks <paramref name="helicopter"/>.
    /// </summary>
    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, Transform helicopter)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(helicopter);
        ObjectBuilder ship = scene.Object(name, parent).Tag(HullTag).Layer(Layers.Default).At(at).Rotated(0f, yaw, 0f);
        ShipModel.Build(ship, guns: 1);
        // The hull up to the deck, then the bridge: solid to shots, so they spark on the plating rather than
        // passing through to splash in the water behind.
        ship.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0f, 1f);
            c.Size = new Vector3(8f, 4.2f, 38f);
        });
        ship.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 5f, -6f);
            c.Size = new Vector3(5.2f, 6f, 9f);
        });

        GameObject flash = Flash(scene, ship.Transform);
        Transform gun = ship.Transform.Find("DeckGun/" + ShipModel.GunName)!;
        gun.GameObject.Tag = GunTag;
        // Round the gun shield: the barrel alone is too thin to hit from the air.
        gun.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.65f, 0.2f);
            c.Size = new Vector3(2.4f, 1.5f, 3f);
        });
        gun.GameObject.AddComponent<ShipGunN19Script>(g =>
        {
            g.target = helicopter;
            g.shipGun = gun;
            g.muzzleFlash = flash;
            g.muzzelFlashPosition = gun.Find(ShipModel.FlashName)!.GameObject;
            g.attackDist = AttackDistance;
        });
        return ship;
    }

    /// <summary>
    /// The deck gun's muzzle blast: the rifle flash blown up to a cannon's, big enough to catch the eye from the
    /// route a few hundred units off, with a low boom. The gun removes each copy a quarter second after firing.
    /// </summary>
    private static GameObject Flash(SceneBuilder scene, Transform holder)
    {
        ObjectBuilder flash = scene.Template("Ship Gun Flash", holder)
            .With<ParticleEmitter>(e => Effects.Flash(e, 7f))
            .WithSound(GameSounds.Explosion, 0.3f);
        PropModels.MuzzleFlash(flash.Object, 4.5f);
        return flash;
    }
}
