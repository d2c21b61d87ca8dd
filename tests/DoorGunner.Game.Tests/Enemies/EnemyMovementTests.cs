/*
 * Checks how soldiers choose between following a route and fighting, and how the free runner picks
 * its destinations. Rifleman and LauncherSoldier join a RouteFollower, a firing component and the
 * AI component that switches between them. The attack distances, the player's shooting flag and
 * the kill score are static, so a test sets those it depends on before running frames. Most
 * results are read after a single frame, when the AI has made its choice.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class EnemyMovementTests : EnemyTest
{
    /// <summary>
    /// A marker that no tested level sets as a distance; finding it afterwards proves that the
    /// field was left alone.
    /// </summary>
    private const float Unset = 77f;

    private GameObject Route(params Vector3[] points)
    {
        GameObject route = Create("Route");
        route.AddComponent<WaypointRoute>(r =>
        {
            r.Points = [.. points];
            r.Curved = false;
        });
        return route;
    }

    /// <summary>
    /// The route leads 50 units along +Z from the soldier. Firing starts disabled, so finding it
    /// enabled later means that the AI component armed it.
    /// </summary>
    private GameObject Rifleman(Vector3 at, bool walking = false)
    {
        GameObject s = Soldier("Rifleman", at, InfantryClipNames);
        GameObject muzzle = Create("Muzzle", s.Transform);
        GameObject route = Route(at, at + new Vector3(0f, 0f, 50f));
        s.AddComponent<RouteFollower>(f =>
        {
            f.Route = route.GetComponent<WaypointRoute>();
            f.InitialValue = 2f;
            f.StartOnCreate = walking;
        });
        s.AddComponent<EnemyFiring>(f =>
        {
            f.model = s.Transform;
            f.attackAnim = ClipOf(s, "Fire_squat");
            f.dieAnim = ClipOf(s, "Daying_on_back");
            f.Enabled = false;
        });
        s.AddComponent<EnemyAIVexil>(c =>
        {
            c.Enemymodel = s.Transform;
            c.EnemyMuzzel = muzzle;
        });
        return s;
    }

    private GameObject LauncherSoldier(Vector3 at)
    {
        GameObject s = Soldier("Launcher soldier", at, LauncherClipNames, "Enemy1");
        GameObject route = Route(at, at + new Vector3(0f, 0f, 50f));
        s.AddComponent<RouteFollower>(f =>
        {
            f.Route = route.GetComponent<WaypointRoute>();
            f.InitialValue = 2f;
        });
        AddLauncherFiring(s, s);
        s.AddComponent<LauncherEnemyAIVexil>(c => c.Enemymodel = s.Transform);
        return s;
    }

    /// <summary>
    /// Rows expecting Unset are levels that assign no distance. Levels 9 and 10 assign the rifle's
    /// only, so the launcher's stays as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 1200f, 1000f)]
    [InlineData(2, 1200f, 1500f)]
    [InlineData(3, 1200f, 1500f)]
    [InlineData(4, 1200f, 1500f)]
    [InlineData(5, Unset, Unset)]
    [InlineData(8, Unset, Unset)]
    [InlineData(9, 1200f, Unset)]
    [InlineData(10, 1200f, Unset)]
    [InlineData(11, Unset, Unset)]
    [InlineData(12, Unset, Unset)]
    [InlineData(13, 1200f, 1000f)]
    [InlineData(14, 1200f, 1200f)]
    [InlineData(15, 1200f, 1000f)]
    public void Attack_distances_are_set_by_level_and_otherwise_kept_from_earlier_missions(int level, float rifle, float launcher)
    {
        EnemyAIVexil.attackDist = Unset;
        LauncherEnemyAIVexil.attackDist = Unset;
        OpenScene();
        SetLevel(level);
        // Far beyond the largest distance in the rows, 1500, so no soldier starts to fight.
        Player(new Vector3(0f, 5000f, 0f));
        Rifleman(Vector3.Zero);
        LauncherSoldier(new Vector3(10f, 0f, 0f));

        Engine.Frame(1f / 60f);

        Assert.Equal(rifle, EnemyAIVexil.attackDist);
        Assert.Equal(launcher, LauncherEnemyAIVexil.attackDist);
    }

    [Fact]
    public void The_launcher_distance_also_follows_a_level_scene_name()
    {
        // No level is set here: the scene's name alone must lead to level 2's 1500.
        OpenScene("Scene2");
        Player(new Vector3(0f, 5000f, 0f));
        LauncherSoldier(Vector3.Zero);

        Engine.Frame(1f / 60f);

        Assert.Equal(1500f, LauncherEnemyAIVexil.attackDist);
    }

    /// <summary>
    /// The reach includes its limit: 1200 attacks and 1200.5 does not. Level 13 differs in that the
    /// rifleman stays armed after the player stops shooting.
    /// </summary>
    [Theory]
    [InlineData(1, 1200f, true, false)]
    [InlineData(1, 1200.5f, false, false)]
    [InlineData(13, 1200f, true, true)]
    public void A_rifleman_in_reach_of_a_firing_player_stops_for_good_and_fights(int level, float distance, bool attacks, bool staysArmed)
    {
        OpenScene();
        SetLevel(level);
        GameObject player = Player(new Vector3(0f, 0f, -distance));
        GameObject s = Rifleman(Vector3.Zero);
        var firing = s.GetComponent<EnemyFiring>()!;
        var route = s.GetComponent<RouteFollower>()!;
        // The player is in reach but not shooting, so this frame must leave the rifleman unarmed
        // and the muzzle hidden.
        Engine.Frame(1f / 60f);
        Assert.False(s.Transform.Find("Muzzle")!.GameObject.ActiveSelf);
        Assert.False(firing.Enabled);

        MachineGun.isShooting = true;
        Engine.Frame(1f / 60f);

        Assert.Equal(attacks, firing.Enabled);
        Assert.Equal(attacks, s.Transform.Find("Muzzle")!.GameObject.ActiveSelf);
        // An attack both pauses the follower and disables it. The difference matters below, where
        // only one of the two is undone.
        Assert.Equal(attacks, route.IsPaused);
        Assert.Equal(!attacks, route.Enabled);

        MachineGun.isShooting = false;
        Engine.Frame(1f / 60f);

        Assert.Equal(staysArmed, firing.Enabled);
        Assert.True(route.Enabled);
        // The follower is enabled again but still paused, so the soldier does not walk on.
        Assert.Equal(attacks, route.IsPaused);
        Assert.True(player.IsAlive);
    }

    [Fact]
    public void A_launcher_soldier_fights_while_in_reach_and_walks_on_meanwhile()
    {
        OpenScene();
        SetLevel(1);
        // Exactly at level 1's launcher reach of 1000. The route leads toward the player, so
        // walking keeps the soldier within it, and unlike the rifleman it needs no shooting to
        // attack.
        GameObject player = Player(new Vector3(0f, 0f, 1000f));
        GameObject s = LauncherSoldier(Vector3.Zero);
        var firing = s.GetComponent<launcher_EnemyFiring>()!;
        var route = s.GetComponent<RouteFollower>()!;

        Engine.RunFor(1f);
        Assert.True(firing.Enabled);
        Assert.False(route.Enabled);
        float z = s.Transform.Position.Z;
        Engine.RunFor(1f);
        // Disabling the follower does not halt the movement: the soldier still covers more than a
        // unit in the next second.
        Assert.True(s.Transform.Position.Z > z + 1f, "the stop is only stored while the follower is off");

        // The soldier has walked for only two seconds, so this puts the player well out of reach.
        player.Transform.Position = new Vector3(0f, 0f, 2000f);
        Engine.Frame(1f / 60f);
        Assert.False(firing.Enabled);
        Assert.True(route.Enabled);
    }

    [Fact]
    public void The_runner_picks_destinations_within_the_world_square_and_runs_to_them()
    {
        OpenScene();
        GameObject s = Soldier("Runner", new Vector3(0f, 2f, 0f), InfantryClipNames);
        Enemy runner = s.AddComponent<Enemy>(e => e.Myself = s.Transform);
        var xs = new List<float>();
        var thinks = new List<int>();
        for (int i = 0; i < 2000; i++)
        {
            // A count of zero makes the runner choose again in the coming frame, giving 2000
            // destinations to check instead of one every few hundred frames.
            runner.timethink = 0;
            Vector3 before = s.Transform.Position;
            Engine.Frame(0.02f);
            Vector3 target = runner.targetPosition;
            xs.Add(target.X);
            xs.Add(target.Z);
            thinks.Add(runner.timethink);
            // The destination takes the runner's own height, so only X and Z are drawn.
            Assert.Equal(before.Y, target.Y);
            // At 3 units a second, a 0.02 s frame allows a step of 0.06.
            Assert.True(Vector3.Distance(before, s.Transform.Position) <= 3f * 0.02f + 1e-4f);
        }

        // Coordinates are whole numbers from -200 to 199; the upper end of 200 is left out.
        Assert.All(xs, v => Assert.True(v == MathF.Floor(v) && v >= -200f && v <= 199f, $"{v}"));
        Assert.All(thinks, t => Assert.InRange(t, 100, 499));
        Assert.True(AnimationOf(s).IsPlaying("Run"));

        Engine.Frames(30, 0.02f);
        Vector3 toTarget = runner.targetPosition - s.Transform.Position;
        // The count drops by one a frame. The last draw was at least 100, so 30 frames cannot
        // bring it to zero and change the destination.
        Assert.Equal(runner.timethink, thinks[^1] - 30);
        // A dot product above 0.9 means facing within about 26 degrees of the destination, which
        // allows for a turn still in progress.
        Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), s.Transform.Forward) > 0.9f, "it turns toward where it runs");
    }

    [Fact]
    public void A_fresh_wave_starts_the_kill_score_again()
    {
        OpenScene();
        // The score is static and would carry over, so a leftover value is planted for the wave to
        // clear in its first frame.
        PlayerHelthScript.EnemyKilledScore = 5;
        Create("Wave").AddComponent<NewEnemyentry>();

        Engine.Frame(1f / 60f);

        Assert.Equal(0, PlayerHelthScript.EnemyKilledScore);
    }
}
