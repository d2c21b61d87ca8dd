using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The camp's defenders. Its riflemen are runners, whose falls silence every rifle for a moment and who fire only while
/// the gunner does; so the camp's threat is its rocket teams, which stand up ahead of the helicopter, the pickets far
/// out in the woods and a hunting helicopter. The gate's sentries are up from the start; the rest wake as the
/// helicopter comes round.
/// </summary>
public static partial class Mission05
{
    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, WaypointRoute route, List<Vector3> loop, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);

        // The gate: a sentry on each tower, up from the start, with an arrow over the first.
        foreach ((float side, int i) in new[] { (-9f, 1), (9f, 2) })
        {
            Vector3 tower = Ground(terrain, Gate + side, CampRadius - 5f);
            Scenery.Outpost(scene, r, tower);
            Sentry(scene, r, $"Sentry Gate {i}", tower + new Vector3(0f, Scenery.OutpostTowerHeight + 0.1f, 0f), Gate, i);
        }
        HintArrow.Place(scene, r, "Hint Arrow", Ground(terrain, Gate - 9f, CampRadius - 5f) + new Vector3(0f, Scenery.OutpostTowerHeight, 0f), 6f);

        // An attack helicopter comes in over the woods and hunts the helicopter all the while, from a wary distance.
        Hunter.Place(scene, r, rig, "Attack Helicopter", terrain.PointAt(Polar(Ridge, 760f)) + new Vector3(0f, 100f, 0f), HunterPost, HeliSpread, HeliFireRate, fx);

        // Pickets out in the woods beyond the lake: far out of the gunner's reach until the helicopter comes round, they
        // answer his fire whenever he opens up.
        foreach ((float along, float radius, int i) in new[] { (Pickets - 5f, 525f, 1), (Pickets + 5f, 515f, 2) })
        {
            Sentry(scene, r, $"Picket {i}", Ground(terrain, along, radius), along, i + 2);
        }

        // Rocket teams lie in wait in the woods ahead of the helicopter, off its way on the door's side, and stand up as
        // it comes on: the gun bears on them as it passes.
        Ambush(scene, groups, terrain, route, FirstAmbush, "Rocket Team Hill", HillAmbushOffset, fx);
        Ambush(scene, groups, terrain, route, SecondAmbush, "Rocket Team Creek", CreekAmbushOffset, fx);

        // The tents: a sentry between the rows.
        Transform tents = groups.ReleasedAt(TentsWake, "Tent Lines");
        Sentry(scene, tents, "Sentry Tents", Ground(terrain, 300f, 45f), 300f, 3);

        // The motor pool: a launcher truck and a sentry by the lorries.
        Transform pool = groups.ReleasedAt(PoolWakes, "Motor Pool");
        Vector3 truckAt = Ground(terrain, MotorPool, 80f);
        Vector3 aim = loop[4] + new Vector3(0f, 8f, 0f) - truckAt;
        Enemies.LauncherTruck(scene, pool, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, rig.Player.Transform, fx.EnemyMissile);
        Sentry(scene, pool, "Sentry Motor Pool", Ground(terrain, MotorPool - 10f, 70f), MotorPool, 5);

        // The forest trails round the camp: runners on their beats.
        Transform trails = groups.ReleasedAt(TrailsWake, "Trail Patrols");
        foreach ((float along, int i) in new[] { (70f, 1), (110f, 2) })
        {
            Vector3 from = Ground(terrain, along, CampRadius + 25f), to = Ground(terrain, along + 6f, CampRadius + 30f);
            RunnerSoldier.Place(scene, trails, $"Runner Trail {i}", from, 0f, i, Beat.Between(scene, trails, $"Trail Beat {i}", from, to));
        }

        // Headquarters: the commander's guard and a rocket man by the mast.
        Transform hq = groups.ReleasedAt(HeadquartersWakes, "Headquarters Guard");
        Sentry(scene, hq, "Sentry Headquarters", Ground(terrain, Headquarters + 8f, 50f), Headquarters, 6);
        ArmedSoldier.RocketMan(scene, hq, "Rocket Man Headquarters", Ground(terrain, Headquarters - 8f, 62f), 90f - Headquarters, fx);
    }

    /// <summary>
    /// Two rocket men woken as the helicopter passes <paramref name="waypoint"/>, in the woods some way ahead of it and
    /// <paramref name="offset"/> toward the open door, where the gun can bear on them.
    /// </summary>
    private static void Ambush(SceneBuilder scene, EnemyGroups groups, Terrain terrain, WaypointRoute route, int waypoint, string name, float offset, EffectSet fx)
    {
        Transform team = groups.ReleasedAt(waypoint, name);
        float along = route.DistanceOfWaypoint(waypoint);
        Vector3 at = route.PositionAt(along), heading = route.DirectionAt(along);
        var ahead = Vector2.Normalize(new Vector2(heading.X, heading.Z));
        var across = new Vector2(-ahead.Y, ahead.X);
        Vector2 spot = new Vector2(at.X, at.Z) + ahead * AmbushDistance + across * offset;
        float facing = MathF.Atan2(-ahead.X, -ahead.Y) * 180f / MathF.PI;
        for (int i = 0; i < 2; i++)
        {
            ArmedSoldier.RocketMan(scene, team, $"{name} {i + 1}", terrain.PointAt(spot + across * (i * 10f - 5f)), facing, fx);
        }
    }

    /// <summary>A sentry (a runner's kind, tagged "Enemy" as this mission's rule for that tag calls his component), facing out of the camp at <paramref name="degrees"/>.</summary>
    private static void Sentry(SceneBuilder scene, Transform parent, string name, Vector3 at, float degrees, int variant) =>
        RunnerSoldier.Place(scene, parent, name, at, 90f - degrees, variant, tag: "Enemy");
}
