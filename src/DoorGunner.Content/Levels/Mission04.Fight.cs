using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The delta's defenders: the stilt village's riflemen and the far bank's, at their posts from the start across the
/// island and answering the gunner's fire from beyond his reach; runners on the paddies, woken as the helicopter comes
/// round; the bridge party; a patrol boat and a launcher truck.
/// </summary>
public static partial class Mission04
{
    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform runners = Wanderer.Wave(groups.ReleasedAt(RunnersWake, "Paddy Runners"));
        // The stilt village's guard is at its posts from the start, across the island from where the helicopter starts.
        GameObject village = scene.Object("Stilt Village Guard", r);
        Transform bridge = groups.ReleasedAt(BridgeWakes, "Bridge Party");

        // Runners across the paddies.
        for (int i = 0; i < 3; i++)
        {
            Vector2 at = MapPoints.Polar(100f + i * 110f, 90f + i * 30f);
            Wanderer.Place(scene, runners, $"Runner Paddy {i + 1}", new Vector3(at.X, PaddyLevel, at.Y), i, fx);
        }

        // The stilt village's riflemen, on the bank among the houses: they fire across the island as soon as the shooting
        // starts, from beyond the gunner's reach until the helicopter comes round.
        foreach ((float along, float radius, int i) in new[]
            { (Stilts - 6f, IslandRadius - 22f, 1), (Stilts + 5f, IslandRadius - 26f, 2) })
        {
            Vector2 at = MapPoints.Polar(along, radius);
            Enemies.RifleSoldier(scene, village.Transform, $"Rifleman Stilts {i}", new Vector3(at.X, PaddyLevel, at.Y), along + 180f, i, fx: fx);
        }

        // The rocket men crossing the bridge to the far bank.
        for (int i = 0; i < 2; i++)
        {
            Vector2 on = Vector2.Lerp(BridgeEnds.Foot, BridgeEnds.End, 0.35f + 0.3f * i);
            Enemies.LauncherSoldier(scene, bridge, $"Rocket Man Bridge {i + 1}", new Vector3(on.X, SeaLevel + 3.13f, on.Y), 180f - BridgeAt, fx: fx);
        }
        // A rifleman at the far end, behind the bridge party.
        Vector2 far = MapPoints.Polar(BridgeAt + 4f, ChannelOuter + 18f);
        Enemies.RifleSoldier(scene, bridge, "Rifleman Bridge End", terrain.PointAt(far), 180f + BridgeAt, 3, fx: fx);

        // Riflemen dug in on the far bank, across the island from the start: they fire from the first shot on, and the
        // door gun bears on them only for a few seconds as the helicopter comes round close above them. Two, not three:
        // out of reach most of the mission, more would win the fight alone.
        for (int i = 0; i < 2; i++)
        {
            float along = FarBank + i * 7f;
            Vector2 at = MapPoints.Polar(along, ChannelOuter + 28f + (i % 2) * 8f);
            Enemies.RifleSoldier(scene, r, $"Rifleman Far Bank {i + 1}", terrain.PointAt(at), 180f + along, i, fx: fx);
        }

        // The patrol boat in the channel, broadside to the island.
        Vector2 boat = MapPoints.Polar(Boat, RouteRadius + 8f);
        Gunboat.Place(scene, r, "Patrol Boat", new Vector3(boat.X, SeaLevel, boat.Y), -Boat, rig.Player.Transform);

        // The truck on the far bank fires across the channel, where the helicopter comes round.
        Vector3 truckAt = terrain.PointAt(MapPoints.Polar(Truck, ChannelOuter + 30f));
        Vector2 crossing = MapPoints.Polar(Truck + 25f, RouteRadius);
        Vector3 aim = new Vector3(crossing.X, SeaLevel + FlightHeight, crossing.Y) - truckAt;
        Enemies.LauncherTruck(scene, r, "Launcher Truck", truckAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, rig.Player.Transform, fx.EnemyMissile);
    }
}
