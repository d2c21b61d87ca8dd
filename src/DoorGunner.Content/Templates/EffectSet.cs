using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>The spawned-copy templates of the play scene: the player's shots and their effects, and the enemies' shots.</summary>
public sealed record EffectSet(
    GameObject Bullet,
    GameObject Shell,
    GameObject MuzzleFlash,
    GameObject Blood,
    GameObject WaterSplash,
    GameObject MetalSparks,
    GameObject Explosion,
    GameObject PlayerRocket,
    GameObject EnemyTracer,
    GameObject EnemyMissile,
    GameObject HeliRocket,
    GameObject GroundBlast,
    GameObject HeliWreck);
