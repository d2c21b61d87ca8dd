using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// The rocket an <see cref="MrgSoldier"/> fires: the enemy missile with its own launch bang and a short burn, so
/// it reaches the helicopter only from near by.
/// </summary>
public static class MrgRocket
{
    /// <summary>Seconds of flight; at about 125 units a second the rocket is spent some 300 units out.</summary>
    public const float Life = 2.5f;

    public static GameObject Build(SceneBuilder scene, Transform holder, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        return EffectTemplates.EnemyMissile(scene, holder, fx.GroundBlast, fx.WaterSplash, "MRG Rocket", Life, DamageCause.Rocket)
            .WithSound(GameSounds.RocketLaunch, 0.6f);
    }
}
