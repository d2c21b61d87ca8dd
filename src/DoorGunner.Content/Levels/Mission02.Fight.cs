using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The coast's defenders. Every hit costs more in this mission, so they come a few at a time: the village's guard as
/// the helicopter comes along above the beach, the gunboat's crew as it turns out over the bay, the hill farm's as it
/// comes round to the west end; a launcher truck on the headland covers the way back inland.
/// </summary>
public static partial class Mission02
{
    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, List<Vector3> loop, Vector3 jettyEnd, EffectSet fx)
    {
        Transform player = rig.Player.Transform;
        var groups = new EnemyGroups(scene, r, rig);
        Transform villagers = groups.ReleasedAt(VillageWakes, "Village Guard");
        Transform crew = groups.ReleasedAt(CrewWakes, "Deck Crew");
        Transform hill = groups.ReleasedAt(HillWakes, "Hill Post");

        // The village's guard: a rifleman in the yard and a rocket man at the end of the jetty.
        Enemies.RifleSoldier(scene, villagers, "Rifleman Village", terrain.PointAt(Village + new Vector2(8f, 4f)), 200f, 0, fx: fx);
        Enemies.LauncherSoldier(scene, villagers, "Rocket Man Jetty", jettyEnd + new Vector3(0f, 1.66f, 2f), 180f, fx: fx);

        // The gunboat in the bay, her bow gun swinging after the helicopter, a rifleman on her after deck and a
        // rocket man by the bridge.
        Vector3 boatAt = new(130f, SeaLevel, -270f);
        const float boatYaw = 75f;
        Gunboat.Place(scene, r, "Gunboat", boatAt, boatYaw, player);
        Quaternion boat = Rotations.FromEuler(0f, boatYaw, 0f);
        Enemies.RifleSoldier(scene, crew, "Rifleman Deck 1", boatAt + Vector3.Transform(new Vector3(-2f, 2.15f, -13f), boat), 0f, 2, fx: fx);
        Enemies.LauncherSoldier(scene, crew, "Rocket Man Deck", boatAt + Vector3.Transform(new Vector3(-2.6f, 2.15f, 2f), boat), 0f, fx: fx);

        // A launcher truck below the lighthouse, its rack across the way back inland.
        Vector3 truckAt = terrain.PointAt(Headland + new Vector2(-30f, 70f));
        Vector3 aim = loop[10] + new Vector3(0f, 8f, 0f) - truckAt;
        Enemies.LauncherTruck(scene, r, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);

        // The hill farm at the west end of the bay: a rifleman and a rocket man.
        Enemies.RifleSoldier(scene, hill, "Rifleman Farm", terrain.PointAt(Farm + new Vector2(6f, -12f)), 180f, 1, fx: fx);
        Enemies.LauncherSoldier(scene, hill, "Rocket Man Farm", terrain.PointAt(Farm + new Vector2(-8f, -10f)), 200f, fx: fx);
    }
}
