using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Templates;

/// <summary>
/// An enemy gunboat riding at anchor: a steel hull the gunner's bullets spark on, and a bow gun (perhaps a stern
/// gun too) that swings to follow the helicopter once it is within range and fires a flash every few seconds.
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
    /// <paramref name="yaw"/> degrees; its gun (or, with <paramref name="guns"/> 2, its bow and stern guns) tracks
    /// <paramref name="helicopter"/>.
    /// </summary>
    public static GameObject Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, Transform helicopter, int guns = 1)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(helicopter);
        ObjectBuilder ship = scene.Object(name, parent).Tag(HullTag).Layer(Layers.Default).At(at).Rotated(0f, yaw, 0f);
        ShipModel.Build(ship, guns);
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

        ShipGuns.Arm(scene, ship, helicopter, guns > 1 ? ["DeckGun", "DeckGun2"] : ["DeckGun"]);
        return ship;
    }
}
