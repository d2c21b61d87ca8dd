using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using static DoorGunner.Content.Levels.MapPoints;

namespace DoorGunner.Content.Levels;

/// <summary>
/// The airfield's defence, post by post, each under a floodlight (a man on his own beside a work lamp) so the gunner
/// can find its men in the dark: a
/// picket at the runway's west end (a hint arrow over it), a gun pit by the runway, the fuel farm's guard round the
/// bowsers, rocket teams on the hangars' roofs, the ground crew among the parked jets and the tower's guard. Most
/// posts are squads standing close together, as a rocket finds them best; the rocket teams fire from the moment they
/// wake, wherever the helicopter is, and a hunter comes up from the far side of the field.
/// </summary>
public static partial class Mission11
{
    /// <summary>Waypoints of the route (of 14) at which each post wakes.</summary>
    private const int PitWakes = 1;

    private const int HunterWakes = 1;
    private const int FuelFarmWakes = 4;
    private const int HangarsWake = 6;
    private const int ApronWakes = 8;
    private const int TowerWakes = 10;

    /// <summary>The hunter's aim and cannon: keener than the canyon's or the base's, over the field's open ground.</summary>
    private const int HunterSpread = 50;

    private const float HunterFireRate = 0.5f;

    private static void Fight(SceneBuilder scene, Transform r, Terrain terrain, PlayerRig rig, EffectSet fx)
    {
        var groups = new EnemyGroups(scene, r, rig);
        GameObject rocket = MrgRocket.Build(scene, r, fx);
        float Facing(Vector3 from) => Heading(from, Centre + (new Vector2(from.X, from.Z) - Centre) * 3f);

        // South of the runway's west half, ahead of the helicopter as the gunner takes over: two runners of the picket
        // together under a floodlight and the hint arrow, a third down the runway's edge.
        Vector3 picket = Field(-86f, -42f);
        Floodlight(scene, r, "Picket Floodlight", picket + new Vector3(6f, 0f, -4f));
        Squad(scene, r, "Picket", picket, Facing(picket), fx, runners: 2);
        HintArrow.Place(scene, r, "Hint Arrow", picket, 5f);
        RunnerSoldier.Place(scene, r, "Picket Runner 3", Field(-60f, -26f), Facing(picket), variant: 2);
        Lamp(scene, r, "Picket Lamp", Field(-60f, -26f));

        // A gun pit south of the runway: two riflemen inside its sandbags, a rocket man in the open beside it.
        Transform pit = groups.ReleasedAt(PitWakes, "Gun Pit Group");
        Vector3 pitAt = Field(-5f, -40f);
        SolidScenery.Place(scene, r, "Gun Pit", pitAt, 180f, new Vector3(8f, 1.1f, 8f), o => AirfieldModels.GunPit(o), lift: -0.4f);
        Floodlight(scene, r, "Pit Floodlight", pitAt + new Vector3(-7f, 0f, 5f));
        Squad(scene, pit, "Pit", pitAt, 180f, fx, riflemen: 2);
        ArmedSoldier.RocketMan(scene, pit, "Pit Rocket Man", pitAt + new Vector3(16f, 0f, 3f), 180f, fx);
        Lamp(scene, r, "Pit Lamp", pitAt + new Vector3(16f, 0f, 3f));

        Transform hunt = groups.ReleasedAt(HunterWakes, "Hunter Group");
        Hunter.Place(scene, hunt, rig, "Attack Helicopter", Field(60f, 300f) + new Vector3(0f, 70f, 0f), Hunter.DoorPost, HunterSpread, HunterFireRate, fx);

        // The fuel farm: two runners at the bowsers, one by the tanks and a rocket team on the nearest tank's roof.
        Transform fuel = groups.ReleasedAt(FuelFarmWakes, "Fuel Farm Group");
        Vector3 bowsers = Field(FuelFarm.X - 2f, FuelFarm.Y - 14f);
        Floodlight(scene, r, "Fuel Farm Floodlight", bowsers + new Vector3(8f, 0f, -6f));
        Squad(scene, fuel, "Fuel Farm", bowsers, Facing(bowsers), fx, runners: 2);
        RunnerSoldier.Place(scene, fuel, "Fuel Farm Runner 3", Field(FuelFarm.X + 30f, FuelFarm.Y + 8f), Facing(bowsers), variant: 3);
        Lamp(scene, r, "Fuel Farm Lamp", Field(FuelFarm.X + 30f, FuelFarm.Y + 8f));
        Vector3 tankTop = Field(FuelFarm.X, FuelFarm.Y + 22f) + new Vector3(0f, 9.4f, 0f);
        MrgSoldier.Place(scene, fuel, "Tank Rocket Man", tankTop, Facing(tankTop), rocket);
        Lamp(scene, r, "Tank Lamp", tankTop);

        // The hangars: a rocket team on each outer roof and a rifleman in the middle door.
        Transform hangars = groups.ReleasedAt(HangarsWake, "Hangars Group");
        foreach ((float x, int i) in new[] { (-60f, 1), (50f, 2) })
        {
            Vector3 roof = Field(x, HangarZ) + new Vector3(0f, 40f * 0.45f + 0.2f, 0f);
            MrgSoldier.Place(scene, hangars, $"Hangar Rocket Man {i}", roof, 180f, rocket);
            Lamp(scene, r, $"Hangar Roof Lamp {i}", roof);
        }
        Vector3 door = Field(-5f, HangarZ - 22f);
        ArmedSoldier.Rifleman(scene, hangars, "Hangar Rifleman", door, 180f, variant: 2, fx);

        // The apron: the ground crew among the parked jets, two together and one on his own.
        Transform apron = groups.ReleasedAt(ApronWakes, "Apron Group");
        Vector3 crew = Field(-48f, ApronZ + 2f);
        Squad(scene, apron, "Ground Crew", crew, 180f, fx, runners: 2);
        RunnerSoldier.Place(scene, apron, "Ground Crew Runner 3", Field(10f, ApronZ + 4f), 180f, variant: 1);
        Lamp(scene, r, "Ground Crew Lamp", Field(10f, ApronZ + 4f));

        // The tower: a rocket team on its balcony, two riflemen at its foot.
        Transform tower = groups.ReleasedAt(TowerWakes, "Tower Group");
        Vector3 towerAt = Field(TowerAt.X, TowerAt.Y);
        MrgSoldier.Place(scene, tower, "Tower Rocket Man", towerAt + Vector3.Transform(AirfieldModels.TowerBalcony(TowerHeight), Rotations.FromEuler(0f, 180f, 0f)),
            180f, rocket);
        Vector3 foot = towerAt + new Vector3(4f, 0f, -8f);
        Floodlight(scene, r, "Tower Floodlight", foot + new Vector3(7f, 0f, 0f));
        Squad(scene, tower, "Tower Guard", foot, Facing(foot), fx, riflemen: 2);
    }

    /// <summary>
    /// Soldiers standing close round <paramref name="at"/>, a few paces apart: runners (who fire back once the gunner
    /// opens fire), riflemen (who fire from the moment they wake) and rocket men.
    /// </summary>
    private static void Squad(SceneBuilder scene, Transform group, string name, Vector3 at, float yaw, EffectSet fx, int runners = 0, int riflemen = 0, int rocketMen = 0)
    {
        int n = 0;
        Vector3 Spot() => at + Vector3.Transform(new Vector3((n % 3 - 1) * 3.2f, 0f, n / 3 * -3f + (n % 2) * 1.2f), Rotations.FromEuler(0f, yaw, 0f));
        for (int i = 0; i < runners; i++, n++)
        {
            RunnerSoldier.Place(scene, group, $"{name} Runner {i + 1}", Spot(), yaw, variant: n);
        }
        for (int i = 0; i < riflemen; i++, n++)
        {
            ArmedSoldier.Rifleman(scene, group, $"{name} Rifleman {i + 1}", Spot(), yaw, variant: n, fx);
        }
        for (int i = 0; i < rocketMen; i++, n++)
        {
            ArmedSoldier.RocketMan(scene, group, $"{name} Rocket Man {i + 1}", Spot(), yaw, fx);
        }
    }

    /// <summary>A work lamp on a short pole beside a man on his own, its pool of light round him.</summary>
    private static void Lamp(SceneBuilder scene, Transform r, string name, Vector3 beside) =>
        SolidScenery.Place(scene, r, name, beside + new Vector3(2.5f, 0f, 0f), 0f, new Vector3(0.3f, 6f, 0.3f), o => AirfieldModels.FloodMast(o, 6f, 6f));

    private static void Floodlight(SceneBuilder scene, Transform r, string name, Vector3 at) =>
        SolidScenery.Place(scene, r, name, at, 0f, new Vector3(0.5f, 14f, 0.5f), o => AirfieldModels.FloodMast(o, 14f, 12f));
}
