using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The harbour's defence. Its riflemen fire on their own from the moment their post wakes, hitting the helicopter
/// every half second until they fall, so the gunner must find them quickly; their muzzles flash all the while,
/// which shows them in the dusk. Runners answer his fire. The harbour wakes post by post as the helicopter comes
/// round: the breakwater, a gunboat by the lighthouse, a patrol boat in the basin (and with it a hunting
/// helicopter), the west pier, the warehouses, the cranes and the container yard. Lamps stand by the posts ashore.
/// </summary>
public static partial class Mission08
{
    /// <summary>Waypoints of the route (of 14) at which each post wakes, ahead of the helicopter coming round to it.</summary>
    private const int LighthouseWaypoint = 1;
    private const int BasinWaypoint = 3;
    private const int WestPierWaypoint = 5;
    private const int WarehousesWaypoint = 6;
    private const int CranesWaypoint = 8;
    private const int YardWaypoint = 10;

    /// <summary>The two hunters' aim and cannon: looser than before the gunner could bring them down, since a person needs a few seconds of steady fire for each.</summary>
    private const int HeliSpread = 200;
    private const float HeliFireRate = 0.9f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform player = rig.Player.Transform;
        Vector3 OnMole(float along) => Quay(MoleRoot + MoleReach * along);

        // The breakwater: a runner walking it, under the hint arrow.
        Vector3 runnerFrom = OnMole(0.45f), runnerTo = OnMole(0.7f);
        RunnerSoldier.Place(scene, r, "Breakwater Runner", runnerFrom, Outward(40f), variant: 0,
            beat: Beat.Between(scene, r, "Breakwater Beat", runnerFrom, runnerTo));
        HintArrow.Place(scene, r, "Hint Arrow", OnMole(0.55f), 6f);

        // A gunboat at anchor inside the breakwater.
        Transform lighthouse = groups.ReleasedAt(LighthouseWaypoint, "Lighthouse Group");
        Gunboat.Place(scene, lighthouse, "Gunboat", new Vector3(90f, SeaLevel, 70f), 200f, player, guns: 2);

        // The basin: a patrol boat circling with a rifleman at her stern. An attack helicopter comes in over the town
        // and hunts the helicopter from here on.
        Transform basin = groups.ReleasedAt(BasinWaypoint, "Basin Group");
        scene.Object("Patrol Circuit", basin).With(out WaypointRoute circuit, w =>
        {
            w.Points = [new(40f, SeaLevel, 40f), new(-30f, SeaLevel, 90f), new(-90f, SeaLevel, 50f), new(-30f, SeaLevel, 20f)];
            w.Closed = true;
        });
        GameObject boat = PatrolBoat.Place(scene, basin, "Patrol Boat", new Vector3(40f, SeaLevel, 40f), 0f, player, circuit);
        ArmedSoldier.Rifleman(scene, PatrolBoat.AftDeck(boat), "Patrol Boat Gunner", Vector3.Zero, 0f, variant: 1, fx);
        Hunter.Place(scene, basin, rig, "Attack Helicopter", terrain.PointAt(Polar(240f, 420f)) + new Vector3(0f, 100f, 0f),
            new Vector3(-48f, 1f, 34f), HeliSpread, HeliFireRate, fx);

        // The west pier: a rocket man at its head.
        Transform westPier = groups.ReleasedAt(WestPierWaypoint, "West Pier Group");
        Vector3 pierHead = Quay(WestPierRoot + new Vector2(0f, WestPierLength - 6f));
        ArmedSoldier.RocketMan(scene, westPier, "Pier Rocket Man", pierHead, Outward(150f), fx);
        Lamp(scene, westPier, "Pier Lamp", pierHead + new Vector3(3f, 0f, 2f));

        // The warehouses: a rifleman on the quay before their doors.
        Transform warehouses = groups.ReleasedAt(WarehousesWaypoint, "Warehouses Group");
        ArmedSoldier.Rifleman(scene, warehouses, "Warehouse Rifleman", Quay(new Vector2(-100f, QuayEdge - 18f)), 0f, variant: 2, fx);
        Lamp(scene, warehouses, "Warehouse Lamp", Quay(new Vector2(-103f, QuayEdge - 18f)));

        // The cranes: a rocket man up on a crane's deck; a second attack helicopter joins the hunt, behind the first.
        Transform cranes = groups.ReleasedAt(CranesWaypoint, "Cranes Group");
        ArmedSoldier.RocketMan(scene, cranes, "Crane Rocket Man", Quay(new Vector2(-14f, QuayEdge - 12f)) + new Vector3(0f, CraneDeck, 0f), 0f, fx);

        Hunter.Place(scene, cranes, rig, "Second Attack Helicopter", terrain.PointAt(Polar(300f, 420f)) + new Vector3(0f, 90f, 0f),
            new Vector3(-50f, 10f, -12f), HeliSpread, HeliFireRate, fx);

        // The container yard: a runner in an alley between the stacks, a rifleman on a stack.
        Transform yard = groups.ReleasedAt(YardWaypoint, "Yard Group");
        Vector3 alleyFrom = Quay(new Vector2(95f, QuayEdge - 34f)), alleyTo = Quay(new Vector2(125f, QuayEdge - 34f));
        RunnerSoldier.Place(scene, yard, "Yard Runner", alleyFrom, 0f, variant: 2, beat: Beat.Between(scene, yard, "Yard Beat", alleyFrom, alleyTo));
        ArmedSoldier.Rifleman(scene, yard, "Yard Rifleman", Quay(new Vector2(150f, QuayEdge - 30f)), 0f, variant: 0, fx);
        Lamp(scene, yard, "Yard Lamp", Quay(new Vector2(147f, QuayEdge - 30f)));
    }

    /// <summary>The top of the crane's gantry, where a man can stand.</summary>
    private const float CraneDeck = 22.6f;

    /// <summary>A point on the quays, the breakwater or a pier, at deck height.</summary>
    private static Vector3 Quay(Vector2 at) => new(at.X, QuayLevel, at.Y);

    private static void Lamp(SceneBuilder scene, Transform parent, string name, Vector3 at) =>
        SolidScenery.Place(scene, parent, name, at, 0f, new Vector3(0.3f, 8f, 0.3f), o => HarbourModels.LampPost(o));
}
