using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The headquarters' last stand, quarter by quarter as the helicopter comes round: riflemen on the roofs, towers and
/// the mast, who fire from the moment their quarter is alerted; riflemen on the ground who answer the gunner's fire;
/// rocket men in the gun pits, among the fuel tanks and on the command block; rocket teams no bullet stops; a
/// launcher lorry at the depot, a patrol boat on the lake and two hunting helicopters.
/// </summary>
public static partial class Mission15
{
    /// <summary>Waypoints of the route (of 14) at which each quarter is alerted.</summary>
    private const int MastWaypoint = 1;
    private const int NorthWaypoint = 3;
    private const int DepotWaypoint = 5;
    private const int CommandWaypoint = 7;
    private const int LakeWaypoint = 9;
    private const int GateWaypoint = 11;

    /// <summary>The route point the depot's launcher lorry aims over.</summary>
    private const int LorryAimPoint = 6;

    /// <summary>The hunters' aim and the rate of their cannon.</summary>
    private const int HeliSpread = 55;
    private const float HeliFireRate = 0.55f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, List<Vector3> loop, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Vector3 Ground(Vector2 at) => terrain.PointAt(at);
        float half = CompoundSide / 2f;
        GameObject mrgRocket = MrgRocket.Build(scene, r, fx);

        // On watch from the start, off the open door: riflemen on the barracks' ridges, the first under the hint arrow.
        Vector3 ridge = Ground(BarracksAt) + new Vector3(-6f, 7.5f, 0f);
        ArmedSoldier.Rifleman(scene, r, "Barracks Rifleman", ridge, 90f, variant: 0, fx);
        HintArrow.Place(scene, r, "Hint Arrow", ridge, 6f);
        ArmedSoldier.Rifleman(scene, r, "Barracks Rifleman North", Ground(BarracksAt + new Vector2(0f, 52f)) + new Vector3(8f, 7.5f, 0f), 90f, variant: 1, fx);

        // The mast and the east towers; a rifleman patrolling inside the east wall.
        Transform mast = groups.ReleasedAt(MastWaypoint, "Mast Group");
        ArmedSoldier.Rifleman(scene, mast, "Mast Rifleman", Ground(MastAt) + new Vector3(0f, CityModels.PlatformHeight(MastHeight), -1f), 90f, variant: 2, fx);
        ArmedSoldier.Rifleman(scene, mast, "North-East Tower Rifleman", Ground(CompoundAt + new Vector2(half, half)) + new Vector3(0f, TowerHeight, 0f), 60f, variant: 3, fx);
        ArmedSoldier.Rifleman(scene, mast, "South-East Tower Rifleman", Ground(CompoundAt + new Vector2(half, -half)) + new Vector3(0f, TowerHeight, 0f), 120f, variant: 1, fx);
        Vector3 beatFrom = Ground(CompoundAt + new Vector2(half - 10f, -30f)), beatTo = Ground(CompoundAt + new Vector2(half - 10f, 60f));
        Enemies.RifleSoldier(scene, mast, "East Wall Patrol", beatFrom, 90f, variant: 0, Beat.Between(scene, mast, "East Wall Beat", beatFrom, beatTo), fx);

        // The north: a rocket man and a rifleman in the gun pit, riflemen by the radar dishes, a rocket team among them, the first hunter.
        Transform north = groups.ReleasedAt(NorthWaypoint, "North Group");
        ArmedSoldier.RocketMan(scene, north, "Gun Pit Rocket Man", Ground(CompoundAt + new Vector2(0f, 95f)) + new Vector3(1.5f, 0f, -1.5f), 0f, fx);
        ArmedSoldier.Rifleman(scene, north, "Radar Rifleman West", Ground(CompoundAt + new Vector2(-32f, 92f)), 0f, variant: 1, fx);
        ArmedSoldier.Rifleman(scene, north, "Gun Pit Rifleman", Ground(CompoundAt + new Vector2(-2f, 98f)), 0f, variant: 3, fx);
        Enemies.RifleSoldier(scene, north, "Radar Rifleman East", Ground(CompoundAt + new Vector2(50f, 96f)), 0f, variant: 2, fx: fx);
        MrgSoldier.Place(scene, north, "Radar Rocket Team", Ground(CompoundAt + new Vector2(8f, 108f)), 0f, mrgRocket);
        Hunter.Place(scene, north, rig, "Attack Helicopter", Ground(Polar(80f, 600f)) + new Vector3(0f, 120f, 0f), new Vector3(-55f, 6f, 20f), HeliSpread, HeliFireRate, fx);

        // The depot: a rocket man walking among the fuel tanks, a rifleman on the north-west tower, the launcher lorry.
        Transform depot = groups.ReleasedAt(DepotWaypoint, "Depot Group");
        Vector3 tanksFrom = Ground(DepotAt + new Vector2(9f, 12f)), tanksTo = Ground(DepotAt + new Vector2(9f, -30f));
        Enemies.LauncherSoldier(scene, depot, "Depot Rocket Man", tanksFrom, 180f, Beat.Between(scene, depot, "Depot Beat", tanksFrom, tanksTo), fx);
        ArmedSoldier.Rifleman(scene, depot, "North-West Tower Rifleman", Ground(CompoundAt + new Vector2(-half, half)) + new Vector3(0f, TowerHeight, 0f), -60f, variant: 0, fx);
        Vector3 lorryAt = Ground(DepotAt + new Vector2(30f, -40f));
        Vector3 aim = loop[LorryAimPoint] + new Vector3(0f, 10f, 0f) - lorryAt;
        Enemies.LauncherTruck(scene, depot, "Launcher Lorry", lorryAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, rig.Player.Transform, fx.EnemyMissile);

        // The command block's roof: riflemen at its corners, one beside a rocket man, and a rocket team by the stair house.
        Transform command = groups.ReleasedAt(CommandWaypoint, "Command Group");
        Vector3 roof = Ground(CommandAt) + new Vector3(0f, CommandHeight + 0.8f, 0f);
        ArmedSoldier.Rifleman(scene, command, "Command Rifleman West", roof + new Vector3(-CommandWidth / 2f + 3f, 0f, CommandDepth / 2f - 3f), -90f, variant: 1, fx);
        ArmedSoldier.Rifleman(scene, command, "Command Rifleman South", roof + new Vector3(-6f, 0f, -CommandDepth / 2f + 3f), 180f, variant: 2, fx);
        ArmedSoldier.Rifleman(scene, command, "Command Rifleman East", roof + new Vector3(CommandWidth / 2f - 4f, 0f, -CommandDepth / 2f + 8f), 180f, variant: 0, fx);
        ArmedSoldier.RocketMan(scene, command, "Command Rocket Man", roof + new Vector3(CommandWidth / 2f - 4f, 0f, -CommandDepth / 2f + 4f), 180f, fx);
        MrgSoldier.Place(scene, command, "Command Rocket Team", roof + new Vector3(4f, 0f, 2f), 180f, mrgRocket);
        // The second hunter comes in from beyond the lake early on and keeps station behind the first, off the door.
        Hunter.Place(scene, mast, rig, "Second Attack Helicopter", Ground(Polar(200f, 600f)) + new Vector3(0f, 100f, 0f), new Vector3(-50f, 10f, -12f),
            HeliSpread, HeliFireRate, fx);

        // The lake: a patrol boat circling with a gunner aboard, a rifleman at the jetty's head, another on the south-west tower.
        Transform lake = groups.ReleasedAt(LakeWaypoint, "Lake Group");
        scene.Object("Lake Circuit", lake).With(out WaypointRoute circuit, w =>
        {
            w.Points = [.. Enumerable.Range(0, 6).Select(i => new Vector3(LakeAt.X, SeaLevel, LakeAt.Y) + new Vector3(Polar(i * 60f, 55f).X, 0f, Polar(i * 60f, 55f).Y))];
            w.Closed = true;
            w.Curved = true;
        });
        GameObject boat = PatrolBoat.Place(scene, lake, "Lake Patrol Boat", circuit.Points[0], 0f, rig.Player.Transform, circuit);
        ArmedSoldier.Rifleman(scene, PatrolBoat.AftDeck(boat), "Lake Patrol Boat Gunner", Vector3.Zero, 90f, variant: 3, fx);
        Vector2 jettyHead = JettyRoot + new Vector2(-27f, -21f);
        ArmedSoldier.Rifleman(scene, lake, "Jetty Rifleman", new Vector3(jettyHead.X, 1.5f, jettyHead.Y), Heading(jettyHead, CompoundAt), variant: 0, fx);
        ArmedSoldier.Rifleman(scene, lake, "South-West Tower Rifleman", Ground(CompoundAt + new Vector2(-half, -half)) + new Vector3(0f, TowerHeight, 0f), 225f, variant: 2, fx);

        // The gate: riflemen by the bunkers who answer the gunner's fire, a rocket man and a rifleman on the gate's west wall.
        Transform gate = groups.ReleasedAt(GateWaypoint, "Gate Group");
        Enemies.RifleSoldier(scene, gate, "Gate Rifleman West", Ground(Gate + new Vector2(-14f, -16f)), 180f, variant: 1, fx: fx);
        Enemies.RifleSoldier(scene, gate, "Gate Rifleman East", Ground(Gate + new Vector2(14f, -16f)), 180f, variant: 2, fx: fx);
        ArmedSoldier.RocketMan(scene, gate, "Gate Rocket Man", Ground(Gate + new Vector2(-12f, 0f)) + new Vector3(0f, WallHeight, 0f), 180f, fx);
        ArmedSoldier.Rifleman(scene, gate, "Gate Wall Rifleman", Ground(Gate + new Vector2(-8f, 0f)) + new Vector3(0f, WallHeight, 0f), 180f, variant: 3, fx);
    }
}
