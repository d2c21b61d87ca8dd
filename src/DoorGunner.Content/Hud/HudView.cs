using System.Numerics;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Hud;

/// <summary>What the fight's overlay pieces share: when they show, and where a point of the world is on the screen.</summary>
public static class HudView
{
    /// <summary>The mission's HUD is up: its referee runs, play is in view and no menu covers it.</summary>
    public static bool InPlay(PlayerHelthScript? referee) =>
        referee is { IsActiveAndEnabled: true } && PlayerHelthScript.health_ScoreVisible && PlayerHelthScript.pausemenuVisible;

    /// <summary>The gunner's view: the main camera, once the intro has handed over.</summary>
    public static Camera? Eye(Engine engine) => Camera.Main(engine);

    /// <summary>Where <paramref name="world"/> is on the screen (pixels, origin top-left), or null when it is behind the eye.</summary>
    public static Vector2? OnScreen(Camera eye, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(eye);
        return OnScreen(eye, world, eye.Transform.Position, eye.Transform.Rotation);
    }

    /// <summary>As <see cref="OnScreen(Camera, Vector3)"/> with the eye's world pose read once for a pass of many marks.</summary>
    public static Vector2? OnScreen(Camera eye, Vector3 world, Vector3 eyePosition, Quaternion eyeRotation)
    {
        ArgumentNullException.ThrowIfNull(eye);
        Vector3 p = eye.WorldToScreenPoint(world, eyePosition, eyeRotation);
        return p.Z <= eye.NearClip ? null : new Vector2(p.X, eye.Engine.ScreenHeight - p.Y);
    }

    /// <summary>The word the HUD writes for what an enemy fires.</summary>
    public static string Label(DamageCause kind) => kind switch
    {
        DamageCause.Rifle => "RIFLE",
        DamageCause.Rocket => "ROCKET",
        DamageCause.Missile => "MISSILE",
        DamageCause.Helicopter => "HELICOPTER",
        DamageCause.ShipGun => "SHIP GUN",
        _ => "FIRE",
    };

    /// <summary>The colour a hit's mark takes: the light rifle rounds yellow, the heavy hits red.</summary>
    public static Color Tint(DamageCause kind) => kind switch
    {
        DamageCause.Rifle => new Color(1f, 0.86f, 0.3f),
        DamageCause.Helicopter => new Color(1f, 0.5f, 0.16f),
        _ => new Color(1f, 0.24f, 0.16f),
    };
}
