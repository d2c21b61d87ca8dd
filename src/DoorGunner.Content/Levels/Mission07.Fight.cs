using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The refinery's guard. Riflemen are patrol soldiers, who answer the gunner's fire from wherever they stand, among
/// the tanks and on the pipe racks; rocket men on the sheds fire on their own. The plant wakes unit by unit as the
/// helicopter comes round: the tank field from the start, then the small tanks with a launcher truck, the process
/// unit (and with it a hunting helicopter), the flares, the jetty and the chimneys. The tanker's guns flash at it.
/// </summary>
public static partial class Mission07
{
    /// <summary>Waypoints of the route (of 16) at which each unit wakes, ahead of the helicopter coming round to it.</summary>
    private const int SmallTanksWaypoint = 3;
    private const int UnitWaypoint = 5;
    private const int FlaresWaypoint = 8;
    private const int JettyWaypoint = 11;
    private const int ChimneysWaypoint = 13;

    /// <summary>The route point the launcher truck's rack aims over.</summary>
    private const int TruckAimPoint = 7;

    /// <summary>The hunter's aim and cannon: loose, for it keeps station close off the door over the open plant.</summary>
    private const int HeliSpread = 200;
    private const float HeliFireRate = 0.9f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, List<Vector3> loop, List<Vector3> fieldGaps,
        List<Vector3> smallGaps, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform player = rig.Player.Transform;

        // The tank field: a rifleman in a lane between the tanks.
        PatrolSoldier.Place(scene, r, "Tank Field Guard", fieldGaps[1], Outward(68f), variant: 0);
        HintArrow.Place(scene, r, "Hint Arrow", fieldGaps[1], 8f);

        // The small tanks, with a launcher truck firing over the route beyond; an attack helicopter comes in from
        // inland and hunts the helicopter from here on.
        Transform small = groups.ReleasedAt(SmallTanksWaypoint, "Small Tanks Group");
        PatrolSoldier.Place(scene, small, "Small Tanks Guard", smallGaps[0], Outward(110f), variant: 2);
        Vector3 truckAt = terrain.PointAt(SmallTanksAt + Polar(200f, 50f));
        Vector3 aim = loop[TruckAimPoint] + new Vector3(0f, 10f, 0f) - truckAt;
        Enemies.LauncherTruck(scene, small, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);
        Hunter.Place(scene, small, rig, "Attack Helicopter", terrain.PointAt(Polar(100f, 460f)) + new Vector3(0f, 100f, 0f),
            Hunter.DoorPost, HeliSpread, HeliFireRate, fx);

        // The process unit: a rocket man on the pump shed.
        Transform unit = groups.ReleasedAt(UnitWaypoint, "Unit Group");
        Vector3 unitAt = terrain.PointAt(UnitAt);
        Quaternion unitTurn = Rotations.FromEuler(0f, Outward(150f), 0f);
        Vector3 InUnit(float x, float y, float z) => unitAt + Vector3.Transform(new Vector3(x, y, z), unitTurn);
        ArmedSoldier.RocketMan(scene, unit, "Shed Rocket Man", InUnit(4f, RefineryPlant.ShedHeight, 16f), Outward(150f), fx);

        // The flares: a rifleman at the stacks' feet, another up on the pipe rack that feeds them.
        Transform flares = groups.ReleasedAt(FlaresWaypoint, "Flares Group");
        PatrolSoldier.Place(scene, flares, "Flare Guard 1", terrain.PointAt(FlaresAt + new Vector2(-8f, 6f)), Outward(205f), variant: 0);
        PatrolSoldier.Place(scene, flares, "Pipe Rack Guard", InUnit(-14f, RefineryPlant.RackTop, 4f), Outward(150f), variant: 3);

        // The jetty: a rocket man at its root and a rifleman among the day tanks.
        Transform jetty = groups.ReleasedAt(JettyWaypoint, "Jetty Group");
        ArmedSoldier.RocketMan(scene, jetty, "Jetty Rocket Man", terrain.PointAt(JettyRoot + Polar(103f, 12f)), Outward(283f), fx);
        PatrolSoldier.Place(scene, jetty, "Day Tank Guard", terrain.PointAt(Polar(271f, 150f)), Outward(271f), variant: 2);

        // The chimneys: riflemen at their feet.
        Transform chimneys = groups.ReleasedAt(ChimneysWaypoint, "Chimneys Group");
        PatrolSoldier.Place(scene, chimneys, "Chimney Guard 1", terrain.PointAt(ChimneysAt + new Vector2(6f, -8f)), Outward(330f), variant: 3);
        PatrolSoldier.Place(scene, chimneys, "Chimney Guard 2", terrain.PointAt(ChimneysAt + new Vector2(-20f, 2f)), Outward(330f), variant: 0);
    }
}
