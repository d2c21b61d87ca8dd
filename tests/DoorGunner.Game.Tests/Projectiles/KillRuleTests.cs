/*
 * Tests which deaths, kill counters and blood a bullet hit brings for each soldier tag and level.
 * Cases builds a table of four tags by fifteen levels, and the main test fires one bullet at one
 * soldier and compares each signal with its row. Patrol and runner deaths are read from static
 * fall counters, the others from their death sounds. Further tests cover the list of enemy tags,
 * the kill log and the ship guns.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Game.Tests.Projectiles;

public sealed class KillRuleTests : ProjectileTest
{
    // One digit per level 1..15. In the play scene an "Enemy" is counted once in every level, yet its patrol
    // components may hear their death twice for one hit; "Enemyrun" dies in 3, 5, 6, 8, 9, 11 and 12 only,
    // "MRG1" in 3, 11 and 12, "Enemy1" everywhere.
    public static TheoryData<string, int, int, int, int, int, int, int, bool> Cases()
    {
        var data = new TheoryData<string, int, int, int, int, int, int, int, bool>();
        // Position i in a row is level i + 1. For "Enemy" on level 3 the rows give two patrol
        // deaths, one runner death, no rifleman death and blood. EnemyBlood is 1 exactly where
        // EnemyRifle is 0, so a hit on this tag brings either the rifleman's death or blood.
        const string EnemyPatrol = "112112211111111", EnemyRunner = "111121111111111", EnemyRifle = "110100011111111";
        const string EnemyBlood = "001011100000000", RunDies = "001011011011000", MrgDies = "001000000011000";
        for (int level = 1; level <= 15; level++)
        {
            int i = level - 1;
            data.Add("Enemy", level, Digit(EnemyPatrol, i), Digit(EnemyRunner, i), Digit(EnemyRifle, i), 0, 0, 1, EnemyBlood[i] == '1');
            data.Add("Enemyrun", level, 0, Digit(RunDies, i), 0, 0, 0, Digit(RunDies, i), RunDies[i] == '1');
            data.Add("Enemy1", level, 0, 0, 0, 1, 0, 0, false);
            data.Add("MRG1", level, 0, 0, 0, 0, Digit(MrgDies, i), 0, MrgDies[i] == '1');
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hit_calls_the_deaths_and_raises_the_counter_its_tag_and_level_decide(
        string tag, int level, int patrolDeaths, int runnerDeaths, int riflemanDeaths, int launcherDeaths, int mrgDeaths,
        int infantryKills, bool blood)
    {
        OpenLevel(level);
        Target(tag, new Vector3(0f, 0f, 10f));
        // The counters are static and go round in steps of four, so deaths are counted as the
        // change from here. FallsSince can tell zero to three deaths apart; a fourth would read as
        // zero.
        int patrolBefore = PatrolBehavior.annimation_no, runnerBefore = PatrolBehavior1.annimation_no;
        Bullet(Vector3.Zero);

        Engine.Frames(2);

        Assert.Equal(patrolDeaths, FallsSince(patrolBefore, PatrolBehavior.annimation_no));
        Assert.Equal(runnerDeaths, FallsSince(runnerBefore, PatrolBehavior1.annimation_no));
        Assert.Equal(riflemanDeaths, SoundsPlayed("rifleman death"));
        Assert.Equal(launcherDeaths, SoundsPlayed("launcher death"));
        Assert.Equal(mrgDeaths, SoundsPlayed("mrg death"));
        Assert.Equal(infantryKills, AS_Bullet.killedEnemies);
        // Launcher and MRG soldiers raise this counter in place of the infantry one, so a hit
        // raises one of the two at most.
        Assert.Equal(launcherDeaths + mrgDeaths, AS_Bullet.killedLauncherEnemies);
        Assert.Equal(blood ? 1 : 0, Alive("Blood(Clone)"));
    }

    // Mission 3 is one where every kind of soldier dies to a bullet, so the game's list of enemy tags must be
    // exactly the tags whose hits count there.
    [Theory]
    [InlineData("Enemy")]
    [InlineData("Enemyrun")]
    [InlineData("Enemy1")]
    [InlineData("MRG1")]
    [InlineData("EnemyShip1")]
    [InlineData("gunnearEnemy19")]
    [InlineData("Untagged")]
    public void The_enemy_tags_are_the_tags_a_bullet_kills_and_counts(string tag)
    {
        OpenLevel(3);
        GameObject target = Target(tag, new Vector3(0f, 0f, 10f));
        // Compares two answers and fixes neither: a tag may count or not, as long as the bullet
        // and the list agree. Target gives the last three tags no kill components.
        Assert.Equal(ControlsView.BulletCounts(target), ControlsView.EnemyTags.Contains(tag));
    }

    [Fact]
    public void A_rifleman_kill_is_logged_with_its_name()
    {
        OpenLevel(1);
        Target("Enemy", new Vector3(0f, 0f, 10f), "Rifleman 4");
        Bullet(Vector3.Zero);
        Engine.Frames(2);
        Assert.Contains("testing Rifleman 4", LogLines.Lines);
    }

    /// <summary>
    /// Each gun takes one bullet. The first goes from 5 to 3 and the second stays at 5 without
    /// bleeding. The log shows 5 because it is written before the loss is taken off. The blood
    /// appears at the gun's own position, not where the bullet met the box.
    /// </summary>
    [Fact]
    public void Only_the_first_ship_gun_loses_health_two_per_hit_and_bleeds_at_its_origin()
    {
        OpenLevel(1);
        var guns = new[] { ShipGun("Gun A", new Vector3(0f, 0f, 10f)), ShipGun("Gun B", new Vector3(2f, 0f, 10f)) };
        Bullet(Vector3.Zero);
        Bullet(new Vector3(2f, 0f, 0f));
        Engine.Frames(2);

        Assert.Equal(3, guns[0].gunHealth);
        Assert.Equal(5, guns[1].gunHealth);
        Assert.Contains("Gun health is 5", LogLines.Lines);
        Platform.Core.GameObject blood = Assert.Single(Engine.World.Objects, o => o.IsAlive && o.Name == "Blood(Clone)");
        Assert.Equal(new Vector3(0f, 0f, 10f), blood.Transform.Position);
    }

    private ShipGunN19Script ShipGun(string name, Vector3 at)
    {
        Platform.Core.GameObject gun = Create(name);
        gun.Tag = "gunnearEnemy19";
        gun.Transform.Position = at;
        gun.AddComponent<Platform.Physics.BoxCollider>();
        Platform.Core.GameObject flashPoint = Create("Flash point", gun.Transform);
        return gun.AddComponent<ShipGunN19Script>(s =>
        {
            s.shipGun = gun.Transform;
            s.target = Engine.World.Find("Player")!.Transform;
            s.muzzleFlash = Engine.CreateTemplate("Flash");
            s.muzzelFlashPosition = flashPoint;
            // The helicopter is about 510 units away, far outside this distance.
            s.attackDist = 1f;
        });
    }

    /// <summary>
    /// Turns a character '0' to '9' into its number. A row shorter than fifteen characters would
    /// throw while the cases are built.
    /// </summary>
    private static int Digit(string row, int i) => row[i] - '0';
}
