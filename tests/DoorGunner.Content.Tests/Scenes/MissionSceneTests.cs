/*
 * Runs the same checks over each built level from 2 upwards, starting the mission anew for each.
 * Start turns a level into the index from 0 that the session and GameManager use, and returns the
 * mission's root object. The kill rules are restated here as tables from a soldier's tag and the
 * level to the component that must be on him, so a change to the rules in the game has to be
 * matched in KilledBy or KilledByRocket. Groups does the same for the route messages that wake
 * sleeping enemies.
 */
using System.Numerics;
using DoorGunner.Content.Levels;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>
/// Every mission after the first, as the play scene builds it: a place of its own, enemies its kill rules can
/// count, each within the gunner's reach from the route, groups woken along the route, and the hand-over to the
/// gunner's view at the level's cruising speed.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionSceneTests : IDisposable
{
    /// <summary>Kills needed, by level.</summary>
    private static readonly int[] Goals = [3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 9, 9, 10, 13];

    /// <summary>
    /// The tags looked at when soldiers are collected. A soldier with any other tag is passed over
    /// by these tests, so a new tag must be added here and in both kill tables.
    /// </summary>
    private static readonly string[] SoldierTags = ["Enemy", "Enemyrun", "MRG1", "Enemy1"];

    private readonly PlaySession _session = new();

    public static TheoryData<int> Levels => [.. GamePlayScene.BuiltLevels.Where(level => level >= 2)];

    public void Dispose() => _session.Dispose();

    private World World => _session.Engine.World;

    /// <summary>
    /// Levels count from 1 here and in Goals' order, but from 0 in the session and in
    /// GameManager.Levels, so level 15 is index 14.
    /// </summary>
    private GameObject Start(int level)
    {
        _session.StartMission(level - 1);
        return GameManager.instance!.Levels[level - 1]!;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EverySoldierCarriesWhatItsKillRuleCallsAndEnoughAreCountedForTheGoal(int level)
    {
        GameObject root = Start(level);
        GameObject[] soldiers = [.. root.SelfAndDescendants().Where(o => SoldierTags.Contains(o.Tag))];
        foreach (GameObject s in soldiers)
        {
            // The bullet rule is asked first, and the rocket rule only where rockets are offered.
            // An "MRG1" in level 14 has no bullet rule, so he needs the mrganimation that the
            // rocket calls; in level 13 he would fail the check as a soldier nothing kills.
            Type? needed = KilledBy(s.Tag, level) ?? (RocketMissions.Contains(level) ? KilledByRocket(s.Tag) : null);
            Assert.True(needed is not null, $"{s.PathOf()} is tagged \"{s.Tag}\", which nothing kills in mission {level}");
            Assert.True(s.Components.Any(needed.IsInstanceOfType), $"{s.PathOf()} lacks the {needed.Name} its kill rule calls");
        }
        // A kill more than the goal for the gun alone, so that one missed soldier does not end the mission undecided.
        int byBullets = soldiers.Count(s => KilledBy(s.Tag, level) is not null);
        // The comparison is strict: level 2 needs 3 kills, so at least 4 soldiers must fall to the
        // gun. Those whom only a rocket kills are not counted.
        Assert.True(byBullets > Goals[level - 1], $"{byBullets} soldiers the gun kills for a goal of {Goals[level - 1]}");

        // At least two kinds of enemy.
        Type[] kinds =
        [
            typeof(EnemyFiring), typeof(launcher_EnemyFiring), typeof(PatrolBehavior), typeof(PatrolBehavior1), typeof(mrganimation),
            typeof(enemyWeapon), typeof(HeliEnemy), typeof(ShipGunN19Script), typeof(Enemy),
        ];
        // Counts kinds that occur at least once, not enemies. IsInstanceOfType also accepts
        // derived classes, so one component can count for two kinds if one derives from the other.
        int present = kinds.Count(k => root.SelfAndDescendants().Any(o => o.Components.Any(k.IsInstanceOfType)));
        Assert.True(present >= 2, $"only {present} kind of enemy");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryEnemyCanBeShotFromTheRouteAndEveryGroupIsWokenAlongIt(int level)
    {
        GameObject root = Start(level);
        // The route is taken as a list of points, and an enemy passes if he can be shot from it
        // within the limits of the gunner's view.
        Vector3[] path = RouteSight.Path(World);
        MouseLook look = root.GetComponentInChildren<MouseLook>(includeInactive: true)!;
        PhysicsWorld physics = PhysicsWorld.Of(_session.Engine);
        // Includes the guns of gunboats, which do not carry a soldier's tag. Groups still asleep
        // are checked too, since they are woken later on the same route.
        foreach (GameObject enemy in root.SelfAndDescendants().Where(o => SoldierTags.Contains(o.Tag) || o.Tag == Gunboat.GunTag))
        {
            Assert.True(RouteSight.CanBeShot(physics, path, look, enemy), $"{enemy.PathOf()} cannot be shot from the route");
        }

        RouteFollower route = World.Find(CameraSwitcherNew.RouteHolderName)!.GetComponent<RouteFollower>()!;
        // Inactive objects are searched as well, so a release script that is switched off at the
        // start is not missed.
        foreach (CountLauncherEnemiesScript release in root.GetComponentsInChildren<CountLauncherEnemiesScript>(includeInactive: true))
        {
            foreach ((string method, GameObject? group) in Groups(release))
            {
                // A slot without a group passes both checks. A filled one must be asleep now and
                // have a message on the route with the right method name and the release object's
                // name as its target; otherwise its enemies would never appear.
                Assert.False(group is not null && group.ActiveSelf, $"{group?.PathOf()} is awake before it is released");
                bool called = route.Messages.Any(m => m.Method == method && m.Target == release.Name);
                Assert.True(group is null || called, $"nothing on the route calls {method} for {group?.PathOf()}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachMissionIsAPlaceOfItsOwnWithinTheDrawingBudget(int level)
    {
        GameObject root = Start(level);
        GameObject ground = root.SelfAndDescendants().Single(o => o.Name == HeliExplode.TerrainName);
        // Adds up the ground's meshes, since it may be split over several renderers. The lower
        // limit catches a ground that is too coarse, the upper one a ground too costly to draw.
        int vertices = ground.GetComponents<MeshRenderer>().Sum(r => r.Mesh!.Vertices.Length);
        Assert.InRange(vertices, 5_000, 30_000);
        Assert.NotEmpty(World.FindAllWithTag("waterPlane"));
        Assert.True(World.FindAllWithTag(Scenery.Tag).Length > 20, "too little scenery");
        Assert.Single(root.GetComponentsInChildren<Atmosphere>(includeInactive: true));
        Assert.Single(root.GetComponentsInChildren<DirectionalLight>(includeInactive: true));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheGunnerTakesOverAfterTheOpeningShotAndTheHelicopterCruises(int level)
    {
        Start(level);
        RouteFollower route = World.Find(CameraSwitcherNew.RouteHolderName)!.GetComponent<RouteFollower>()!;
        // During the opening shot there is no main camera yet, so finding one at 15 s shows that
        // the hand-over took place.
        Assert.Null(Camera.Main(_session.Engine));

        _session.RunUntil(15f);
        Assert.NotNull(Camera.Main(_session.Engine));
        Assert.Equal(PlayerRigTemplate.MainCameraName, Camera.Main(_session.Engine)!.GameObject.Name);
        // The cruising speed expected for the level: 100 for 4, 14 and 15, 50 for 8, and 70 for
        // the others.
        Assert.Equal(level is 4 or 14 or 15 ? 100f : level is 8 ? 50f : 70f, route.CurrentValue);
        Vector3 at = route.Transform.Position;
        // Two more seconds must carry the helicopter over 20 units, which shows that the speed
        // value really moves it.
        _session.RunUntil(17f);
        Assert.True(Vector3.Distance(at, route.Transform.Position) > 20f, "the helicopter should be cruising");
    }

    /// <summary>The missions whose in-game menu offers the rockets.</summary>
    private static readonly int[] RocketMissions = [11, 12, 14, 15];

    /// <summary>The component the rocket's message reaches on a soldier of <paramref name="tag"/>, in any mission.</summary>
    private static Type? KilledByRocket(string tag) => tag switch
    {
        "Enemy" => typeof(EnemyFiring),
        "Enemyrun" => typeof(PatrolBehavior1),
        "MRG1" => typeof(mrganimation),
        "Enemy1" => typeof(launcher_EnemyFiring),
        _ => null,
    };

    /// <summary>The component a bullet's kill rule calls on a soldier of <paramref name="tag"/> in <paramref name="level"/>; null where no rule kills him.</summary>
    private static Type? KilledBy(string tag, int level) => tag switch
    {
        "Enemy" => level is 3 or 6 or 7 ? typeof(PatrolBehavior) : level is 5 ? typeof(PatrolBehavior1) : typeof(EnemyFiring),
        "Enemyrun" => level is 3 or 5 or 6 or 8 or 9 or 11 or 12 ? typeof(PatrolBehavior1) : null,
        "MRG1" => level is 3 or 11 or 12 ? typeof(mrganimation) : null,
        "Enemy1" => typeof(launcher_EnemyFiring),
        _ => null,
    };

    /// <summary>
    /// Pairs each wake-up method with the group it releases. activeBnday34 appears twice because
    /// one call wakes both groups 3 and 4. With nameof, renaming a method changes the name looked
    /// for on the route as well.
    /// </summary>
    private static IEnumerable<(string Method, GameObject? Group)> Groups(CountLauncherEnemiesScript r)
    {
        yield return (nameof(r.activeBnday34), r.launcher_enemy3);
        yield return (nameof(r.activeBnday34), r.launcher_enemy4);
        yield return (nameof(r.activeBnday5), r.launcher_enemy5);
        yield return (nameof(r.activeBnday6), r.launcher_enemy6);
        yield return (nameof(r.activeBnday7), r.launcher_enemy7);
        yield return (nameof(r.activeBnday8), r.launcher_enemy8);
        yield return (nameof(r.activeBnday9), r.launcher_enemy9);
        yield return (nameof(r.activeBnday10), r.launcher_enemy10);
    }
}
