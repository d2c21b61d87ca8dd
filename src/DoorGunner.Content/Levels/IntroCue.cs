using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The scene event that ends the intro where no timer of the camera switch does: a vehicle drives in along its own way
/// while the outside camera shows the helicopter, and on reaching the end of it the gunner's view takes over; or the
/// opening shot simply runs its set time.
/// </summary>
public static class IntroCue
{
    /// <summary>The gunner's view takes over <paramref name="seconds"/> after the mission starts: the end of the opening shot.</summary>
    public static GameObject After(SceneBuilder scene, PlayerRig rig, Transform root, float seconds)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rig);
        return scene.Object("Opening Shot", root).With<SceneCue>(c =>
        {
            c.Receiver = rig.MissionControl;
            c.Message = nameof(CameraSwitcherNew.switchtoPlayer);
            c.Delay = seconds;
        });
    }

    /// <summary>
    /// A vehicle drawn by <paramref name="model"/>, solid within <paramref name="size"/>, driving along <paramref name="way"/> in <paramref name="seconds"/>;
    /// its last waypoint calls the camera switch on the rig's mission control.
    /// </summary>
    public static GameObject Drive(SceneBuilder scene, PlayerRig rig, Transform root, string name, IReadOnlyList<Vector3> way, float seconds, Vector3 size,
        Action<GameObject> model)
    {
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(way);
        ArgumentNullException.ThrowIfNull(model);
        scene.Object(name + " Way", root).With(out WaypointRoute route, w =>
        {
            w.Points = [.. way];
            w.Curved = true;
        });
        ObjectBuilder vehicle = scene.Object(name, root).Tag(Scenery.Tag).At(way[0]);
        model(vehicle.Object);
        vehicle.With<RigidBody>(b => b.IsKinematic = true).With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, size.Y / 2f, 0f);
            c.Size = size;
        });
        vehicle.With<RouteFollower>(f =>
        {
            f.Route = route;
            f.Timing = RouteTiming.Duration;
            f.InitialValue = seconds;
            f.Loop = RouteLoop.None;
            f.OrientToPath = true;
            f.LookAhead = 3f;
            f.Messages = [new WaypointMessage { Waypoint = way.Count - 1, Target = rig.MissionControl!.Name, Method = nameof(CameraSwitcherNew.switchtoPlayer) }];
        });
        return vehicle;
    }
}
