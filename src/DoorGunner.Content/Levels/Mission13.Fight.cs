using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The district's defence, quarter by quarter as the helicopter comes round: riflemen on the roofs, who fire from
/// the moment their quarter wakes, and riflemen in the streets, who answer the gunner's fire and, here, keep firing
/// once they have begun; rocket men on roofs, in the park and on the flyover; a launcher lorry in the works yard and
/// a hunting helicopter over the district. A rifleman watches from the radio mast's platform.
/// </summary>
public static partial class Mission13
{
    /// <summary>Waypoints of the route (of 14) at which each quarter wakes, a little before the helicopter comes round to it.</summary>
    private const int MastWaypoint = 1;
    private const int WorksWaypoint = 3;
    private const int EstateNorthWaypoint = 5;
    private const int EstateSouthWaypoint = 8;
    private const int FlyoverWaypoint = 10;
    private const int HunterWaypoint = 2;

    /// <summary>The hunters' aim and the rate of their cannon.</summary>
    private const int HeliSpread = 58;
    private const float HeliFireRate = 0.6f;

    /// <summary>The route point the launcher lorry's rack aims over.</summary>
    private const int LorryAimPoint = 4;

    /// <summary>The estate's plots where its tallest blocks stand, each with a man on its roof.</summary>
    private static readonly Vector2 TowerNorth = EstateAt + new Vector2(0f, 2f * CityDistrict.PlotSize);
    private static readonly Vector2 TowerWest = EstateAt + new Vector2(-2f * CityDistrict.PlotSize, CityDistrict.PlotSize);
    private static readonly Vector2 TowerSouth = EstateAt + new Vector2(CityDistrict.PlotSize, -CityDistrict.PlotSize);

    /// <summary>The east bank's block nearest the river, where the first rifleman stands.</summary>
    private static readonly Vector2 RiverBlock = EastBankAt + new Vector2(-CityDistrict.PlotSize, CityDistrict.PlotSize);

    /// <summary>The plots the estates leave to the fight's own blocks.</summary>
    private static IReadOnlyList<(Vector2 At, float Clear)> KeyPlots => [(TowerNorth, 10f), (TowerWest, 10f), (TowerSouth, 10f), (RiverBlock, 10f)];

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, List<Vector3> loop, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        Vector3 Ground(Vector2 at) => terrain.PointAt(at);

        // Awake from the start, off the open door: a rifleman on the block by the river under the hint arrow, and one
        // walking the embankment who answers the gunner's fire.
        Vector3 riverRoof = CityDistrict.Block(scene, r, "River Block", Ground(RiverBlock), 0f, 18f, 12f, 18f, 1);
        ArmedSoldier.Rifleman(scene, r, "River Block Rifleman", riverRoof + new Vector3(-4f, 0f, 0f), -90f, variant: 0, fx);
        HintArrow.Place(scene, r, "Hint Arrow", riverRoof + new Vector3(-4f, 0f, 0f), 6f);
        Vector3 bankFrom = Ground(new Vector2(RiverAt(-60f) + 48f, -60f)), bankTo = Ground(new Vector2(RiverAt(20f) + 48f, 20f));
        Enemies.RifleSoldier(scene, r, "Embankment Rifleman", bankFrom, -90f, variant: 1, Beat.Between(scene, r, "Embankment Beat", bankFrom, bankTo), fx);

        // The mast and the park: a rifleman on the mast's platform, a rocket man walking the park.
        Transform mast = groups.ReleasedAt(MastWaypoint, "Mast Group");
        Vector3 platform = terrain.PointAt(MastAt) + new Vector3(0f, CityModels.PlatformHeight(MastHeight), 0f);
        ArmedSoldier.Rifleman(scene, mast, "Mast Rifleman", platform + new Vector3(0f, 0f, -1f), 200f, variant: 2, fx);
        Vector3 parkFrom = Ground(ParkAt + new Vector2(-20f, -10f)), parkTo = Ground(ParkAt + new Vector2(15f, 20f));
        Enemies.LauncherSoldier(scene, mast, "Park Rocket Man", parkFrom, 0f, Beat.Between(scene, mast, "Park Beat", parkFrom, parkTo), fx);

        // The works: a rocket man on a shed's ridge, a rifleman in the yard, the launcher lorry.
        Transform works = groups.ReleasedAt(WorksWaypoint, "Works Group");
        ArmedSoldier.RocketMan(scene, works, "Works Rocket Man", Ground(WorksAt + new Vector2(0f, -17f)) + new Vector3(8f, 11.4f, 0f), 180f, fx);
        Enemies.RifleSoldier(scene, works, "Works Rifleman", Ground(WorksAt + new Vector2(-21f, -40f)), 180f, variant: 3, fx: fx);
        Vector3 lorryAt = Ground(WorksAt + new Vector2(40f, -42f));
        Vector3 aim = loop[LorryAimPoint] + new Vector3(0f, 10f, 0f) - lorryAt;
        Enemies.LauncherTruck(scene, works, "Launcher Lorry", lorryAt, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, rig.Player.Transform, fx.EnemyMissile);

        // The estate's north: riflemen on two tower blocks.
        Transform north = groups.ReleasedAt(EstateNorthWaypoint, "Estate North Group");
        Vector3 northRoof = CityDistrict.Block(scene, north, "North Tower", Ground(TowerNorth), 90f, 22f, 12f, 33f, 0);
        ArmedSoldier.Rifleman(scene, north, "North Tower Rifleman", northRoof + new Vector3(0f, 0f, 3f), 0f, variant: 0, fx);
        Vector3 westRoof = CityDistrict.Block(scene, north, "West Tower", Ground(TowerWest), 0f, 22f, 12f, 30f, 2);
        ArmedSoldier.Rifleman(scene, north, "West Tower Rifleman", westRoof + new Vector3(-6f, 0f, 2f), -60f, variant: 1, fx);

        // A hunting helicopter comes in over the works early on.
        Transform hunter = groups.ReleasedAt(HunterWaypoint, "Hunter Group");
        Hunter.Place(scene, hunter, rig, "Attack Helicopter", terrain.PointAt(Polar(100f, 520f)) + new Vector3(0f, 100f, 0f), new Vector3(-55f, 6f, 20f), HeliSpread, HeliFireRate, fx);

        // The estate's south and the lorry park: a rocket man on a tower, a rifleman among the lorries.
        Transform south = groups.ReleasedAt(EstateSouthWaypoint, "Estate South Group");
        Vector3 southRoof = CityDistrict.Block(scene, south, "South Tower", Ground(TowerSouth), 0f, 20f, 12f, 27f, 4);
        ArmedSoldier.RocketMan(scene, south, "South Tower Rocket Man", southRoof + new Vector3(5f, 0f, -3f), 200f, fx);
        Enemies.RifleSoldier(scene, south, "Lorry Park Rifleman", Ground(LorryParkAt + new Vector2(14f, 8f)), 160f, variant: 2, fx: fx);

        // The flyover and the filling station: a rocket man on the deck, a rifleman by the pumps.
        Transform flyover = groups.ReleasedAt(FlyoverWaypoint, "Flyover Group");
        ArmedSoldier.RocketMan(scene, flyover, "Flyover Rocket Man", Ground(new Vector2(-60f, RingRoadZ)) + new Vector3(0f, CityModels.DeckHeight, 4f), 180f, fx);
        Enemies.RifleSoldier(scene, flyover, "Station Rifleman", Ground(StationAt + new Vector2(-9f, 2f)), Heading(StationAt, Vector2.Zero), variant: 0, fx: fx);
    }
}
