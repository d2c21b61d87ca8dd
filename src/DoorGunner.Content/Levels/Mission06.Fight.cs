using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The desert town's defenders. Its riflemen are patrol soldiers, who answer the gunner's fire from wherever they
/// stand, and runners, whose falls silence them for a moment; so the town wakes quarter by quarter as the helicopter
/// comes round to it: the fort's guard from the start, the market, the oasis, the domed hall. Rocket men and a
/// launcher truck fire on their own; as the oasis wakes, a burning helicopter comes down in the desert beyond it.
/// </summary>
public static partial class Mission06
{
    /// <summary>
    /// Waypoints of the route (of 16) at which each quarter wakes, well before the helicopter comes round to it:
    /// its riflemen answer the gunner's fire from there on, and he must find them.
    /// </summary>
    private const int MarketWaypoint = 3;
    private const int OasisWaypoint = 6;
    private const int HallWaypoint = 9;
    private const int ReliefWaypoint = 13;

    /// <summary>The hunter's aim and cannon: its hits are most of what the town costs a person, so they set the mission's place in the campaign.</summary>
    private const int HeliSpread = 60;
    private const float HeliFireRate = 0.9f;

    /// <summary>The route point the launcher truck's rack aims over.</summary>
    private const int TruckAimPoint = 10;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, List<Vector3> loop, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);

        // The fort's guard: a rifleman on the gate wall and a rocket man on a gate tower.
        Vector3 fort = terrain.PointAt(FortAt);
        Quaternion fortTurn = Rotations.FromEuler(0f, Outward(68f), 0f);
        Vector3 InFort(float x, float y, float z) => fort + Vector3.Transform(new Vector3(x, y, z), fortTurn);
        PatrolSoldier.Place(scene, r, "Fort Guard Wall", InFort(-12f, DesertTown.FortWallHeight, 20f), Outward(68f), variant: 0);
        ArmedSoldier.RocketMan(scene, r, "Fort Rocket Man", InFort(20f, DesertTown.FortTowerHeight, 20f), Outward(68f), fx);
        HintArrow.Place(scene, r, "Hint Arrow", InFort(-12f, DesertTown.FortWallHeight, 20f), 6f);

        // The market: a runner among the stalls. With him an attack helicopter comes in over the desert and hunts
        // the helicopter for the rest of the mission, keeping station off the open door.
        Transform market = groups.ReleasedAt(MarketWaypoint, "Market Group");
        Vector3 Market(float x, float z) => terrain.PointAt(MarketAt + new Vector2(x, z));
        RunnerSoldier.Place(scene, market, "Market Runner", Market(-12f, -6f), 0f, variant: 1,
            beat: Beat.Between(scene, market, "Market Beat", Market(-12f, -6f), Market(10f, -9f)));
        Hunter.Place(scene, market, rig, "Attack Helicopter", terrain.PointAt(Polar(120f, 520f)) + new Vector3(0f, 90f, 0f),
            Hunter.DoorPost, HeliSpread, HeliFireRate, fx);

        // The oasis: a rifleman among the palms, a launcher truck under them; a helicopter falls burning beyond.
        Transform oasis = groups.ReleasedAt(OasisWaypoint, "Oasis Group");
        PatrolSoldier.Place(scene, oasis, "Oasis Guard 1", terrain.PointAt(PoolAt + Polar(205f, 30f)), Outward(205f), variant: 2);
        Vector3 truckAt = terrain.PointAt(PoolAt + Polar(250f, 40f));
        Vector3 aim = loop[TruckAimPoint] + new Vector3(0f, 10f, 0f) - truckAt;
        Enemies.LauncherTruck(scene, oasis, "Oasis Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, rig.Player.Transform, fx.EnemyMissile);
        HelicopterWreck.Place(scene, oasis, "Downed Helicopter", terrain.PointAt(Polar(195f, 205f)) + new Vector3(0f, 110f, 0f), 40f,
            fx.Explosion, new Vector3(6f, -8f, 4f));

        // The domed hall: a rocket man on its roof, riflemen by the hall and the water tower.
        Transform hall = groups.ReleasedAt(HallWaypoint, "Hall Group");
        Vector3 hallAt = terrain.PointAt(HallAt);
        Quaternion hallTurn = Rotations.FromEuler(0f, Outward(285f), 0f);
        ArmedSoldier.RocketMan(scene, hall, "Hall Rocket Man", hallAt + Vector3.Transform(new Vector3(6f, HallRoof, 6f), hallTurn), Outward(285f), fx);
        PatrolSoldier.Place(scene, hall, "Hall Guard", terrain.PointAt(HallAt + Polar(330f, 15f)), Outward(285f), variant: 0);
        PatrolSoldier.Place(scene, hall, "Water Tower Guard", terrain.PointAt(WaterTowerAt + new Vector2(5f, -5f)), Outward(318f), variant: 1);

        // Back round at the fort, its relief: a runner in the yard and a rifleman on the wall.
        Transform relief = groups.ReleasedAt(ReliefWaypoint, "Fort Relief");
        RunnerSoldier.Place(scene, relief, "Fort Runner", InFort(-6f, 0f, 8f), Outward(68f), variant: 0,
            beat: Beat.Between(scene, relief, "Fort Yard Beat", InFort(-6f, 0f, 8f), InFort(10f, 0f, 12f)));
        PatrolSoldier.Place(scene, relief, "Fort Guard Gate", InFort(10f, DesertTown.FortWallHeight, 20f), Outward(68f), variant: 3);
    }
}
