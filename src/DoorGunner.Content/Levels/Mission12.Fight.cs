using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The island's garrison. A picket on the mole (the hint arrow over it) and riflemen on the quay answer the
/// first shots while a gunboat in the cove swings her gun; the batteries' crews stand by their guns, a rocket man
/// beside each; the fort's rocket teams on its bastions fire from the moment they wake, riflemen on its walls with
/// them, and the keep's guard holds the gate. A hunter comes round the island. Many posts are men standing close
/// together, as a rocket finds them best.
/// </summary>
public static partial class Mission12
{
    /// <summary>Waypoints of the route (of 14) at which each post wakes.</summary>
    private const int HarbourWakes = 1;

    private const int HunterWakes = 2;
    private const int SouthBastionWakes = 2;
    private const int NorthBatteryWakes = 6;
    private const int KeepWakes = 6;
    private const int WestBatteryWakes = 8;

    private const int HunterSpread = 70;

    private const float HunterFireRate = 0.6f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        GameObject rocket = MrgRocket.Build(scene, r, fx);
        Transform player = rig.Player.Transform;
        float Seaward(Vector3 from) => Heading(FortAt, new Vector2(from.X, from.Z));
        // Near the mole's root, where the gunner looks down on it from the route: two runners of the picket together,
        // under the hint arrow. (The mole's head lies under the route itself, too steep below the door.)
        Vector3 picket = MoleRoot + new Vector3(MoleReach.X, 0f, MoleReach.Y) * 0.25f;
        Pair(r, "Mole Runner", picket, 180f, (g, n, at, yaw, v) => RunnerSoldier.Place(scene, g, n, at, yaw, variant: v));
        HintArrow.Place(scene, r, "Hint Arrow", picket, 5f);

        // The harbour: riflemen along the quay, a gunboat at anchor in the cove.
        Transform harbour = groups.ReleasedAt(HarbourWakes, "Harbour Group");
        ArmedSoldier.Rifleman(scene, harbour, "Quay Rifleman 1", MoleRoot + new Vector3(-18f, 0f, 6f), 180f, variant: 1, fx);
        ArmedSoldier.Rifleman(scene, harbour, "Quay Rifleman 2", MoleRoot + new Vector3(-52f, 0f, 6f), 180f, variant: 2, fx);
        Gunboat.Place(scene, harbour, "Gunboat", new Vector3(CoveAt.X - 4f, SeaLevel, CoveAt.Y - 6f), 110f, player);

        Transform hunt = groups.ReleasedAt(HunterWakes, "Hunter Group");
        Hunter.Place(scene, hunt, rig, "Attack Helicopter", new Vector3(-420f, 90f, -260f), Hunter.DoorPost, HunterSpread, HunterFireRate, fx);

        // The south bastion: a rocket team of two on its platform, a rifleman on the wall beside it.
        Transform south = groups.ReleasedAt(SouthBastionWakes, "South Bastion Group");
        Vector3 bastion = new(FortCorners[0].X, FortLevel + BastionHeight + 0.1f, FortCorners[0].Y);
        Pair(south, "Bastion Rocket Man", bastion, 180f, (g, n, at, yaw, v) => MrgSoldier.Place(scene, g, n, at, yaw, rocket));
        Vector2 wall = Vector2.Lerp(FortCorners[0], FortCorners[1], 0.5f);
        ArmedSoldier.Rifleman(scene, south, "South Wall Rifleman", new Vector3(wall.X, FortLevel + FortressModels.WallWalk(WallHeight), wall.Y),
            Heading(FortAt, wall), variant: 3, fx);

        // The north battery: two riflemen by the gun, a rocket team on the rocks above.
        Transform north = groups.ReleasedAt(NorthBatteryWakes, "North Battery Group");
        Vector3 northGun = terrain.PointAt(NorthBattery + new Vector2(6f, -4f));
        Pair(north, "North Battery Rifleman", northGun, Seaward(northGun), (g, n, at, yaw, v) => ArmedSoldier.Rifleman(scene, g, n, at, yaw, v, fx));
        Vector3 rocks = terrain.PointAt(NorthBattery + new Vector2(24f, -22f));
        MrgSoldier.Place(scene, north, "North Rocks Rocket Man", rocks, Seaward(rocks), rocket);

        // The keep: a rocket team on its roof, the gate's guard of two runners before the fort's gate.
        Transform keep = groups.ReleasedAt(KeepWakes, "Keep Group");
        MrgSoldier.Place(scene, keep, "Keep Rocket Man", new Vector3(FortAt.X, FortLevel + KeepHeight + 0.2f, FortAt.Y), 180f, rocket);
        // Outside the south-west wall, where the gate opens: the courtyard itself is hidden behind the walls.
        Vector2 wallMiddle = Vector2.Lerp(FortCorners[3], FortCorners[0], 0.5f);
        Vector2 gate = wallMiddle + Vector2.Normalize(wallMiddle - FortAt) * 7f;
        Pair(keep, "Gate Runner", new Vector3(gate.X, FortLevel, gate.Y), Heading(FortAt, gate), (g, n, at, yaw, v) => RunnerSoldier.Place(scene, g, n, at, yaw, variant: v));

        // The west battery: its crew of two runners by the gun, a rocket man along the shore.
        Transform west = groups.ReleasedAt(WestBatteryWakes, "West Battery Group");
        Vector3 westGun = terrain.PointAt(WestBattery + new Vector2(5f, 6f));
        Pair(west, "West Battery Runner", westGun, Seaward(westGun), (g, n, at, yaw, v) => RunnerSoldier.Place(scene, g, n, at, yaw, variant: v));
        Vector3 westShore = terrain.PointAt(WestBattery + new Vector2(6f, 24f));
        ArmedSoldier.RocketMan(scene, west, "West Shore Rocket Man", westShore, Seaward(westShore), fx);
    }

    /// <summary>Two soldiers a few paces apart at <paramref name="at"/>, placed by <paramref name="place"/> (group, name, where, facing, variant).</summary>
    private static void Pair(Transform group, string name, Vector3 at, float yaw, Func<Transform, string, Vector3, float, int, GameObject> place)
    {
        Vector3 side = Vector3.Transform(new Vector3(1.8f, 0f, 0f), Rotations.FromEuler(0f, yaw, 0f));
        place(group, $"{name} 1", at - side, yaw, 0);
        place(group, $"{name} 2", at + side, yaw, 1);
    }
}
