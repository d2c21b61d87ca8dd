using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Levels;

/// <summary>
/// An attack helicopter that comes in from afar to keep station off the open door and hunts the helicopter from
/// there: how true it shoots (its spread) and how often (cannon and rockets) set how hard a mission's hunter is.
/// </summary>
public sealed record Hunter(int Spread, float GunFireRate, float RocketFireRate = Hunter.DefaultRocketFireRate)
{
    /// <summary>Seconds between a hunter's rockets unless a mission says otherwise.</summary>
    public const float DefaultRocketFireRate = 2.5f;

    /// <summary>Close off the left door, a little ahead and above, in the gunner's view.</summary>
    public static readonly Vector3 DoorPost = new(-55f, 2f, 28f);

    /// <summary>
    /// Places the hunter in <paramref name="group"/> (it comes when the group wakes), starting at <paramref name="from"/>,
    /// its station <paramref name="post"/> from the route holder.
    /// </summary>
    public GameObject Place(SceneBuilder scene, Transform group, PlayerRig rig, string name, Vector3 from, Vector3 post, EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        GameObject station = scene.Object(name + " Station", rig.RouteHolder.Transform).At(post);
        GameObject heli = Enemies.AttackHelicopter(scene, group, name, from, rig.Player.Transform, station.Transform, fx);
        HeliEnemy gunner = heli.GetComponent<HeliEnemy>()!;
        gunner.Spread = Spread;
        gunner.gunFireRate = GunFireRate;
        gunner.rocketFireRate = RocketFireRate;
        return heli;
    }
}
