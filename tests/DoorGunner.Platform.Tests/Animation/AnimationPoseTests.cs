/*
 * Checks what a playing clip does to the object tree: how keys become positions and rotations, how
 * layers combine, and when clip events call methods. Poses are read from the AnimatedSoldier's
 * transforms after Run. Events reach a ClipEventProbe on the same root object, which notes the
 * engine's frame number with most calls, so timing can be compared exactly. The event timing tests
 * use ExactFrame, because 1/16 s sums without rounding and an event time then falls exactly on the
 * end of a frame.
 */
using System.Numerics;
using DoorGunner.Platform.Animation;

namespace DoorGunner.Platform.Tests.Animation;

public class AnimationPoseTests
{
    [Fact]
    public void Keys_interpolate_position_straight_and_rotation_along_the_arc_per_path()
    {
        var s = new AnimatedSoldier();
        var clip = new AnimationClip("Walking", 2f) { WrapMode = WrapMode.ClampForever };
        Quaternion quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Keys added out of order on purpose: the clip keeps them in time order.
        clip.AddKey("Body", 2f, new Vector3(0f, 2f, 0f), quarterTurn);
        clip.AddKey("Body", 0f, Vector3.Zero, Quaternion.Identity);
        // The second key at 1 s replaces the first. At 0.5 s the arm is therefore halfway between
        // 1 and 5, at x = 3; had the key with x = 3 counted, it would read 2.
        clip.AddKey("Body/ArmL", 0f, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        clip.AddKey("Body/ArmL", 1f, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        clip.AddKey("Body/ArmL", 1f, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        // No object matches this path, and playback has to pass over it without disturbing the
        // other paths.
        clip.AddKey("Missing/Child", 0f, Vector3.One, Quaternion.Identity);
        s.Add(clip);
        s.Player.Play("Walking");

        s.Run(0.5f);
        Assert.Equal(0.5f, s.Body.Transform.LocalPosition.Y, 3);
        // A unit quaternion's W is the cosine of half the angle, so twice its arc cosine gives the
        // turn: a quarter of the way through 90 degrees is 22.5.
        Assert.Equal(22.5f, 2f * MathF.Acos(s.Body.Transform.LocalRotation.W) * 180f / MathF.PI, 1);
        Assert.Equal(3f, s.ArmX, 3);

        // At 2.5 s the clip is clamped to its 2 s end. The arm, whose last key is at 1 s, holds
        // that key's value, and the root stays at zero because no key names it.
        s.Run(2f);
        Assert.Equal(5f, s.ArmX, 3);
        Assert.Equal(90f, s.Body.Transform.EulerAngles.Y, 1);
        Assert.Equal(Vector3.Zero, s.Root.Transform.LocalPosition);
    }

    /// <summary>
    /// Each path has a single key, so its value is constant for the whole clip and any change in
    /// the arm comes from the layers. Only Walking has a key for Body, so Body keeps y = 1 while
    /// the upper layer takes the arm.
    /// </summary>
    [Fact]
    public void A_higher_layer_overrides_the_paths_it_animates_and_leaves_the_rest_to_lower_layers()
    {
        var s = new AnimatedSoldier();
        var walk = new AnimationClip("Walking", 1f) { WrapMode = WrapMode.Loop };
        walk.AddKey("Body", 0f, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        walk.AddKey("Body/ArmL", 0f, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        var aim = new AnimationClip("Fire_standing", 1f) { WrapMode = WrapMode.Loop };
        aim.AddKey("Body/ArmL", 0f, new Vector3(7f, 0f, 0f), Quaternion.Identity);
        s.Add(walk);
        s.Add(aim);
        s.Player["Fire_standing"]!.Layer = 1;

        s.Player.Play("Walking");
        s.Player.Play("Fire_standing");
        s.Run(0.1f);
        Assert.Equal(7f, s.ArmX, 3);
        Assert.Equal(1f, s.Body.Transform.LocalPosition.Y, 3);

        // A partial weight lets the lower layer show through: 0.25 x 7 + 0.75 x 1 = 2.5.
        s.Player["Fire_standing"]!.Weight = 0.25f;
        s.Run(0.1f);
        Assert.Equal(0.25f * 7f + 0.75f * 1f, s.ArmX, 3);

        s.Player.Stop("Fire_standing");
        s.Run(0.1f);
        Assert.Equal(1f, s.ArmX, 3);
    }

    /// <summary>
    /// The event at 0.5 s falls on the end of frame 7 and, one loop later, of frame 23. The event
    /// at 0 is heard in the very first frame and again in frame 15, where the clip wraps at 1 s. An
    /// event whose method no component has is skipped without an error.
    /// </summary>
    [Fact]
    public void Clip_events_call_methods_by_name_on_the_object_each_time_the_clip_passes_them()
    {
        var s = new AnimatedSoldier();
        var probe = s.Root.AddComponent<ClipEventProbe>();
        var attack = AnimatedSoldier.Slide("Fire_standing", 0f, 1f, wrap: WrapMode.Loop);
        attack.AddEvent(0.5f, "ZombieHitPlayer");
        attack.AddEvent(0f, "Footstep", 1);
        attack.AddEvent(0.5f, "NobodyListens");
        s.Add(attack);
        s.Player.Play("Fire_standing");

        // Frames of 1/16 s: frame n ends at (n + 1) / 16 s.
        s.Run(1.625f, AnimatedSoldier.ExactFrame);
        Assert.Equal(["step1@0", "hit@7", "step1@15", "hit@23"], probe.Heard);

        probe.Heard.Clear();
        s.Engine.Clock.TimeScale = 0f;
        s.Run(1f);
        Assert.Empty(probe.Heard);
    }

    /// <summary>
    /// The event sits at 0.25 s, which forward play reaches in frame 3. PingPong meets it again on
    /// the way back, at 1.75 s, in frame 27. Backward from the end, the loop gets there after 0.75
    /// s (frame 11) and again a second later (frame 27). Once and ClampForever do not pass it a
    /// second time.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.PingPong, 1f, new[] { 3, 27 })]
    [InlineData(WrapMode.Once, 1f, new[] { 3 })]
    [InlineData(WrapMode.ClampForever, 1f, new[] { 3 })]
    [InlineData(WrapMode.Loop, -1f, new[] { 11, 27 })]
    public void Events_follow_the_wrap_mode_and_direction(WrapMode wrap, float speed, int[] heardInFrame)
    {
        var s = new AnimatedSoldier();
        var probe = s.Root.AddComponent<ClipEventProbe>();
        var clip = AnimatedSoldier.Slide("Walking", 0f, 1f, wrap: wrap);
        clip.AddEvent(0.25f, "ZombieHitPlayer");
        s.Add(clip);
        s.Player["Walking"]!.Speed = speed;
        s.Player.Play("Walking");

        s.Run(2f, AnimatedSoldier.ExactFrame);

        Assert.Equal(heardInFrame.Select(f => $"hit@{f}"), probe.Heard);
    }

    /// <summary>
    /// The probe calls Play("Run") from inside the player's own update, at the moment Walking
    /// passes its event. The rest of that update must not bring Walking back; its slide stays
    /// between 0 and 1, so an arm at 10 can only come from Run.
    /// </summary>
    [Fact]
    public void An_event_may_switch_clips_and_the_switch_holds()
    {
        var s = new AnimatedSoldier();
        var probe = s.Root.AddComponent<ClipEventProbe>(p => p.PlayOnStep = s.Player);
        var walk = AnimatedSoldier.Slide("Walking", 0f, 1f, wrap: WrapMode.Loop);
        walk.AddEvent(0.5f, "SwitchToRun");
        s.Add(walk);
        s.Add(AnimatedSoldier.Slide("Run", 10f, 10f, wrap: WrapMode.Loop));
        s.Player.Play("Walking");

        s.Run(1f);

        Assert.Equal(["switch"], probe.Heard);
        Assert.False(s.Player.IsPlaying("Walking"));
        Assert.Equal(10f, s.ArmX, 3);
    }
}
