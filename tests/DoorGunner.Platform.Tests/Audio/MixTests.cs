/*
 * Measures the mixed output that a MixFixture records while its engine runs. A typical test adds
 * sources, runs for a while, takes a level, changes one setting, runs again and compares the two
 * levels as a ratio, so the absolute loudness does not matter. Each measuring window is shorter
 * than the run before it, which leaves time for the change to settle. Later steps rely on the
 * sound state left by earlier ones, so their order and durations matter.
 */
using System.Numerics;
using DoorGunner.Platform.Audio;

namespace DoorGunner.Platform.Tests.Audio;

/// <summary>The mix as a whole: bus and master levels, the sound switch, ducking, the blast's muffle, the limiter, pause.</summary>
public class MixTests
{
    private readonly MixFixture _mix = new();

    [Fact]
    public void Master_volume_scales_every_bus_and_the_listener_volume_mutes_them_all()
    {
        foreach (AudioBus bus in Enum.GetValues<AudioBus>())
        {
            // Each bus gets its own pitch, so the tones do not line up and their powers add
            // instead of their amplitudes. All sit at the listener, where distance takes nothing
            // away.
            _mix.Source(MixFixture.Tone(200f + 100f * (int)bus, level: 0.2f), Vector3.Zero, setUp: a => a.Bus = bus);
        }
        _mix.Run(0.3f);
        float full = _mix.Level(0.2f);

        _mix.Mix.MasterVolume = 0.5f;
        _mix.Run(0.3f);
        float half = _mix.Level(0.2f);
        _mix.Mix.Bus(AudioBus.Music).Level = 0f;
        _mix.Run(0.3f);
        float withoutMusic = _mix.Level(0.2f);
        _mix.Mix.ListenerVolume = 0f;
        _mix.Run(0.3f);

        Assert.Equal(0.5f, half / full, 2);
        // Four unrelated tones of one level: one fewer leaves three quarters of the power.
        Assert.Equal(MathF.Sqrt(0.75f), withoutMusic / half, 1);
        Assert.Equal(0f, _mix.Level(0.2f));
    }

    [Fact]
    public void A_ducking_sound_lowers_the_buses_that_duck_while_it_sounds_and_they_come_back_after()
    {
        _mix.Mix.Bus(AudioBus.Ambience).DuckedLevel = 0.5f;
        _mix.Source(MixFixture.Tone(), Vector3.Zero, setUp: a => a.Bus = AudioBus.Ambience);
        _mix.Run(0.5f);
        float bed = _mix.Level(0.2f);

        // The gun is silent here, so only the bed is measured.
        _mix.Source(MixFixture.Silence("gun"), Vector3.Zero, loop: false, a => a.Ducks = true);
        // The silent gun lasts 1 s, so at 0.6 s it is still sounding and the bed has had 0.4 s to
        // sink before the window begins. The next run ends about 3 s after the gun does, long
        // enough for the bed to return to its first level.
        _mix.Run(0.6f);
        float ducked = _mix.Level(0.2f);
        _mix.Run(3.5f);

        Assert.Equal(0.5f, ducked / bed, 2);
        Assert.Equal(1f, _mix.Level(0.2f) / bed, 2);
    }

    /// <summary>
    /// Noise is used because it is rich in high frequencies, which is what Brightness measures and
    /// what muffling removes. The blast itself is silent, so it adds nothing to the measure. At 3
    /// units brightness must fall below a quarter; at 100 it has to stay as it was. Either way it
    /// is back to normal once MuffleSeconds and a little more have passed.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(100f, false)]
    public void A_blast_close_by_muffles_the_rest_for_a_moment(float distance, bool muffles)
    {
        _mix.Source(MixFixture.Noise(), new Vector3(0f, 0f, 5f));
        _mix.Run(0.5f);
        float clear = _mix.Brightness(0.2f);

        var blast = new AudioClip("blast", new float[22050], 22050) { Muffles = true };
        _mix.Source(blast, new Vector3(0f, 0f, distance), loop: false);
        _mix.Run(0.15f);
        float after = _mix.Brightness(0.1f);
        _mix.Run(AudioMixer.MuffleSeconds + 0.5f);

        if (muffles)
        {
            Assert.True(after < clear / 4f, $"brightness {clear:F3} fell only to {after:F3}");
        }
        else
        {
            Assert.Equal(1f, after / clear, 1);
        }
        Assert.Equal(1f, _mix.Brightness(0.2f) / clear, 1);
    }

    /// <summary>
    /// Twelve tones of 0.9 could add up to 10.8. Peak looks at everything heard from the first
    /// sample, so an overshoot at the start would fail too, and the lower bound of 0.5 rules out a
    /// mix that is merely turned down to nothing.
    /// </summary>
    [Fact]
    public void Many_loud_sounds_together_are_held_under_the_ceiling()
    {
        for (int i = 0; i < 12; i++)
        {
            _mix.Source(MixFixture.Tone(100f + 37f * i, level: 0.9f), Vector3.Zero, setUp: a => a.Spatial = false);
        }
        _mix.Run(1f);

        Assert.InRange(_mix.Peak(), 0.5f, AudioMixer.Ceiling);
    }

    [Fact]
    public void While_the_listener_is_paused_nothing_is_heard_and_sounds_wait_to_go_on()
    {
        // Half of the 1 s tone is used before the pause. Were the 2 s pause counted, the tone
        // would be over; instead it has 0.5 s left, is heard for the next 0.3 s, and ends during
        // the last 0.4 s.
        AudioSource shot = _mix.Source(MixFixture.Tone(seconds: 1f), Vector3.Zero, loop: false);
        _mix.Run(0.5f);
        _mix.Mix.ListenerPaused = true;
        _mix.Run(2f);
        Assert.Equal(0f, _mix.Level(1.5f));
        Assert.True(shot.IsPlaying);
        _mix.Mix.ListenerPaused = false;
        _mix.Run(0.3f);
        Assert.True(_mix.Level(0.2f) > 0.1f);
        _mix.Run(0.4f);

        Assert.False(shot.IsPlaying);
        Assert.Equal(0f, _mix.Level(0.1f));
    }

    [Fact]
    public void A_loop_follows_its_sources_volume_as_it_changes()
    {
        AudioSource theme = _mix.Source(MixFixture.Tone(), Vector3.Zero);
        _mix.Run(0.3f);
        float full = _mix.Level(0.2f);
        // The volume is changed while the loop is sounding, without a restart, so the mix has to
        // read it as it goes.
        theme.Volume = 0.25f;
        _mix.Run(0.3f);

        Assert.Equal(0.25f, _mix.Level(0.2f) / full, 2);
    }
}
