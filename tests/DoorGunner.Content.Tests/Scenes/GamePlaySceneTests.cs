using System.Numerics;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Content.Tests.Support;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Content.Tests.Scenes;

/// <summary>The real play scene with mission 1 chosen, checked for what its components look up.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class GamePlaySceneTests : IDisposable
{
    private readonly PlaySession _session = new();

    public GamePlaySceneTests() => _session.StartMission(0);

    private World World => _session.Engine.World;

    private GameObject LevelRoot => GameManager.instance!.Levels[0]!;

    public void Dispose() => _session.Dispose();

    [Fact]
    public void Selection_activates_exactly_the_chosen_root()
    {
        GameObject?[] levels = GameManager.instance!.Levels;
        Assert.Equal(GamePlayScene.LevelCount, levels.Length);
        Assert.NotNull(levels[0]);
        Assert.Single(levels, l => l is not null && l.ActiveSelf);
        Assert.True(LevelRoot.ActiveInHierarchy);
        Assert.Null(LevelRoot.Transform.Parent);
        Assert.Null(World.Find(GamePlayScene.GameManagerName)!.Transform.Parent);

        // The other built missions keep their roots, but nothing is built under them; the rest have none.
        for (int i = 1; i < GamePlayScene.LevelCount; i++)
        {
            if (!GamePlayScene.HasMission(i))
            {
                Assert.Null(levels[i]);
                continue;
            }
            GameObject other = levels[i]!;
            Assert.Equal(GamePlayScene.RootName(i + 1), other.Name);
            Assert.False(other.ActiveSelf);
            Assert.Empty(other.Transform.Children);
        }
    }

    [Fact]
    public void What_the_mission_looks_up_is_there_and_active()
    {
        // At the start: the route holder, the helicopter by tag and by name, the launcher rocket, the camera blast.
        AssertLookups();
        Assert.Same(World.FindWithTag("Player"), World.Find(PlayerRigTemplate.PlayerName));
        Assert.NotNull(World.Find(CameraSwitcherNew.RouteHolderName)!.GetComponent<RouteFollower>());
        Assert.Null(Camera.Main(_session.Engine));

        _session.RunUntil(8.2f);

        // After the hand-over the gunner's camera is the main camera and the one that renders.
        AssertLookups();
        GameObject mainCamera = World.Find(PlayerRigTemplate.MainCameraName)!;
        Assert.Same(mainCamera, Camera.Main(_session.Engine)!.GameObject);
        Assert.Same(mainCamera, Camera.Rendering(_session.Engine)!.GameObject);
    }

    private void AssertLookups()
    {
        foreach (string name in new[] { "Player", CameraSwitcherNew.RouteHolderName, missileScript.CameraExplosionName, HeliExplode.TerrainName })
        {
            Assert.True(World.Find(name) is not null, $"no active object named \"{name}\"");
        }
        Assert.Equal("Player", World.Find("Player")!.Tag);
        GameObject? launcher = World.FindWithTag("Enemy1");
        Assert.NotNull(launcher);
        Assert.Contains(launcher.SelfAndDescendants(), o => o.Name == launcher_EnemyFiring.LauncherRocketName && o.ActiveInHierarchy);
    }

    [Fact]
    public void The_helicopter_offers_every_part_missiles_strike()
    {
        GameObject player = World.Find("Player")!;
        foreach (string tag in new[] { "HeliEffct", "HELIHIT", "Guns", "GameObject" })
        {
            GameObject[] parts = [.. player.SelfAndDescendants().Where(o => o.Tag == tag && o.GetComponent<Collider>() is not null && o.ActiveInHierarchy)];
            Assert.NotEmpty(parts);
            // Part of the helicopter's body, so a strike also reaches the hit explosion on the helicopter.
            Assert.All(parts, p => Assert.Same(player.GetComponent<RigidBody>(), p.GetComponent<Collider>()!.AttachedRigidBody));
        }
    }

    [Fact]
    public void Surfaces_are_struck_as_their_tags_say()
    {
        // Water and ground must stop the gunner's bullet rays; scenery must be solid to them.
        GameObject[] struck =
        [
            .. World.FindAllWithTag("waterPlane"), .. World.FindAllWithTag("scene"), .. World.FindAllWithTag(Gunboat.HullTag),
            .. World.FindAllWithTag(Gunboat.GunTag), World.Find(HeliExplode.TerrainName)!,
        ];
        foreach (GameObject o in struck)
        {
            Assert.True(o.GetComponent<Collider>() is not null, $"{o.PathOf()} has no collider");
            Assert.True((RayProjectile.ignoreWalkThru & (1 << o.Layer)) != 0, $"{o.PathOf()} is on layer {o.Layer}, which bullets fly through");
        }
        Assert.NotEmpty(World.FindAllWithTag("waterPlane"));
        Assert.True(World.FindAllWithTag("scene").Length > 20);
    }

    [Fact]
    public void Every_soldier_carries_what_its_kill_rule_calls()
    {
        GameObject[] soldiers = [.. LevelRoot.SelfAndDescendants().Where(o => o.Tag is "Enemy" or "Enemy1")];
        Assert.True(soldiers.Count(o => o.Tag == "Enemy") >= 3);
        Assert.True(soldiers.Count(o => o.Tag == "Enemy1") >= 2);
        foreach (GameObject s in soldiers)
        {
            if (s.Tag == "Enemy")
            {
                Assert.True(s.GetComponent<EnemyFiring>() is not null && s.GetComponent<EnemyAIVexil>() is not null, $"{s.PathOf()} lacks its rifle components");
            }
            else
            {
                Assert.True(s.GetComponent<launcher_EnemyFiring>() is not null && s.GetComponent<LauncherEnemyAIVexil>() is not null, $"{s.PathOf()} lacks its launcher components");
            }
        }
        Assert.Contains(LevelRoot.SelfAndDescendants(), o => o.GetComponent<enemyWeapon>() is not null);
        Assert.Contains(LevelRoot.SelfAndDescendants(), o => o.GetComponent<HeliEnemy>() is not null);
        // Bullets wear down only the first ship gun and call its component without looking.
        Assert.NotNull(World.FindWithTag(Gunboat.GunTag)?.GetComponent<ShipGunN19Script>());
    }

    [Fact]
    public void Every_soldier_can_be_shot_from_the_route()
    {
        // From some point of the loop each soldier must be within a gunner's range, inside the view's limits out
        // of the left door, with nothing solid in between. (The gunboat rides off the right side, where its gun
        // only flashes.)
        Vector3[] path = RouteSight.Path(World);
        MouseLook look = LevelRoot.GetComponentInChildren<MouseLook>(includeInactive: true)!;
        PhysicsWorld physics = PhysicsWorld.Of(_session.Engine);
        foreach (GameObject soldier in LevelRoot.SelfAndDescendants().Where(o => o.Tag is "Enemy" or "Enemy1"))
        {
            Assert.True(RouteSight.CanBeShot(physics, path, look, soldier, outOfTheDoor: true), $"{soldier.PathOf()} cannot be shot from the route");
        }

        // The woken group's marker lies on the route, within the distance that wakes it.
        GameObject marker = LevelRoot.GetComponentInChildren<hit_explosion>(includeInactive: true)!.FirstGroup_enemyPos!;
        Assert.True(path.Min(p => Vector3.Distance(p, marker.Transform.Position)) < 5f);
    }

    [Fact]
    public void The_gunboat_rides_on_open_water_and_its_gun_takes_on_the_helicopter()
    {
        ShipGunN19Script gun = World.FindWithTag(Gunboat.GunTag)!.GetComponent<ShipGunN19Script>()!;
        GameObject hull = World.FindAllWithTag(Gunboat.HullTag).Single(o => o.SelfAndDescendants().Contains(gun.GameObject));

        // Waterline on the surface, and deep water under the keel from bow to stern.
        Assert.Equal(World.FindWithTag("waterPlane")!.Transform.Position.Y, hull.Transform.Position.Y, 3);
        BoxCollider body = hull.GetComponent<BoxCollider>()!;
        Vector3 half = body.Size / 2f;
        float keel = hull.Transform.TransformPoint(body.Center - new Vector3(0f, half.Y, 0f)).Y;
        PhysicsWorld physics = PhysicsWorld.Of(_session.Engine);
        foreach ((float x, float z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f), (0f, 0f) })
        {
            Vector3 above = hull.Transform.TransformPoint(body.Center + new Vector3(x * half.X, 0f, z * half.Z)) + new Vector3(0f, 100f, 0f);
            RaycastHit ground = physics.RaycastAll(above, -Vector3.UnitY).First(h => h.GameObject.Name == HeliExplode.TerrainName);
            Assert.True(ground.Point.Y < keel, $"the sea bed at {ground.Point} is above the keel at {keel}");
        }

        // In range from the start: by 5 s the gun faces the helicopter and has fired its first flash at the muzzle.
        _session.RunUntil(5.1f);
        Vector3 to = World.Find("Player")!.Transform.Position - gun.Transform.Position;
        Vector3 facing = gun.Transform.Forward;
        Assert.True(Rotations.AngleBetween(new Vector3(facing.X, 0f, facing.Z), new Vector3(to.X, 0f, to.Z)) < 1f);
        Vector3 muzzle = gun.muzzelFlashPosition.Transform.Position;
        Assert.Contains(World.Objects, o => o.Name == gun.muzzleFlash.Name + "(Clone)" && o.ActiveInHierarchy
            && Vector3.Distance(o.Transform.Position, muzzle) < 0.5f);
    }

    [Fact]
    public void Twenty_seconds_of_the_mission_hand_over_at_eight_seconds()
    {
        GameObject intro = LevelRoot.GetComponentInChildren<CameraSwitcherNew>()!.firstCamera!;
        RouteFollower route = World.Find(CameraSwitcherNew.RouteHolderName)!.GetComponent<RouteFollower>()!;

        _session.RunUntil(7.9f);
        Assert.Same(intro, Camera.Rendering(_session.Engine)!.GameObject);
        Assert.False(World.Find(PlayerRigTemplate.MainCameraName) is not null);

        _session.RunUntil(8.1f);
        Assert.False(intro.IsAlive);
        Assert.Equal(PlayerRigTemplate.CruiseLapSeconds, route.CurrentValue);
        Assert.NotNull(World.Find(PlayerRigTemplate.MainCameraName));

        var start = World.Find("Player")!.Transform.Position;
        _session.RunUntil(20f);
        Assert.True(PlayerHelthScript.health > PlayerHelthScript.DeadAt);
        Assert.True((World.Find("Player")!.Transform.Position - start).Length() > 100f, "the helicopter should be cruising");
    }
}
