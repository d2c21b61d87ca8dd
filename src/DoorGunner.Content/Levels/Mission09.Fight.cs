using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The canyon's defence. At the trestle, a runner on the road (a hint arrow over him) and a rifleman at the bridge's
/// end answer the first shots; the mining camp wakes as the helicopter comes up the canyon, a rocket man in its yard,
/// a rifleman who stops to fight once the gunner opens fire and a rocket man on the headframe's platform; at the foot
/// of the mesa's cliffs a rocket man and a rifleman, then the rim's, hold the floor, and a runner paces the trestle's
/// deck; at the narrows a rocket man, runners on the road and a launcher truck hold the far reach. An attack helicopter
/// comes down the canyon after the helicopter. Most of the canyon's men fire rockets: the mesa stops a rocket, so a man
/// the helicopter has left behind the rock no longer reaches it, and each post stands in the open, where a shot
/// aimed as a person aims does not clip the cliff.
/// </summary>
public static partial class Mission09
{
    /// <summary>Waypoints of the route (of 14) at which each part of the canyon wakes.</summary>
    private const int CampWakes = 1;

    private const int HunterWakes = 2;
    private const int LedgesWake = 4;
    private const int RimWakes = 7;
    private const int NarrowsWake = 10;

    /// <summary>The canyon's hunter shoots wide: the walls leave it little room to line up.</summary>
    private const int HunterSpread = 150;

    private const float HunterFireRate = 0.7f;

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
        ArmedSoldier.RocketMan(scene, camp, "Camp Rocket Man", yard, FacingRiver(yard, Camp - 3f), fx);
        Vector3 hut = Floor(Camp + 7f, CampInward - 6f);
        Enemies.RifleSoldier(scene, camp, "Camp Rifleman 2", hut, FacingRiver(hut, Camp + 7f), 2, fx: fx);
        Vector3 frame = terrain.PointAt(Canyon(Camp + 5f, CampInward + 4f));
        ArmedSoldier.RocketMan(scene, camp, "Headframe Rocket Man", frame + new Vector3(0f, CanyonModels.PlatformHeight(HeadframeHeight) + 0.15f, 0f),
            FacingRiver(frame, Camp + 5f), fx);

        // An attack helicopter comes down the canyon from behind the mesa.
        Transform hunt = groups.ReleasedAt(HunterWakes, "Hunter Group");
        // Its post is high off the door and ahead, above the line of the gunner's fire at the canyon's floor.
        Hunter.Place(scene, hunt, rig, "Attack Helicopter", Floor(Camp + 60f, -10f) + new Vector3(0f, 90f, 0f), new Vector3(-35f, 14f, 30f),
            HunterSpread, HunterFireRate, fx);

        // The cliff's foot: a rocket man, a rifleman who waits for the gunner's fire, and a runner pacing the trestle's deck.
        Transform ledges = groups.ReleasedAt(LedgesWake, "Ledge Group");
        Vector3 deckFrom = DeckPoint(-12f), deckTo = DeckPoint(10f);
        RunnerSoldier.Place(scene, ledges, "Trestle Runner", deckFrom, 0f, variant: 1, beat: Beat.Between(scene, ledges, "Trestle Beat", deckFrom, deckTo));
        Vector3 first = terrain.PointAt(Ledge(LedgeSpots[0])), second = terrain.PointAt(Ledge(LedgeSpots[1]));
        ArmedSoldier.RocketMan(scene, ledges, "Ledge Rocket Man", first, FacingRiver(first, LedgeSpots[0].Along), fx);
        Enemies.RifleSoldier(scene, ledges, "Ledge Rifleman", second, FacingRiver(second, LedgeSpots[1].Along), 2, fx: fx);

        // Further round the cliff's foot: a rocket man and a rifleman.
        Transform rim = groups.ReleasedAt(RimWakes, "Rim Group");
        Vector3 edge = terrain.PointAt(Ledge(LedgeSpots[2]));
        ArmedSoldier.RocketMan(scene, rim, "Rim Rocket Man", edge, FacingRiver(edge, LedgeSpots[2].Along), fx);
        Vector3 low = terrain.PointAt(Ledge(LedgeSpots[3]));
        Enemies.RifleSoldier(scene, rim, "Rim Rifleman", low, FacingRiver(low, LedgeSpots[3].Along), 3, fx: fx);

        NarrowsPost(scene, groups, terrain, player, fx);
    }

    /// <summary>
    /// The narrows, the far reach of the canyon: a rocket man by the broken lorry, two runners on the road, and a
    /// launcher truck whose rack is raised over the route.
    /// </summary>
    private static void NarrowsPost(SceneBuilder scene, EnemyGroups groups, Terrain terrain, Transform player, EffectSet fx)
    {
        Transform narrows = groups.ReleasedAt(NarrowsWake, "Narrows Group");
        Vector3 lorry = Road(Narrows - 12f) + new Vector3(3f, 0f, 3f);
        ArmedSoldier.RocketMan(scene, narrows, "Narrows Rocket Man", lorry, Heading(lorry, Canyon(Narrows - 12f, 0f)), fx);
        for (int i = 0; i < 2; i++)
        {
            Vector3 from = Road(Narrows + i * 10f), to = Road(Narrows + i * 10f + 5f);
            RunnerSoldier.Place(scene, narrows, $"Narrows Runner {i + 1}", from, 0f, variant: i + 2,
                beat: Beat.Between(scene, narrows, $"Narrows Beat {i + 1}", from, to));
        }
        Vector3 truck = Road(Narrows + 30f);
        Vector3 aim = terrain.PointAt(Canyon(Narrows + 22f, -RouteOutward)) + new Vector3(0f, FlightHeight, 0f) - truck;
        Enemies.LauncherTruck(scene, narrows, "Launcher Truck", truck, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, player, fx.EnemyMissile);
    }

    /// <summary>A point on the trestle's deck, <paramref name="along"/> from its middle toward the mesa.</summary>
    private static Vector3 DeckPoint(float along)
    {
        Vector2 at = Canyon(Trestle, along);
        return new Vector3(at.X, TrestleDeck, at.Y);
    }
}
