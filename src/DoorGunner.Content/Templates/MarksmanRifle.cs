using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The marksman's rifle in the gunner's hands: one round each press of the primary button, a telescopic sight that
/// narrows the view while the secondary button is held, and a lock that fires as soon as the sight settles on an
/// enemy its rounds can kill (the secondary button lets go of him). Its rounds are the gun's own bullets, killing and
/// counting by the same rules, and they leave from the view itself, through the middle of the reticle.
/// </summary>
public static class MarksmanRifle
{
    public const string Name = "Marksman Rifle";

    /// <summary>Seconds between rounds.</summary>
    public const float RoundInterval = 0.7f;

    /// <summary>How far the lock reaches, units.</summary>
    public const float LockRange = 400f;

    /// <summary>The soldiers the lock takes: those the bullets kill in every mission.</summary>
    public static readonly string[] LockTags = ["Enemy", "Enemy1"];

    /// <summary>Places the rifle, put away, in the gunner's <paramref name="guns"/>, which sit <paramref name="fromView"/> from the view.</summary>
    public static GameObject Place(ObjectBuilder guns, Vector3 fromView, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(guns);
        ArgumentNullException.ThrowIfNull(fx);
        guns.Child(Name, out GameObject rifle, r => r.Inactive());
        // The sight is the view's own eye; the rifle hangs from it where the gun would be, so a round's kick, which
        // turns the sight, shows as the rifle's muzzle rising.
        new ObjectBuilder(rifle).Child("Sight", out GameObject sight, s => s.At(-fromView)
            .Child("Model", model => model.At(fromView + new Vector3(0.02f, 0.02f, 0.1f)).Scaled(0.6f)));
        GameObject bolt = RifleModel.Build(sight.Transform.Find("Model")!.GameObject);
        rifle.AddComponent<Weapon>(w =>
        {
            // The single-round kind: a press, a shot.
            w.weaponType = WeaponType.Pistol;
            w.ammoType = AmmoType.Raycast;
            w.BulletPrefab = fx.Bullet;
            w.BulletSpawnPoint = sight;
            w.Head = sight;
            w.MovableModel = bolt;
            w.errorLimit = 0f;
            w.crosshairTexture = HudTextures.ScopeReticle;
            w.lockedTexture = HudTextures.LockMarker;
            w.FireRate = RoundInterval;
            w.recoilVertical = 0.03f;
            // Settled when first taken up; a round's kick lasts 0.4 s.
            w.recoilSpeed = 0.6f;
            w.initRecoilSpeed = 0.6f;
            w.sliderDis = 0.06f;
            w.sliderSpeed = 0.6f;
            w.initSliderSpeed = 0.6f;
            w.ShootingSounds = [GameSounds.GunBurst];
            w.zoomable = true;
            w.lockTarget = true;
            w.lockDistance = LockRange;
            w.enemyTags = LockTags;
        });
        rifle.AddComponent<CyclesBolt>();
        return rifle;
    }
}
