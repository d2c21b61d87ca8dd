using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Templates;

/// <summary>
/// A fast patrol boat: a grey hull the shots spark on, a deck gun on the foredeck that follows the helicopter, and an
/// aft deck where a gunner may stand. Given a route it patrols round it; its crew ride with it.
/// </summary>
public static class PatrolBoat
{
    /// <summary>Cruising speed on patrol, units per second.</summary>
    public const float PatrolSpeed = 9f;

    public static ObjectBuilder Place(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, Transform helicopter, WaypointRoute? patrol = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(helicopter);
        ObjectBuilder boat = scene.Object(name, parent).Tag(Gunboat.HullTag).Layer(Layers.Default).At(at).Rotated(0f, yaw, 0f);
        PatrolBoatModel.Build(boat);
        boat.With<RigidBody>(b => b.IsKinematic = true).With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.6f, 0f);
            c.Size = new Vector3(4.4f, 2.8f, 15f);
        });
        ShipGuns.Arm(scene, boat, helicopter, "DeckGun");
        if (patrol is not null)
        {
            boat.With<RouteFollower>(f =>
            {
                f.Route = patrol;
                f.Timing = RouteTiming.Speed;
                f.InitialValue = PatrolSpeed;
                f.Loop = RouteLoop.Loop;
                f.OrientToPath = true;
                f.LookAhead = 6f;
            });
        }
        return boat;
    }

    /// <summary>The aft deck, where a soldier aboard stands.</summary>
    public static Transform AftDeck(GameObject boat)
    {
        ArgumentNullException.ThrowIfNull(boat);
        return boat.Transform.Find(PatrolBoatModel.RackName)!;
    }
}
