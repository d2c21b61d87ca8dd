/*
 * Runs particle emitters on a small engine in fixed steps and checks how many particles live,
 * where they are and how they look. MakeEmitter passes the settings in as the component is added,
 * and nothing is spawned until the first frame, so a test may still move the object in between.
 * After that, time advances through Frame or RunFor, and the tests read AliveCount and Particles.
 * Since directions vary, the checks use bounds, or a spread of zero where an exact path is needed.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Seconds per frame. The age limits and tolerances below are chosen to fit this step, so a
    /// larger one may break them.
    /// </summary>
    private const float Step = 0.02f;

    private readonly Engine _engine = new(new EngineOptions { RethrowHookExceptions = true });

    private ParticleEmitter MakeEmitter(Action<ParticleEmitter> init)
    {
        GameObject o = _engine.CreateObject("Fx");
        return o.AddComponent(init);
    }

    [Fact]
    public void Burst_spawns_on_start_and_expires_after_its_lifetime()
    {
        ParticleEmitter fx = MakeEmitter(e => { e.BurstCount = 12; e.Lifetime = 0.5f; e.Duration = 0.25f; });

        _engine.Frame(Step);
        Assert.Equal(12, fx.AliveCount);
        // Total time is now 0.48 s, just under the 0.5 s lifetime; the next run brings it to 0.54
        // s, just over. The gaps leave room for whether the spawning frame itself counts towards
        // the age.
        _engine.RunFor(0.46f, Step);
        Assert.Equal(12, fx.AliveCount);
        _engine.RunFor(0.06f, Step);
        Assert.Equal(0, fx.AliveCount);
        // The 0.25 s duration is over and the emitter doesn't loop, so emission has ended as well.
        Assert.False(fx.IsEmitting);
    }

    [Theory]
    [InlineData(false, 2f, 40)]
    [InlineData(true, 2f, 80)]
    public void Rate_emits_during_the_cycle_and_loops_when_asked(bool looping, float seconds, int expected)
    {
        // The 100 s lifetime keeps particles from expiring, so AliveCount equals the number
        // emitted: 40 per second for one cycle of 1 s gives 40, and two looped cycles give 80.
        ParticleEmitter fx = MakeEmitter(e => { e.EmitRate = 40f; e.Duration = 1f; e.Looping = looping; e.Lifetime = 100f; });

        _engine.Frame(Step);
        // One step was already spent by the frame above, so it is taken off to land on the full
        // number of seconds.
        _engine.RunFor(seconds - Step, Step);

        // One particle either way is allowed because 40 per second at 0.02 s is 0.8 of a particle
        // per frame, and the rounding at the end of the run may fall on either side.
        Assert.InRange(fx.AliveCount, expected - 1, expected + 1);
        Assert.Equal(looping, fx.IsEmitting);
    }

    [Fact]
    public void Paused_time_freezes_particles_and_emission()
    {
        ParticleEmitter fx = MakeEmitter(e => { e.BurstCount = 3; e.EmitRate = 10f; e.Looping = true; e.Lifetime = 1f; e.MinSpeed = e.MaxSpeed = 4f; });
        _engine.RunFor(0.3f, Step);
        // An array copy is needed, since the emitter's own collection changes as it runs and would
        // otherwise be compared with itself.
        Particle[] before = [.. fx.Particles];

        _engine.Clock.TimeScale = 0f;
        // The 100 frames amount to 2 s of unscaled time, twice the lifetime, so particles that
        // still aged would be gone by the comparison.
        _engine.Frames(100, Step);

        Assert.Equal(before, fx.Particles);
        _engine.Clock.TimeScale = 1f;
        _engine.RunFor(2f, Step);
        // Velocity serves as the identity of a particle here. After 2 s of running time the old
        // ones have outlived their 1 s, so none of their velocities may remain.
        Assert.DoesNotContain(fx.Particles, p => before.Any(b => b.Velocity == p.Velocity));
    }

    [Fact]
    public void Particles_fly_fall_and_change_over_their_life()
    {
        ParticleEmitter fx = MakeEmitter(e =>
        {
            e.BurstCount = 1;
            // Without spread the particle leaves exactly along the object's forward, which makes
            // its path predictable.
            e.SpreadAngle = 0f;
            e.MinSpeed = e.MaxSpeed = 10f;
            e.Gravity = 1f;
            e.Lifetime = 2f;
            e.StartSize = 1f;
            e.EndSize = 3f;
            e.StartColor = new Color(1f, 0f, 0f, 1f);
            e.EndColor = new Color(0f, 0f, 1f, 0f);
        });
        fx.Transform.Position = new Vector3(5f, 20f, 0f);
        fx.Transform.EulerAngles = new Vector3(0f, 90f, 0f); // facing +X

        _engine.Frame(Step);
        _engine.RunFor(1f, Step);

        Particle p = Assert.Single(fx.Particles);
        // The expected values use the particle's own age, so it doesn't matter whether the
        // spawning frame added a step to it.
        float t = p.Age;
        Assert.InRange(t, 0.99f, 1.03f);
        Assert.Equal(5f + 10f * t, p.Position.X, 2);
        float fallen = 0.5f * ParticleEmitter.StandardGravity * t * t;
        // Gravity is applied frame by frame, which differs from the closed formula by up to about
        // half a step of speed, near 0.1 units after one second. The margin of 0.15 covers that.
        Assert.InRange(p.Position.Y, 20f - fallen - 0.15f, 20f - fallen + 0.15f);
        Assert.Equal(0f, p.Position.Z, 3);
        // Size goes from 1 to 3 over a 2 s life, so at age t it is 1 + 2 * (t / 2) = 1 + t. The
        // colour channels use the same fraction t / 2.
        Assert.Equal(1f + t, p.Size, 2);
        Assert.Equal(1f - t / 2f, p.Color.R, 2);
        Assert.Equal(t / 2f, p.Color.B, 2);
        Assert.Equal(1f - t / 2f, p.Color.A, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(180f)]
    public void Directions_stay_inside_the_spread_cone(float spread)
    {
        ParticleEmitter fx = MakeEmitter(e => { e.BurstCount = 400; e.SpreadAngle = spread; e.Lifetime = 5f; });

        _engine.Frame(Step);

        // The spread is measured from the axis to the edge, so 30 degrees gives a lowest cosine of
        // 0.866 and 180 degrees covers the full sphere.
        float minCos = MathF.Cos(spread * GameMath.Deg2Rad) - 1e-4f;
        // The object isn't turned, so its forward is +Z and the Z part of a unit velocity is the
        // cosine of its angle to the axis. A zero velocity would become NaN and fail the check.
        float[] cosines = fx.Particles.Select(p => Vector3.Normalize(p.Velocity).Z).ToArray();
        Assert.All(cosines, c => Assert.True(c >= minCos, $"{c} outside the cone"));
        if (spread >= 180f)
        {
            // The lower bound of -1 accepts everything at 180 degrees, so this makes sure some of
            // the 400 directions really point backwards.
            Assert.Contains(cosines, c => c < -0.9f);
        }
    }

    [Fact]
    public void Local_space_particles_move_with_the_object_and_caps_hold()
    {
        ParticleEmitter fx = MakeEmitter(e => { e.BurstCount = 50; e.MaxParticles = 20; e.WorldSpace = false; e.MinSpeed = e.MaxSpeed = 0f; e.Lifetime = 5f; });
        _engine.Frame(Step);
        // The cap cuts the burst of 50 down to 20.
        Assert.Equal(20, fx.AliveCount);

        fx.Transform.Position = new Vector3(0f, 0f, 50f);
        _engine.Frame(Step);

        // Positions are kept relative to the object, so moving it leaves them at zero, and only
        // TransformPoint brings in the 50 units.
        Assert.All(fx.Particles, p => Assert.Equal(Vector3.Zero, p.Position));
        Assert.Equal(new Vector3(0f, 0f, 50f), fx.Transform.TransformPoint(fx.Particles[0].Position));
    }

    [Fact]
    public void A_copy_spawned_after_another_was_removed_shows_only_its_own_particles()
    {
        GameObject template = _engine.CreateTemplate("Puff");
        template.AddComponent<ParticleEmitter>(e => { e.BurstCount = 30; e.Lifetime = 5f; });
        GameObject first = _engine.Spawn(template, new Vector3(100f, 0f, 0f), Quaternion.Identity);
        _engine.Frame(Step);
        Assert.Equal(30, first.GetComponent<ParticleEmitter>()!.AliveCount);
        _engine.Remove(first);
        // This frame lets the removal take effect before the next copy is spawned.
        _engine.Frame(Step);

        // The second copy takes the first one's buffer: none of the old particles may show through.
        ParticleEmitter second = _engine.Spawn(template, Vector3.Zero, Quaternion.Identity).GetComponent<ParticleEmitter>()!;
        _engine.Frame(Step);
        Assert.Equal(30, second.AliveCount);
        // The first copy stood at x = 100 and the second at 0, so the halfway mark of 50 tells
        // their particles apart after a single step.
        Assert.All(second.Particles.ToArray(), p => Assert.True(p.Position.X < 50f, $"a particle at {p.Position}"));
    }
}
