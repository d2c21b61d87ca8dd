using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Templates;

/// <summary>
/// An attack helicopter that hunts the player's helicopter: it comes in from where it is placed and keeps station off
/// the open door, at a post that rides with the route holder, firing as it goes. Its aim (<see cref="HeliEnemy.Spread"/>)
/// and its cannon's rate set how hard a mission's hunt is.
/// </summary>
public static class Hunter
{
    /// <summary>Close off the left door, a little ahead and above, in the gunner's view.</summary>
    public static readonly Vector3 DoorPost = new(-55f, 2f, 28f);

    public static GameObject Place(SceneBuilder scene, Transform parent, PlayerRig rig, string name, Vector3 from, Vector3 post, int spread, float gunFireRate,
        EffectSet fx)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        GameObject station = scene.Object(name + " Station", rig.RouteHolder.Transform).At(post);
        GameObject heli = Enemies.AttackHelicopter(scene, parent, name, from, rig.Player.Transform, station.Transform, fx);
        HeliEnemy gunner = heli.GetComponent<HeliEnemy>()!;
        gunner.Spread = spread;
        gunner.gunFireRate = gunFireRate;
        return heli;
    }
}
