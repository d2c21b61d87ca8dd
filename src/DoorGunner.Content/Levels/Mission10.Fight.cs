using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The base's defence. The gate's guard stops to fight once the gunner opens fire, a hint arrow over the first man;
/// the corner towers' riflemen fire from the moment their corner wakes; rocket men hold the fuel depot and the radar's
/// gallery; a squad turns out of the barracks and runs about the yard, firing as it runs; an attack helicopter lifts
/// off the pad and a launcher truck in the motor pool covers the sky over the base.
/// </summary>
public static partial class Mission10
{
    /// <summary>Waypoints of the route (of 14) at which each part of the base wakes.</summary>
    private const int SouthEastWakes = 1;

    private const int PadWakes = 1;
    private const int DepotWakes = 3;
    private const int YardWakes = 5;
    private const int RadarWakes = 7;
    private const int NorthWestWakes = 10;

    private const int HunterSpread = 90;

    private const float HunterFireRate = 0.5f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform player = rig.Player.Transform;
        float Out(Vector3 from) => Heading(from, new Vector2(from.X, from.Z) * 3f);
        Vector3 OnTower(Vector2 corner) => Ground(corner) + new Vector3(0f, Scenery.OutpostTowerHeight + 0.1f, 0f);

        // The gate: its guard, under the hint arrow.
        Vector3 gate = Ground(Gate + new Vector2(-9f, 6f));
        Enemies.RifleSoldier(scene, r, "Gate Guard", gate, 180f, 0, fx: fx);
        HintArrow.Place(scene, r, "Hint Arrow", gate, 5f);

        // The south-east corner: a rifleman up its tower and one among the parked lorries.
        Transform southEast = groups.ReleasedAt(SouthEastWakes, "South East Group");
        Vector3 tower = OnTower(Corners[1]);
        ArmedSoldier.Rifleman(scene, southEast, "South East Tower Rifleman", tower, Out(tower), variant: 2, fx);
        Vector3 lorries = Ground(MotorPool + new Vector2(-14f, 6f));
        Enemies.RifleSoldier(scene, southEast, "Motor Pool Guard", lorries, Out(lorries), 3, fx: fx);


        // The hunter lifts off the pad in the middle of the base.
        Transform pad = groups.ReleasedAt(PadWakes, "Pad Group");
        Hunter.Place(scene, pad, rig, "Attack Helicopter", Ground(PadAt) + new Vector3(0f, 3f, 0f), Hunter.DoorPost, HunterSpread, HunterFireRate, fx);

        // The fuel depot: a rocket man by the tanks and a rifleman at the drums; the north-east tower's rifleman opens
        // up with them, across the depot.
        Transform depot = groups.ReleasedAt(DepotWakes, "Depot Group");
        Vector3 tanks = Ground(Depot + new Vector2(20f, 2f));
        ArmedSoldier.RocketMan(scene, depot, "Depot Rocket Man", tanks, Out(tanks), fx);
        Vector3 drums = Ground(Depot + new Vector2(-4f, -12f));
        ArmedSoldier.Rifleman(scene, depot, "Depot Rifleman", drums, Out(drums), variant: 1, fx);
        Vector3 northEast = OnTower(Corners[2]);
        ArmedSoldier.Rifleman(scene, depot, "North East Tower Rifleman", northEast, Out(northEast), variant: 3, fx);

        // The yard: a squad out of the barracks, running about the base as they fire.
        Transform yard = groups.ReleasedAt(YardWakes, "Yard Group");
        Transform wave = Wanderer.Wave(yard);
        for (int i = 0; i < 3; i++)
        {
            Wanderer.Place(scene, wave, $"Squad Runner {i + 1}", Ground(BarracksAt + new Vector2(20f + i * 6f, 10f - i * 8f)), i, fx);
        }

        // The motor pool: a launcher truck, its rack raised over the base; it wakes with the squad.
        Vector3 truck = Ground(MotorPool + new Vector2(16f, 8f));
        Enemies.LauncherTruck(scene, yard, "Launcher Truck", truck, 40f, player, fx.EnemyMissile);

        // The radar: a rocket man on its gallery and a rifleman at its door.
        Transform radar = groups.ReleasedAt(RadarWakes, "Radar Group");
        Vector3 gallery = Ground(RadarAt) + Vector3.Transform(ArcticModels.RadarGallery(RadarHeight), Rotations.FromEuler(0f, 180f, 0f));
        ArmedSoldier.RocketMan(scene, radar, "Radar Rocket Man", gallery, Out(gallery), fx);
        Vector3 door = Ground(RadarAt + new Vector2(-6f, -8f));
        Enemies.RifleSoldier(scene, radar, "Radar Guard", door, Out(door), 1, fx: fx);

        // The north-west corner: a rifleman up its tower and a guard at the barracks' end.
        Transform northWest = groups.ReleasedAt(NorthWestWakes, "North West Group");
        Vector3 nw = OnTower(Corners[3]);
        ArmedSoldier.Rifleman(scene, northWest, "North West Tower Rifleman", nw, Out(nw), variant: 0, fx);
        Vector3 barracks = Ground(BarracksAt + new Vector2(-20f, 30f));
        Enemies.RifleSoldier(scene, northWest, "Barracks Guard", barracks, Out(barracks), 2, fx: fx);
    }
}
