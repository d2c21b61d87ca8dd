/*
 * Drives an object along a square route and checks its distance, position, facing, animation and
 * waypoint messages. Follower builds a route on one object and a mover with a Recorder on another,
 * and the tests then advance the engine by fixed frames and read the follower or the Recorder.
 * Motion begins on creation unless StartOnCreate is off, in which case Begin starts it. Expected
 * values come from the leg length of 10 and the total of 30 or 40 units.
 */
using System.Numerics;
using DoorGunner.Platform.Animation;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Routes;

namespace DoorGunner.Platform.Tests.Routes;

public sealed class RouteFollowerTests
{
    /// <summary>
    /// A quarter second is exact in binary, so the summed frame times carry no rounding error of
    /// their own.
    /// </summary>
    private const float Frame = 0.25f;

    // A 10-unit square: three straight legs open (30 units), four closed (40 units).
    private static readonly Vector3[] Square =
    [
        new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10),
    ];

    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true });

    private RouteFollower Follower(Vector3[] points, Action<RouteFollower> init, bool curved = false, bool closed = false)
    {
        GameObject holder = _engine.CreateObject("route");
        WaypointRoute route = holder.AddComponent<WaypointRoute>(r =>
        {
            r.Points = [.. points];
            r.Curved = curved;
            r.Closed = closed;
        });
        GameObject mover = _engine.CreateObject("GameObject (For WayPoint)");
        // The Recorder sits on the mover itself, so messages without a named target arrive there.
        mover.AddComponent<Recorder>();
        return mover.AddComponent<RouteFollower>(f =>
        {
            // The route is set before the test's own settings run, so those may rely on it or
            // replace it.
            f.Route = route;
            init(f);
        });
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// NaN stands for no change. In duration mode the value is the seconds for the whole route: 15
    /// gives 30 / 15 = 2 units per second, so 4 after 2 s, and 30000 gives 0.001 per second, so
    /// 0.01 after 10 s. A value of zero means standing still in both modes, not an endless speed.
    /// </summary>
    [Theory]
    [InlineData(RouteTiming.Speed, 10f, float.NaN, 2f, 20f)]
    [InlineData(RouteTiming.Speed, 10f, 5f, 2f, 10f)]
    [InlineData(RouteTiming.Speed, 10f, 0f, 2f, 0f)]
    [InlineData(RouteTiming.Duration, 15f, float.NaN, 2f, 4f)]
    [InlineData(RouteTiming.Duration, 15f, 30f, 3f, 3f)]
    [InlineData(RouteTiming.Duration, 15f, 0f, 2f, 0f)]
    [InlineData(RouteTiming.Duration, 15f, 30000f, 10f, 0.01f)]
    public void Distance_after_a_time_follows_the_timing_and_the_speed_change(RouteTiming timing, float initial, float change, float seconds, float expected)
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.Timing = timing;
            f.InitialValue = initial;
        });
        if (!float.IsNaN(change))
        {
            f.ChangeSpeed(change);
        }

        _engine.RunFor(seconds, Frame);

        Assert.Equal(expected, f.Distance, 3);
        // CurrentValue reports the value as given, in speed units or seconds, not a converted
        // speed.
        Assert.Equal(float.IsNaN(change) ? initial : change, f.CurrentValue);
    }

    [Fact]
    public void Skip_speed_then_cruising_speed_on_a_duration_route()
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.Timing = RouteTiming.Duration;
            f.InitialValue = 60f;
            f.Loop = RouteLoop.Loop;
        });
        f.ChangeSpeed(30000f);
        _engine.RunFor(3f, Frame);
        // At 30000 s for 30 units, 3 s cover just 0.003 units.
        Assert.Equal(30f * 3f / 30000f, f.Distance, 4);

        f.ChangeSpeed(70f);
        _engine.RunFor(7f, Frame);

        // A new duration changes the pace from here on and keeps the distance covered: 0.003 + 30
        // * 7 / 70 = 3.003.
        Assert.Equal(30f * 3f / 30000f + 30f * 7f / 70f, f.Distance, 3);
    }

    [Fact]
    public void The_switch_neither_stops_nor_restarts_the_motion_and_holds_back_speed_changes()
    {
        RouteFollower f = Follower(Square, f => f.InitialValue = 4f);

        f.Enabled = false;
        f.ChangeSpeed(0f);
        _engine.RunFor(1f, Frame);
        // While the component is disabled the follower keeps moving at 4 units per second. The
        // change to 0 is recorded in CurrentValue but not applied to the motion.
        Assert.Equal(4f, f.Distance, 3);
        Assert.Equal(0f, f.CurrentValue);

        f.Enabled = true;
        _engine.RunFor(1f, Frame);
        // Enabling again doesn't apply the held-back value either, so another 4 units are covered.
        Assert.Equal(8f, f.Distance, 3);

        // Given while enabled, the zero takes effect, and switching off and on afterwards must not
        // set the follower moving again.
        f.ChangeSpeed(0f);
        f.Enabled = false;
        f.Enabled = true;
        _engine.RunFor(1f, Frame);
        Assert.Equal(8f, f.Distance, 3);
        Assert.False(f.IsMoving);
    }

    [Fact]
    public void Time_scale_zero_pause_and_an_inactive_object_hold_the_motion_where_it_stood()
    {
        RouteFollower f = Follower(Square, f => f.InitialValue = 4f);
        _engine.RunFor(1f, Frame);

        _engine.Clock.TimeScale = 0f;
        _engine.Frames(10, Frame);
        AssertNear(new Vector3(4, 0, 0), f.Transform.Position);

        _engine.Clock.TimeScale = 1f;
        f.Pause();
        // Eight frames are 2 s, which would cover 8 units if the pause didn't hold.
        _engine.Frames(8, Frame);
        Assert.True(f.IsPaused);
        AssertNear(new Vector3(4, 0, 0), f.Transform.Position);

        f.Resume();
        _engine.RunFor(1f, Frame);
        AssertNear(new Vector3(8, 0, 0), f.Transform.Position);

        f.GameObject.SetActive(false);
        _engine.RunFor(1f, Frame);
        f.GameObject.SetActive(true);
        _engine.RunFor(0.5f, Frame);
        // The second spent inactive adds nothing: 8 units before it plus 0.5 s at 4 units per
        // second make 10.
        AssertNear(new Vector3(10, 0, 0), f.Transform.Position);
    }

    /// <summary>
    /// With no idle clip, Walk simply goes on; with no player, pausing still has to work without an
    /// error.
    /// </summary>
    [Theory]
    [InlineData(true, "Idle", "Idle")]
    [InlineData(true, null, "Walk")]
    [InlineData(false, "Idle", null)]
    public void Pause_plays_the_idle_clip_on_the_soldiers_model(bool hasPlayer, string? idleClip, string? playing)
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.InitialValue = 4f;
            f.IdleClip = idleClip;
        });
        AnimationPlayer? player = null;
        if (hasPlayer)
        {
            // The player is placed on a child, so the follower has to look below its own object to
            // find it.
            GameObject model = _engine.CreateObject("model", f.Transform);
            player = model.AddComponent<AnimationPlayer>(p =>
            {
                p.AddClip(new AnimationClip("Walk", 1f) { WrapMode = WrapMode.Loop });
                p.AddClip(new AnimationClip("Idle", 1f) { WrapMode = WrapMode.Loop });
                p.DefaultClip = "Walk";
            });
            player.Play("Walk");
        }
        _engine.RunFor(1f, Frame);

        f.Pause();
        _engine.RunFor(1f, Frame);

        AssertNear(new Vector3(4, 0, 0), f.Transform.Position);
        // SingleOrDefault throws if two clips are playing, so this also proves that Walk has
        // stopped once Idle runs.
        Assert.Equal(playing, player?.States.SingleOrDefault(s => player.IsPlaying(s.Name))?.Name);
    }

    [Fact]
    public void Waits_for_begin_when_not_started_on_creation()
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.InitialValue = 4f;
            f.StartOnCreate = false;
        });
        f.Transform.Position = new Vector3(-5, 0, 0);
        _engine.RunFor(1f, Frame);
        AssertNear(new Vector3(-5, 0, 0), f.Transform.Position);

        f.Begin();
        // Begin moves the object to the first waypoint at once, before a frame has run.
        AssertNear(Vector3.Zero, f.Transform.Position);
        _engine.RunFor(1f, Frame);
        AssertNear(new Vector3(4, 0, 0), f.Transform.Position);
    }

    /// <summary>
    /// At 10 units per second, 6.5 s make 65 units. Without a loop the follower stops at 30; an
    /// open loop jumps back to the start and ends at 65 - 60 = 5; a closed one ends at 65 - 40 =
    /// 25, halfway along the third leg. The turning points of a ping-pong are reported once. At 80
    /// units per second a frame covers 20 units, so two waypoints passed in one frame must both be
    /// reported, in order.
    /// </summary>
    [Theory]
    [InlineData(RouteLoop.None, false, 10f, 6.5f, "0 1 2 3", 0f, 10f)]
    [InlineData(RouteLoop.Loop, false, 10f, 6.5f, "0 1 2 3 0 1 2 3 0", 5f, 0f)]
    [InlineData(RouteLoop.PingPong, false, 10f, 6.5f, "0 1 2 3 2 1 0", 5f, 0f)]
    [InlineData(RouteLoop.Loop, true, 10f, 6.5f, "0 1 2 3 0 1 2", 5f, 10f)]
    [InlineData(RouteLoop.Loop, true, 80f, 1f, "0 1 2 3 0 1 2 3 0", 0f, 0f)]
    [InlineData(RouteLoop.PingPong, true, 80f, 1.25f, "0 1 2 3 0 3 2 1 0 1 2", 10f, 10f)]
    public void Waypoint_messages_fire_once_per_pass_in_order_and_loops_wrap(RouteLoop loop, bool closed, float speed, float seconds, string expected, float x, float z)
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.InitialValue = speed;
            f.Loop = loop;
            for (int i = 0; i < 4; i++)
            {
                // The argument repeats the waypoint index, so the recorded text shows the order of
                // passing.
                f.Messages.Add(new WaypointMessage { Waypoint = i, Method = "Reached", Argument = i });
            }
        }, closed: closed);

        _engine.RunFor(seconds, Frame);

        Assert.Equal(expected, string.Join(' ', f.GetComponent<Recorder>()!.Heard));
        AssertNear(new Vector3(x, 0, z), f.Transform.Position);
    }

    [Fact]
    public void Messages_reach_a_named_object_with_their_argument_and_unknown_receivers_are_skipped()
    {
        GameObject tower = _engine.CreateObject("Tower");
        Recorder heard = tower.AddComponent<Recorder>();
        RouteFollower f = Follower(Square, f =>
        {
            f.InitialValue = 10f;
            // No object has this name. The message is dropped, and the next one at the same
            // waypoint must still be delivered.
            f.Messages.Add(new WaypointMessage { Waypoint = 1, Target = "Nowhere", Method = "Hit", Argument = 1 });
            f.Messages.Add(new WaypointMessage { Waypoint = 1, Target = "Tower", Method = "Hit", Argument = 5 });
            // No argument is set, so the method without parameters is called.
            f.Messages.Add(new WaypointMessage { Waypoint = 2, Target = "Tower", Method = "Wave" });
        });

        // This covers 25 units, past waypoint 1 at 10 and waypoint 2 at 20.
        _engine.RunFor(2.5f, Frame);

        Assert.Equal(["hit 5", "wave"], heard.Heard);
        Assert.Empty(f.GetComponent<Recorder>()!.Heard);
    }

    [Fact]
    public void Orienting_to_the_path_looks_ahead_round_the_corner()
    {
        RouteFollower f = Follower(Square, f =>
        {
            f.InitialValue = 10f;
            f.OrientToPath = true;
            f.LookAhead = 2f;
        });

        _engine.RunFor(0.5f, Frame);
        // At distance 5 the point looked at lies at 7, still on the first leg.
        AssertNear(Vector3.UnitX, f.Transform.Forward);

        _engine.RunFor(0.5f, Frame);
        _engine.RunFor(0.5f, Frame);
        // At distance 15 both the follower and the point 2 units ahead are on the second leg,
        // which runs along +Z.
        AssertNear(Vector3.UnitZ, f.Transform.Forward);

        f.Begin();
        // Finer steps are used because 0.9 s isn't a multiple of the quarter-second frame. That
        // puts the follower at (9, 0, 0) and the point 2 units ahead round the corner at (10, 0,
        // 1), so it faces (1, 0, 1).
        _engine.RunFor(0.75f, 0.05f);
        _engine.RunFor(0.15f, 0.05f);
        AssertNear(Vector3.Normalize(new Vector3(1, 0, 1)), f.Transform.Forward);
    }
}
