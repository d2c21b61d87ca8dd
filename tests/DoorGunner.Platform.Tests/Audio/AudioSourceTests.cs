/*
 * Checks when an AudioSource starts, holds and frees voices, and what volume each play carries.
 * xUnit builds the class anew for each test, so every test has its own engine and a PlayLog
 * attached to that engine's audio before any sound is played. The tests act on sources and then
 * read the log for what was played, or VoiceCount for what is still sounding. Frames are stepped
 * where time has to pass or a start or removal has to take effect.
 */
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly Engine _engine;
    private readonly PlayLog _audio;
    /// <summary>
    /// The clips are all zeros, since only plays and lengths are examined: this one lasts 4410 /
    /// 44100 = 0.1 s and the rotor 1 s.
    /// </summary>
    private readonly AudioClip _gunFire = AudioClip.FromFloat("gun", new float[4410], 44100);
    private readonly AudioClip _rotor = AudioClip.FromFloat("rotor", new float[22050], 22050);

    public AudioSourceTests()
    {
        _engine = new Engine(new EngineOptions { RethrowHookExceptions = true });
        _audio = new PlayLog(_engine.Audio);
    }

    /// <summary>
    /// The recorded figure is the source's volume times the scale, without a limit, so 1 x 5 is
    /// logged as 5, while the heard figure stops at 1. Two shots in a row are both logged, as one
    /// does not replace the other.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.25f)]
    [InlineData(1f, 5f, 5f, 1f)]
    [InlineData(0.5f, 2f, 1f, 1f)]
    public void One_shots_are_recorded_with_their_volume_scale(float volume, float scale, float recorded, float heard)
    {
        var source = _engine.CreateObject("Soldier").AddComponent<AudioSource>(a => a.Volume = volume);

        source.PlayOneShot(_gunFire, scale);
        source.PlayOneShot(_rotor, scale);

        Assert.Equal(2, _audio.Played.Count);
        Assert.Same(_gunFire, _audio.Played[0].Clip);
        Assert.Equal(recorded, _audio.Played[0].VolumeScale, 5);
        Assert.Equal(heard, _audio.Played[1].Heard, 5);
    }

    /// <summary>
    /// The volume returns to 1 before the pause is set, so each mute is seen by itself. Heard
    /// belongs to the moment of each play: later changes do not alter the earlier entries.
    /// </summary>
    [Fact]
    public void Listener_volume_zero_or_pause_mutes_every_sound()
    {
        var source = _engine.CreateObject("Gun").AddComponent<AudioSource>();

        _engine.Audio.ListenerVolume = 0f;
        source.PlayOneShot(_gunFire);
        _engine.Audio.ListenerVolume = 1f;
        _engine.Audio.ListenerPaused = true;
        source.PlayOneShot(_gunFire);
        _engine.Audio.ListenerPaused = false;
        source.PlayOneShot(_gunFire);

        Assert.Equal([0f, 0f, 1f], _audio.Played.Select(p => p.Heard));
    }

    [Fact]
    public void Play_sounds_the_clip_once_for_its_length()
    {
        var source = _engine.CreateObject("Heli").AddComponent<AudioSource>(a =>
        {
            a.Clip = _gunFire;
            a.Volume = 0.5f;
        });

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal((_gunFire, 0.5f), (_audio.Played[0].Clip, _audio.Played[0].VolumeScale));
        // Five frames make 0.25 s, well past the 0.1 s clip, so the source has ended by itself and
        // given back its voice.
        _engine.Frames(5, 0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _engine.Audio.VoiceCount);
    }

    [Fact]
    public void A_looping_source_stops_when_stopped_switched_off_or_removed()
    {
        var heli = _engine.CreateObject("Heli");
        var source = heli.AddComponent<AudioSource>(a =>
        {
            a.Clip = _rotor;
            a.Loop = true;
            a.PlayOnStart = true;
        });
        // PlayOnStart takes effect in the first frame, so one has to run before the source plays.
        _engine.Frame(0.02f);
        Assert.True(source.IsPlaying);
        Assert.Equal([_rotor], _audio.Played.Select(p => p.Clip));
        // Three seconds is three times the clip's length; only a loop is still playing then.
        _engine.Frames(60, 0.05f);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _engine.Audio.VoiceCount);

        // Switching the source off and on starts it again because of PlayOnStart, even after an
        // explicit Stop and without waiting for a frame.
        source.Enabled = false;
        source.Enabled = true;
        Assert.Equal(1, _engine.Audio.VoiceCount);
        source.Enabled = false;
        Assert.Equal(0, _engine.Audio.VoiceCount);

        // The voice is brought back first so that the removal has something to end; the count is
        // read after a frame has run.
        source.Enabled = true;
        _engine.Remove(heli);
        _engine.Frame(0.02f);
        Assert.Equal(0, _engine.Audio.VoiceCount);
    }

    /// <summary>
    /// The copy starts a voice of its own through the copied PlayOnStart, making two. Removing the
    /// copy must free just that one and leave the first helicopter sounding.
    /// </summary>
    [Fact]
    public void A_spawned_copy_owns_its_own_loop()
    {
        var heli = _engine.CreateObject("EnemyHeli");
        heli.AddComponent<AudioSource>(a =>
        {
            a.Clip = _rotor;
            a.Loop = true;
            a.PlayOnStart = true;
        });
        _engine.Frame(0.02f);

        GameObject copy = _engine.Spawn(heli);
        _engine.Frame(0.02f);
        Assert.Equal(2, _engine.Audio.VoiceCount);

        _engine.Remove(copy);
        _engine.Frame(0.02f);
        Assert.Equal(1, _engine.Audio.VoiceCount);
        Assert.True(heli.GetComponent<AudioSource>()!.IsPlaying);
    }
}
