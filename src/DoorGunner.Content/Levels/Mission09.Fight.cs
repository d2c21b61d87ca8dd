using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The canyon's defence. At the trestle, runners on the road and the bridge answer the first shots, a hint arrow over
/// the first of them; the mining camp wakes as the helicopter comes up the canyon, its riflemen stopping to fight
/// once the gunner opens fire, a rocket man on the headframe's platform; the ledges above hold riflemen who fire on
/// their own from the moment they wake, and a rocket man watches from the mesa's rim. An attack helicopter comes down
/// the canyon after the helicopter.
/// </summary>
public static partial class Mission09
{
    /// <summary>Waypoints of the route (of 14) at which each part of the canyon wakes.</summary>
    private const int CampWakes = 1;

    private const int HunterWakes = 2;
    private const int LedgesWake = 4;
    private const int RimWakes = 7;

    /// <summary>The canyon's hunter shoots wide: the walls leave it little room to line up.</summary>
    private const int HunterSpread = 70;

    private const float HunterFireRate = 0.5f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Transform player = rig.Player.Transform;
        Vector3 Floor(float along, float inward) => terrain.PointAt(Canyon(along, inward));
        float FacingRiver(Vector3 from, float along) => Heading(from, Canyon(along, 0f));

        // The trestle: a runner on the road before it, under the hint arrow, and a rifleman at the bridge's end.
        Vector3 roadFrom = Floor(Trestle - 12f, RoadInward - 2f), roadTo = Floor(Trestle - 6f, RoadInward + 2f);
        RunnerSoldier.Place(scene, r, "Road Runner", roadFrom, FacingRiver(roadFrom, Trestle), variant: 0,
            beat: Beat.Between(scene, r, "Road Beat", roadFrom, roadTo));
        HintArrow.Place(scene, r, "Hint Arrow", roadFrom, 5f);
        Vector3 bridgeEnd = Floor(Trestle + 3f, TrestleHalf + 2f);
        Enemies.RifleSoldier(scene, r, "Trestle Rifleman", bridgeEnd, FacingRiver(bridgeEnd, Trestle), 2, fx: fx);

        // The mining camp on its shelf: a rifleman in the yard who fires the moment the camp wakes, one who waits for the
        // gunner's first shots, and a rocket man up on the headframe.
        Transform camp = groups.ReleasedAt(CampWakes, "Camp Group");
        Vector3 yard = Floor(Camp - 3f, CampInward - 10f);
        ArmedSoldier.Rifleman(scene, camp, "Camp Rifleman 1", yard, FacingRiver(yard, Camp - 3f), variant: 1, fx);
        Vector3 hut = Floor(Camp + 7f, CampInward - 6f);
        Enemies.RifleSoldier(scene, camp, "Camp Rifleman 2", hut, FacingRiver(hut, Camp + 7f), 2, fx: fx);
        Vector3 frame = terrain.PointAt(Canyon(Camp + 5f, CampInward + 4f));
        ArmedSoldier.RocketMan(scene, camp, "Headframe Rocket Man", frame + new Vector3(0f, CanyonModels.PlatformHeight(HeadframeHeight) + 0.15f, 0f),
            FacingRiver(frame, Camp + 5f), fx);

        // An attack helicopter comes down the canyon from behind the mesa.
        Transform hunt = groups.ReleasedAt(HunterWakes, "Hunter Group");
        Hunter.Place(scene, hunt, rig, "Attack Helicopter", Floor(Camp + 60f, -10f) + new Vector3(0f, 90f, 0f), new Vector3(-45f, 6f, 25f),
            HunterSpread, HunterFireRate, fx);

        // The ledges: two riflemen who fire as soon as they wake, and a runner pacing the trestle's deck below.
        Transform ledges = groups.ReleasedAt(LedgesWake, "Ledge Group");
        Vector3 deckFrom = DeckPoint(-12f), deckTo = DeckPoint(10f);
        RunnerSoldier.Place(scene, ledges, "Trestle Runner", deckFrom, 0f, variant: 1, beat: Beat.Between(scene, ledges, "Trestle Beat", deckFrom, deckTo));
        for (int i = 0; i < 2; i++)
        {
            Vector3 at = terrain.PointAt(Ledge(LedgeSpots[i]));
            ArmedSoldier.Rifleman(scene, ledges, $"Ledge Rifleman {i + 1}", at, FacingRiver(at, LedgeSpots[i].Along), variant: i + 1, fx);
        }

        // A launcher truck on the road at the narrows, its rack raised over the route.
        Vector3 truck = Road(Narrows);
        Vector3 aim = terrain.PointAt(Canyon(Narrows - 8f, -RouteOutward)) + new Vector3(0f, FlightHeight, 0f) - truck;
        Enemies.LauncherTruck(scene, ledges, "Launcher Truck", truck, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);

        // The rim: a rocket man on the mesa's edge and a rifleman on the ledge below him.
        Transform rim = groups.ReleasedAt(RimWakes, "Rim Group");
        Vector3 edge = terrain.PointAt(Ledge(LedgeSpots[2]));
        ArmedSoldier.RocketMan(scene, rim, "Rim Rocket Man", edge, FacingRiver(edge, LedgeSpots[2].Along), fx);
        Vector3 low = terrain.PointAt(Ledge(LedgeSpots[3]));
        ArmedSoldier.Rifleman(scene, rim, "Rim Rifleman", low, FacingRiver(low, LedgeSpots[3].Along), variant: 3, fx);
    }

    /// <summary>A point on the trestle's deck, <paramref name="along"/> from its middle toward the mesa.</summary>
    private static Vector3 DeckPoint(float along)
    {
        Vector2 at = Canyon(Trestle, along);
        return new Vector3(at.X, TrestleDeck, at.Y);
    }
}
