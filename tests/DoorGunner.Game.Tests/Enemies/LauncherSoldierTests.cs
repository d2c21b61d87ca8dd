/*
 * Covers three rocket shooters: launcher_EnemyFiring, mrganimation and enemyWeapon. Each test
 * builds its shooter, runs frames and detects shots by counting living objects whose name ends in
 * "(Clone)" or by counting recorded sounds. launcher_EnemyFiring copies a rocket found in the
 * scene under a soldier tagged Enemy1, so soldiers can share one, whereas the other two are handed
 * a template. The timing checks stop just before and just after the moment a shot or removal is
 * due.
 */
using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game.Tests.Enemies;

public sealed class LauncherSoldierTests : EnemyTest
{
    /// <summary>
    /// Alive compares whole names, so this counts the fired copies and leaves out the rocket shown
    /// in the launcher.
    /// </summary>
    private const string Copy = "AnimationFreeObject(Clone)";

    /// <summary>A launcher soldier: the rocket shown in its launcher (a small-scaled model) and its launch point.</summary>
    private GameObject LauncherSoldier(string name, Vector3 at, string tag = "Enemy1", string dieClip = "MRG_Daying_on_back")
    {
        GameObject s = Soldier(name, at, LauncherClipNames, tag);
        GameObject launcher = Create("Launcher", s.Transform);
        launcher.Transform.LocalScale = new Vector3(0.02f);
        // Under a parent scaled to 0.02, this offset puts the rocket at (0, 0.8, 1) from the
        // soldier.
        Create("AnimationFreeObject", launcher.Transform).Transform.LocalPosition = new Vector3(0f, 40f, 50f);
        GameObject launchPoint = Create("LaunchPoint", s.Transform);
        launchPoint.Transform.LocalPosition = new Vector3(0f, 1f, 1f);
        // The callback runs after the helper's own settings, so the dieAnim given here replaces
        // the helper's default clip.
        AddLauncherFiring(s, launchPoint, f =>
        {
            f.dieAnim = ClipOf(s, dieClip);
            f.fireSound = Sound("rocket");
            f.deathSound = Sound("death");
        });
        return s;
    }

    [Fact]
    public void Fires_the_launcher_rocket_at_once_then_every_seven_seconds_also_when_switched_off()
    {
        OpenScene();
        Player(new Vector3(0f, 1f, 301f));
        GameObject s = LauncherSoldier("Launcher soldier", Vector3.Zero);
        var firing = s.GetComponent<launcher_EnemyFiring>()!;
        // The component is still disabled, so ten frames must pass without a shot.
        Engine.Frames(10);
        Assert.Equal(0, Alive(Copy));

        firing.Enabled = true;
        Engine.Frame(1f / 60f);
        float firstShot = Now;
        Assert.Equal(1, Alive(Copy));
        Assert.Equal(1, SoundsPlayed("rocket"));

        // The copy leaves from the launch point, aimed at the helicopter and pushed 300 ahead.
        GameObject copy = firing.prefebRL!;
        Assert.Equal(Copy, copy.Name);
        // The launch point is at (0, 1, 1) and the helicopter lies straight along +Z, so a push of
        // 300 puts the copy at z = 301.
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 301f), copy.Transform.Position) < 0.01f);
        Assert.Equal(0.4f, copy.GetComponent<RigidBody>()!.Mass);

        // The shown rocket became a weightless physics object and went back to its rest pose in the launcher.
        GameObject shown = s.Transform.Find("Launcher/AnimationFreeObject")!.GameObject;
        Assert.Same(shown, firing.rocketObject);
        Assert.Equal("freeObject", shown.Tag);
        Assert.False(shown.GetComponent<RigidBody>()!.UseGravity);
        Assert.Equal(new Vector3(-192.7407f, 20.44312f, 117.4433f), shown.Transform.LocalPosition);
        Assert.Equal(new Vector3(50f, 40f, 40f), shown.Transform.LocalScale);

        // Disabling the component does not cancel the repeating shots: the second and third still
        // come 7 s and 14 s after the first.
        firing.Enabled = false;
        RunUntil(firstShot + 6.95f);
        Assert.Equal(1, SoundsPlayed("rocket"));
        RunUntil(firstShot + 7.02f);
        Assert.Equal(2, SoundsPlayed("rocket"));
        RunUntil(firstShot + 14.02f);
        Assert.Equal(3, SoundsPlayed("rocket"));
    }

    [Fact]
    public void The_copy_flies_by_the_missile_the_shown_rocket_carries_and_explodes_on_the_helicopter()
    {
        OpenScene();
        // The copy starts at z = 301 and the near face of this 10-deep box is at z = 355, leaving
        // about 54 units to cover within the one-second run.
        GameObject heli = Player(new Vector3(0f, 1f, 360f));
        heli.AddComponent<BoxCollider>(c => c.Size = new Vector3(6f, 3f, 10f));
        GameObject s = LauncherSoldier("Launcher soldier", Vector3.Zero);
        GameObject shown = s.Transform.Find("Launcher/AnimationFreeObject")!.GameObject;
        shown.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.04f, 0.04f, 0.2f));
        // A lifetime of 600 s cannot run out during the test, so a vanished copy means that it hit
        // something.
        shown.AddComponent<MissileTrajectory>(m => m.autodestroySec = 600f);
        s.GetComponent<launcher_EnemyFiring>()!.Enabled = true;

        Engine.RunFor(1f);

        // Exactly one hit of 40 is taken from 1000.
        Assert.Equal(960f, Health);
        Assert.Equal(0, Alive(Copy));
        // The shown rocket already had a box collider, and firing must not add a second.
        Assert.Single(shown.GetComponents<BoxCollider>());
    }

    [Fact]
    public void Both_soldiers_fire_copies_of_the_first_soldiers_rocket_from_their_own_launch_points()
    {
        OpenScene();
        Player(new Vector3(0f, 1f, 400f));
        GameObject first = LauncherSoldier("First", Vector3.Zero);
        GameObject second = LauncherSoldier("Second", new Vector3(20f, 0f, 0f));
        // Hiding this launcher leaves the first soldier's rocket as the one that both shots copy.
        second.Transform.Find("Launcher")!.GameObject.SetActive(false);
        first.GetComponent<launcher_EnemyFiring>()!.Enabled = true;
        second.GetComponent<launcher_EnemyFiring>()!.Enabled = true;

        Engine.Frame(1f / 60f);

        Assert.Equal(2, Alive(Copy));
        GameObject shown = first.Transform.Find("Launcher/AnimationFreeObject")!.GameObject;
        Assert.Same(shown, second.GetComponent<launcher_EnemyFiring>()!.rocketObject);
        // Two shots prepared the same shown rocket, yet it must carry only one rigid body.
        Assert.Single(shown.GetComponents<RigidBody>());
        float fromSecond = Vector3.Distance(second.Transform.Find("LaunchPoint")!.Position, second.GetComponent<launcher_EnemyFiring>()!.prefebRL!.Transform.Position);
        // The 300 push is measured from the second soldier's own launch point, although the rocket
        // belongs to the first.
        Assert.Equal(300f, fromSecond, 2);
    }

    [Fact]
    public void Without_a_soldier_tagged_Enemy1_a_shot_does_nothing()
    {
        OpenScene();
        Player(new Vector3(0f, 1f, 301f));
        GameObject s = LauncherSoldier("Launcher soldier", Vector3.Zero, tag: "Untagged");
        s.GetComponent<launcher_EnemyFiring>()!.Enabled = true;

        Engine.Frames(30);

        Assert.Equal(0, Alive(Copy));
        Assert.Equal(0, SoundsPlayed("rocket"));
        // A null rocketObject shows that the shot ended before it had picked a rocket to copy,
        // which is also why no sound was played.
        Assert.Null(s.GetComponent<launcher_EnemyFiring>()!.rocketObject);
    }

    /// <summary>
    /// The first three clips each have their own lying time. A null liesFor stands for a clip that
    /// removes no body and plays no death sound, but still ends the shots.
    /// </summary>
    [Theory]
    [InlineData("MRG_Daying_on_back", 1f)]
    [InlineData("MRG_Daying_squat", 1.1f)]
    [InlineData("MRG_Daying_on_belt", 3f)]
    [InlineData("MRG_IDLE", null)]
    public void Death_stops_the_shots_and_the_death_clip_decides_how_long_the_body_lies(string dieClip, float? liesFor)
    {
        OpenScene();
        Player(new Vector3(0f, 1f, 301f));
        GameObject s = LauncherSoldier("Launcher soldier", Vector3.Zero, dieClip: dieClip);
        s.GetComponent<launcher_EnemyFiring>()!.Enabled = true;
        Engine.Frame(1f / 60f);
        float killedAt = Now;

        s.SendMessage("destroyEnemy");

        Assert.False(s.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(liesFor is null ? 0 : 1, SoundsPlayed("death"));
        // The second shot would be due 7 s after the first, so the 7.5 s wait in the null case
        // also proves that death cancelled it.
        RunUntil(killedAt + (liesFor ?? 7.5f) - 0.05f);
        Assert.True(s.IsAlive);
        RunUntil(killedAt + (liesFor ?? 7.5f) + 0.05f);
        Assert.Equal(liesFor is null, s.IsAlive);
        Assert.Equal(1, SoundsPlayed("rocket"));
    }

    /// <summary>
    /// Unlike LauncherSoldier, this one receives its rocket directly as a template and needs no
    /// rocket in the scene.
    /// </summary>
    private GameObject MrgSoldier(GameObject rocketTemplate)
    {
        GameObject s = Soldier("MRG soldier", Vector3.Zero, LauncherClipNames, "MRG1");
        GameObject launchPoint = Create("LaunchPoint", s.Transform);
        s.AddComponent<mrganimation>(m =>
        {
            m.model = s.Transform;
            m.attackAnim = ClipOf(s, "MRG_Fire_Squat");
            m.dieAnim = ClipOf(s, "MRG_Daying_squat");
            m.rocketObject = rocketTemplate;
            m.rocketPostion = launchPoint;
            m.deathSound = Sound("death");
        });
        return s;
    }

    [Fact]
    public void The_controller_free_launcher_fires_every_five_seconds_however_far_the_helicopter_is_until_it_dies()
    {
        OpenScene();
        Player(new Vector3(10_000f, 0f, 0f));
        GameObject rocket = Engine.CreateTemplate("Rocket");
        GameObject s = MrgSoldier(rocket);
        var shots = new List<float>();
        // 550 frames of 0.02 s make 11 s, enough for the shots at 0.3, 5.3 and 10.3 s but not for
        // the one at 15.3 s.
        for (int i = 0; i < 11 * 50; i++)
        {
            int before = Alive("Rocket(Clone)");
            Engine.Frame(0.02f);
            if (Alive("Rocket(Clone)") > before)
            {
                shots.Add(Now);
            }
        }
        // The first frame ends at 0.02 s on the clock, and the shot times are measured from there.
        float startedAt = 0.02f;
        Assert.Equal([0.3f, 5.3f, 10.3f], shots.Select(t => MathF.Round(t - startedAt, 1)));
        Assert.True(Vector3.Distance(Vector3.UnitX, s.Transform.Forward) < 1e-4f);

        // Killed shortly before its next shot: the running death clip keeps it from firing.
        RunUntil(14f, 0.02f);
        float killedAt = Now;
        s.SendMessage("destroyEnemyMRG");
        // A second call is not ignored: the death sound plays once per call, hence the two
        // expected below.
        s.SendMessage("destroyEnemyMRG");
        Assert.True(s.GetComponent<mrganimation>()!.model1_finish);
        Assert.True(AnimationOf(s).IsPlaying("MRG_Daying_on_belt"));
        Assert.Equal(2, SoundsPlayed("death"));

        RunUntil(killedAt + 3.95f);
        Assert.True(s.IsAlive);
        // The shot due at about 15.3 s falls inside this wait, so a count still at three shows
        // that it was held back.
        Assert.Equal(3, Alive("Rocket(Clone)"));
        RunUntil(killedAt + 4.05f);
        Assert.False(s.IsAlive);
    }

    /// <summary>
    /// The limit is exclusive: at 600 nothing fires, at 599 the first frame does. Ten frames of
    /// 0.25 s make the 2.5 s between shots, giving frames 1, 11 and 21.
    /// </summary>
    [Theory]
    [InlineData(600f, new int[0])]
    [InlineData(599f, new[] { 1, 11, 21 })]
    public void The_stationary_launcher_fires_only_inside_its_range_then_every_two_and_a_half_seconds(float distance, int[] shotFrames)
    {
        OpenScene();
        GameObject heli = Player(new Vector3(0f, 0f, distance));
        GameObject missile = Engine.CreateTemplate("Missile");
        GameObject launcher = Create("Launcher");
        launcher.AddComponent<AudioSource>();
        launcher.AddComponent<enemyWeapon>(w =>
        {
            w.enemyfire = missile;
            w.Heli = heli.Transform;
            w.fireSound = Sound("launch");
        });
        var fired = new List<int>();
        // 22 frames reach just past the third shot, and a fourth would need frame 31.
        for (int frame = 1; frame <= 22; frame++)
        {
            int before = Alive("Missile(Clone)");
            Engine.Frame(0.25f);
            if (Alive("Missile(Clone)") > before)
            {
                fired.Add(frame);
            }
        }
        Assert.Equal(shotFrames, fired);
        Assert.Equal(shotFrames.Length, SoundsPlayed("launch"));
    }
}
