/*
 * Checks how an AnimationPlayer starts, advances, blends and stops its clips. Each test builds its
 * own AnimatedSoldier, adds clips, calls Play or CrossFade, then steps the engine with Run before
 * reading the pose. Most clips slide the arm from 0 to 10 in one second, so the arm's x is ten
 * times the clip's time: 2.5 means 0.25 s into the clip. Playing flags are read through IsPlaying,
 * by name for one clip or without a name for the player as a whole.
 */
using DoorGunner.Platform.Animation;

namespace DoorGunner.Platform.Tests.Animation;

public class AnimationPlaybackTests
{
    /// <summary>
    /// The clip runs for 1.25 s against a length of 1 s, so each row shows what 0.25 s past the end
    /// means. Loop wraps to 0.25 s (x 2.5), PingPong turns back to 0.75 s (x 7.5), and ClampForever
    /// stays at 10 and still counts as playing. The clip's own mode wins; the player's mode applies
    /// only where the clip says Default, and Default on both behaves like Once.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, WrapMode.Default, false, 10f)]
    [InlineData(WrapMode.Default, WrapMode.Default, false, 10f)]
    [InlineData(WrapMode.Loop, WrapMode.Default, true, 2.5f)]
    [InlineData(WrapMode.PingPong, WrapMode.Default, true, 7.5f)]
    [InlineData(WrapMode.ClampForever, WrapMode.Default, true, 10f)]
    [InlineData(WrapMode.Default, WrapMode.Loop, true, 2.5f)]
    [InlineData(WrapMode.Once, WrapMode.Loop, false, 10f)]
    public void Wrap_modes_decide_pose_and_playing_after_the_end(WrapMode clipWrap, WrapMode playerWrap, bool playing, float armX)
    {
        var s = new AnimatedSoldier(p => p.WrapMode = playerWrap);
        s.Add(AnimatedSoldier.Slide("Walk", 0f, 10f, wrap: clipWrap));
        Assert.True(s.Player.Play("Walk"));

        s.Run(1.25f);

        Assert.Equal(playing, s.Player.IsPlaying("Walk"));
        Assert.Equal(playing, s.Player.IsPlaying());
        Assert.Equal(armX, s.ArmX, 2);
    }

    /// <summary>
    /// Nineteen frames of 0.05 s leave the clip one frame short of its end, and the twentieth both
    /// reaches x = 10 and stops it. The last pose stays on the arm after the stop. Playing it again
    /// must begin from zero, so 0.2 s later the arm reads 2.
    /// </summary>
    [Fact]
    public void A_once_clip_plays_until_its_end_and_starts_over_when_played_again()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("Die", 0f, 10f, wrap: WrapMode.Once));
        s.Player.Play("Die");

        s.Run(0.95f);
        Assert.True(s.Player.IsPlaying("Die"));
        Assert.Equal(9.5f, s.ArmX, 2);
        s.Run(0.05f);
        Assert.False(s.Player.IsPlaying("Die"));
        Assert.Equal(10f, s.ArmX, 2);

        s.Player.Play("Die");
        s.Run(0.2f);
        Assert.True(s.Player.IsPlaying("Die"));
        Assert.Equal(2f, s.ArmX, 2);
    }

    /// <summary>
    /// Clip time moves by seconds times speed: 2 x 0.25 s gives 0.5 s and x = 5. With a negative
    /// speed the clip begins at its end, so -1 for 0.25 s leaves 0.75 s and x = 7.5, and reaching
    /// zero ends it just as reaching the end does forward. Speed 0 gets to neither end, so the clip
    /// still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 5f, true)]
    [InlineData(2f, 0.5f, 10f, false)]
    [InlineData(0.5f, 1f, 5f, true)]
    [InlineData(-1f, 0.25f, 7.5f, true)]
    [InlineData(-1f, 1f, 0f, false)]
    [InlineData(0f, 1f, 0f, true)]
    public void Speed_scales_time_and_a_negative_speed_plays_backward(float speed, float seconds, float armX, bool playing)
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("Daying_squat", 0f, 10f, wrap: WrapMode.Once));
        s.Player["Daying_squat"]!.Speed = speed;
        s.Player.Play("Daying_squat");

        s.Run(seconds);

        Assert.Equal(armX, s.ArmX, 2);
        Assert.Equal(playing, s.Player.IsPlaying("Daying_squat"));
    }

    /// <summary>
    /// The slides go from 0 to 0 because only the playing flags matter, and no frame is run: Play
    /// and Stop must take effect within the call.
    /// </summary>
    [Fact]
    public void Play_stops_the_other_clips_of_its_layer_only()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("IDLE", 0f, 0f, wrap: WrapMode.Loop));
        s.Add(AnimatedSoldier.Slide("Run", 0f, 0f, wrap: WrapMode.Loop));
        s.Add(AnimatedSoldier.Slide("Fire_standing", 0f, 0f, wrap: WrapMode.Loop));
        // The layer is set before anything plays; left on the same layer as the others, this clip
        // would be stopped by Play("Run").
        s.Player["Fire_standing"]!.Layer = 1;

        s.Player.Play("IDLE");
        s.Player.Play("Fire_standing");
        s.Player.Play("Run");

        Assert.False(s.Player.IsPlaying("IDLE"));
        Assert.True(s.Player.IsPlaying("Run"));
        Assert.True(s.Player.IsPlaying("Fire_standing"));

        // Stopping by name leaves Fire_standing going, so the Stop without a name still has a clip
        // to end.
        s.Player.Stop("Run");
        Assert.False(s.Player.IsPlaying("Run"));
        s.Player.Stop();
        Assert.False(s.Player.IsPlaying());
    }

    /// <summary>
    /// Play reports a refusal by returning false, while CrossFade has to ignore the unknown name
    /// quietly. A player with no clips and no default clip refuses a bare Play as well. The weight
    /// of 1 and time of 0.5 s prove that IDLE was neither faded nor restarted by the attempts.
    /// </summary>
    [Fact]
    public void Playing_a_clip_the_player_does_not_hold_is_refused_and_changes_nothing()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("IDLE", 0f, 10f, wrap: WrapMode.Loop));
        s.Player.Play("IDLE");
        s.Run(0.5f);

        Assert.False(s.Player.Play("Daying_on_back"));
        s.Player.CrossFade("Daying_on_back");
        Assert.False(new AnimatedSoldier().Player.Play());

        Assert.True(s.Player.IsPlaying("IDLE"));
        Assert.Equal(1f, s.Player["IDLE"]!.Weight);
        Assert.Equal(0.5f, s.Player["IDLE"]!.Time, 3);
        Assert.Null(s.Player["Daying_on_back"]);
    }

    /// <summary>
    /// Both clips hold a constant x, 0 for Walking and 10 for Run, so the arm shows the blend
    /// alone: halfway through the 1 s fade, 0.5 x 10 + 0.5 x 0 = 5.
    /// </summary>
    [Fact]
    public void Cross_fade_blends_by_weight_and_ends_with_only_the_new_clip_playing()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("Walking", 0f, 0f, wrap: WrapMode.Loop));
        s.Add(AnimatedSoldier.Slide("Run", 10f, 10f, wrap: WrapMode.Loop));
        s.Player.Play("Walking");
        s.Run(0.1f);

        s.Player.CrossFade("Run", 1f);
        s.Run(0.5f);
        Assert.True(s.Player.IsPlaying("Walking"));
        Assert.Equal(0.5f, s.Player["Run"]!.Weight, 3);
        Assert.Equal(5f, s.ArmX, 2);

        // This brings the fade to 1.05 s, one frame beyond its length, so rounding in the summed
        // frame times cannot leave it unfinished. The weight must stop at exactly 1 instead of
        // growing to 1.05.
        s.Run(0.55f);
        Assert.False(s.Player.IsPlaying("Walking"));
        Assert.True(s.Player.IsPlaying("Run"));
        Assert.Equal(1f, s.Player["Run"]!.Weight);
        Assert.Equal(10f, s.ArmX, 2);
    }

    [Fact]
    public void Play_automatically_starts_the_default_clip_when_the_player_starts()
    {
        var clip = AnimatedSoldier.Slide("MRG_IDLE", 0f, 10f, wrap: WrapMode.Loop);
        // The callback fills in the player while the component is being added, so the clip and its
        // default name are in place when the player starts on the first frame. PlayAutomatically
        // is left alone here, which shows that it is on unless switched off.
        var s = new AnimatedSoldier(p =>
        {
            p.AddClip(clip);
            p.DefaultClip = "MRG_IDLE";
        });
        var still = new AnimatedSoldier(p =>
        {
            p.AddClip(clip);
            p.DefaultClip = "MRG_IDLE";
            p.PlayAutomatically = false;
        });

        s.Run(0.5f);
        still.Run(0.5f);

        Assert.True(s.Player.IsPlaying("MRG_IDLE"));
        Assert.Equal(5f, s.ArmX, 2);
        Assert.False(still.Player.IsPlaying());
    }

    /// <summary>
    /// The two ways of holding a clip are tried one at a time, which is why the time scale goes
    /// back to 1 before the player is disabled. The final 4 is 2 plus 0.2 s of travel, so the held
    /// time is not caught up afterwards.
    /// </summary>
    [Fact]
    public void Time_scale_zero_and_a_switched_off_player_hold_every_clip()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("Walking", 0f, 10f, wrap: WrapMode.Loop));
        s.Player.Play("Walking");
        s.Run(0.2f);

        s.Engine.Clock.TimeScale = 0f;
        s.Run(0.5f);
        Assert.Equal(2f, s.ArmX, 2);

        s.Engine.Clock.TimeScale = 1f;
        s.Player.Enabled = false;
        s.Run(0.5f);
        Assert.Equal(2f, s.ArmX, 2);

        s.Player.Enabled = true;
        s.Run(0.2f);
        Assert.Equal(4f, s.ArmX, 2);
    }

    /// <summary>
    /// The copy lives in the same engine, so each Run advances both players. Stopping the copy's
    /// player leaves its arm at the 2 it had when spawned, while the original goes on to 4.
    /// </summary>
    [Fact]
    public void A_spawned_copy_plays_its_own_clips_on_its_own_children()
    {
        var s = new AnimatedSoldier();
        s.Add(AnimatedSoldier.Slide("Walking", 0f, 10f, wrap: WrapMode.Loop));
        s.Player.Play("Walking");
        s.Run(0.2f);

        var copy = s.Engine.Spawn(s.Root);
        var copyPlayer = copy.GetComponent<AnimationPlayer>()!;
        var copyArm = copy.Transform.Find("Body/ArmL")!;
        copyPlayer.Stop();
        s.Run(0.2f);

        Assert.True(s.Player.IsPlaying("Walking"));
        Assert.Equal(4f, s.ArmX, 2);
        Assert.NotSame(s.Player["Walking"], copyPlayer["Walking"]);
        Assert.Equal(2f, copyArm.LocalPosition.X, 2);

        // The copy starts again from zero: 0.2 s at speed 2 gives 0.4 s and x = 4, where resuming
        // from 0.2 s would give 6. The original reaches 6 at its own speed, so the speed set on
        // one player's clip state does not leak into the other's.
        copyPlayer.Play("Walking");
        copyPlayer["Walking"]!.Speed = 2f;
        s.Run(0.2f);
        Assert.Equal(6f, s.ArmX, 2);
        Assert.Equal(4f, copyArm.LocalPosition.X, 2);
    }
}
