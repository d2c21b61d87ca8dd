using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The convoy's defence, ship by ship as the helicopter comes along the line: riflemen on the escorts' decks who fire
/// from the moment their ship's crew turns out, rocket men up on the containers, riflemen and rocket men under orders who
/// answer the gunner's fire, every hull's deck guns swinging to follow the helicopter, patrol boats with a gunner
/// aboard and two hunting helicopters off a carrier over the horizon. On the freighters' foredecks stand rocket teams no
/// rifle bullet stops; the rockets do.
/// </summary>
public static partial class Mission14
{
    /// <summary>Waypoints of the route (of 16) at which each ship's crew turns out.</summary>
    private const int LeadFreighterWaypoint = 1;
    private const int PatrolWaypoint = 3;
    private const int TankerWaypoint = 5;
    private const int ContainerShipWaypoint = 8;
    private const int RearEscortWaypoint = 10;
    private const int HunterWaypoint = 2;

    /// <summary>The hunters' aim and the rate of their cannon.</summary>
    private const int HeliSpread = 35;
    private const float HeliFireRate = 0.45f;

    private static Vector3 Station(float x, float z) => new(ConvoyStart.X + x, SeaLevel, ConvoyStart.Y + z);

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform player = rig.Player.Transform;
        GameObject mrgRocket = MrgRocket.Build(scene, r, fx);

        // The lead escort, its crew at quarters from the start: riflemen fore and aft of the bridge.
        GameObject lead = Gunboat.Place(scene, r, "Lead Escort", Station(40f, 120f), 0f, player, guns: 2);
        UnderWay(scene, r, lead);
        ArmedSoldier.Rifleman(scene, lead.Transform, "Lead Escort Rifleman Fore", new Vector3(1.8f, 2.1f, 4f), 90f, variant: 0, fx);
        // Abaft the bridge, clear of the stern gun's shield.
        ArmedSoldier.Rifleman(scene, lead.Transform, "Lead Escort Rifleman Aft", new Vector3(2.9f, 2.1f, -12f), 90f, variant: 1, fx);
        HintArrow.Place(scene, lead.Transform, "Hint Arrow", new Vector3(1.8f, 2.1f, 4f), 6f);

        // The lead freighter: a rocket man up on the containers, two riflemen together aft (a rocket takes both), a rocket
        // team on the foredeck.
        GameObject freighter = Freighter.Place(scene, r, "Lead Freighter", Station(-20f, 60f), 0f, tanker: false, helicopter: player);
        UnderWay(scene, r, freighter);
        Transform leadCrew = groups.ReleasedAt(LeadFreighterWaypoint, "Lead Freighter Crew", freighter.Transform);
        ArmedSoldier.RocketMan(scene, leadCrew, "Lead Freighter Rocket Man", OnContainers(3.2f), 90f, fx);
        ArmedSoldier.Rifleman(scene, leadCrew, "Lead Freighter Rifleman", Deck(4f, -17f), 90f, variant: 2, fx);
        ArmedSoldier.Rifleman(scene, leadCrew, "Lead Freighter Rifleman Port", Deck(1f, -14f), 90f, variant: 0, fx);
        MrgSoldier.Place(scene, leadCrew, "Lead Freighter Rocket Team", Deck(-2f, 21f), 90f, mrgRocket);

        // A hunting helicopter comes in from the north-east, off a carrier over the horizon.
        Transform hunters = groups.ReleasedAt(HunterWaypoint, "Hunters");
        Hunter.Place(scene, hunters, rig, "Attack Helicopter", terrain.PointAt(Polar(60f, 700f)) + new Vector3(0f, 90f, 0f), new Vector3(-55f, 6f, 18f), HeliSpread, HeliFireRate, fx);

        // Patrol boats weaving up the flanks, a gunner at each stern.
        Transform patrols = groups.ReleasedAt(PatrolWaypoint, "Patrol Boats");
        PatrolBoatAlong(scene, r, patrols, player, "East Patrol Boat", Station(70f, -40f), 45f, variant: 3, fx);
        PatrolBoatAlong(scene, r, patrols, player, "West Patrol Boat", Station(-80f, 0f), -25f, variant: 0, fx);

        // The tanker: two riflemen together on the catwalk, a rocket man under orders by the bridge.
        GameObject tanker = Freighter.Place(scene, r, "Tanker", Station(-20f, -30f), 0f, tanker: true, helicopter: player);
        UnderWay(scene, r, tanker);
        Transform tankerCrew = groups.ReleasedAt(TankerWaypoint, "Tanker Crew", tanker.Transform);
        ArmedSoldier.Rifleman(scene, tankerCrew, "Tanker Rifleman", Deck(3f, 10f), 90f, variant: 1, fx);
        ArmedSoldier.Rifleman(scene, tankerCrew, "Tanker Rifleman Fore", Deck(3f, 14f), 90f, variant: 3, fx);
        Enemies.LauncherSoldier(scene, tankerCrew, "Tanker Rocket Man", Deck(-4f, -18f), 90f, fx: fx);

        // The container ship: riflemen on the containers, a rocket team on the foredeck.
        GameObject boxes = Freighter.Place(scene, r, "Container Ship", Station(-20f, -120f), 0f, tanker: false, helicopter: player);
        UnderWay(scene, r, boxes);
        Transform boxCrew = groups.ReleasedAt(ContainerShipWaypoint, "Container Ship Crew", boxes.Transform);
        ArmedSoldier.Rifleman(scene, boxCrew, "Container Ship Rifleman", OnContainers(3.2f), 90f, variant: 2, fx);
        ArmedSoldier.Rifleman(scene, boxCrew, "Container Ship Rifleman Aft", OnContainers(0f, aft: true), 90f, variant: 1, fx);
        Enemies.RifleSoldier(scene, boxCrew, "Container Ship Lookout", OnContainers(-3.2f, aft: true), 90f, variant: 3, fx: fx);
        MrgSoldier.Place(scene, boxCrew, "Container Ship Rocket Team", Deck(2f, 21f), 90f, mrgRocket);

        // A second hunter comes in from the carrier with the patrol boats, behind the first off the door.
        Hunter.Place(scene, patrols, rig, "Second Attack Helicopter", terrain.PointAt(Polar(30f, 700f)) + new Vector3(0f, 90f, 0f), new Vector3(-50f, 10f, -12f),
            HeliSpread, HeliFireRate, fx);

        // The rear escort closing up the line: riflemen fore and aft, a rocket man.
        GameObject rear = Gunboat.Place(scene, r, "Rear Escort", Station(40f, -170f), 0f, player, guns: 1);
        UnderWay(scene, r, rear);
        Transform rearCrew = groups.ReleasedAt(RearEscortWaypoint, "Rear Escort Crew", rear.Transform);
        ArmedSoldier.Rifleman(scene, rearCrew, "Rear Escort Rifleman", new Vector3(1.8f, 2.1f, 4f), -90f, variant: 0, fx);
        ArmedSoldier.Rifleman(scene, rearCrew, "Rear Escort Rifleman Aft", new Vector3(2.9f, 2.1f, -12f), -90f, variant: 2, fx);
        ArmedSoldier.RocketMan(scene, rearCrew, "Rear Escort Rocket Man", new Vector3(-1.6f, 2.1f, -12f), -90f, fx);
    }

    /// <summary>A point on a freighter's deck, across and along from its middle.</summary>
    private static Vector3 Deck(float across, float along) => new(across, FreighterModel.DeckHeight, along);

    /// <summary>On top of the second (or, <paramref name="aft"/>, the fourth) row of a freighter's containers, both stacked three high.</summary>
    private static Vector3 OnContainers(float across, bool aft = false) => new(across, FreighterModel.DeckHeight + 7.8f, aft ? -10f : 6f);

    /// <summary>A patrol boat weaving north along the convoy's flank from <paramref name="at"/>, <paramref name="width"/> to one side, a gunner at her stern.</summary>
    private static void PatrolBoatAlong(SceneBuilder scene, Transform r, Transform group, Transform player, string name, Vector3 at, float width, int variant, EffectSet fx)
    {
        GameObject boat = PatrolBoat.Place(scene, group, name, at, 0f, player);
        // Weaving, she makes good about the convoy's speed.
        Convoy.Steam(scene, r, boat, Convoy.Weave(at, width, 50f, (int)(CourseLength / 50f)), ConvoySpeed * 2.3f);
        ArmedSoldier.Rifleman(scene, PatrolBoat.AftDeck(boat), name + " Gunner", Vector3.Zero, 90f, variant, fx);
    }
}
