using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// Arms the deck guns of any hull (<see cref="ShipModel.AddGun"/> mounts): each swings to follow the helicopter
/// once it is within range and fires a flash every few seconds. All are tagged for the bullets, which wear down the
/// first such gun of the mission, then the next.
/// </summary>
public static class ShipGuns
{
    /// <summary>Arms the guns on the mounts named <paramref name="mounts"/> of <paramref name="ship"/>; they track <paramref name="helicopter"/>.</summary>
    public static void Arm(SceneBuilder scene, ObjectBuilder ship, Transform helicopter, params string[] mounts)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(ship);
        ArgumentNullException.ThrowIfNull(mounts);
        GameObject flash = Flash(scene, ship.Transform);
        foreach (string mount in mounts)
        {
            Transform gun = ship.Transform.Find(mount + "/" + ShipModel.GunName)
                ?? throw new ArgumentException($"{ship.Object.Name} has no gun mount \"{mount}\".", nameof(mounts));
            gun.GameObject.Tag = Gunboat.GunTag;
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
                g.attackDist = Gunboat.AttackDistance;
            });
        }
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
