using System.Numerics;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Audio;

/// <summary>
/// The engine's software mix. Every clip a source plays becomes a voice: placed by distance and side from the
/// listener (the main camera, else the camera that draws), limited per clip to the nearest few, gathered on a bus
/// with its level, ducked while a ducking source sounds and muffled for a moment by a blast nearby; the listener's
/// volume (the game's sound switch) and the master volume scale the whole, and a limiter keeps it from clipping.
/// <para>
/// Time: a live <see cref="Output"/> pulls sound as its device needs it; without one the mix keeps pace with the
/// frames' real time, rendering only when a <see cref="Recorder"/> listens. Everything runs on the main thread,
/// after the frame's steps. While the listener is paused no voice moves on and nothing is heard.
/// </para>
/// </summary>
public sealed partial class AudioMixer : IEngineSystem
{
    public const int SampleRate = 44100;

    public const int Channels = 2;

    private readonly Engine _engine;
    private readonly List<MixVoice> _voices = [];
    private readonly Stack<MixVoice> _spare = new();
    private readonly MixBus[] _buses = [new(), new(), new(), new()];
    private float _listenerVolume = 1f;
    private float _masterVolume = 1f;
    private int _nextId = 1;

    internal AudioMixer(Engine engine) => _engine = engine;

    /// <summary>The listener's volume, 0..1: the game's own sound switch; 0 mutes everything.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = MixBus.Clamp01(value);
    }

    /// <summary>While paused no voice moves on and nothing is heard; one-shots asked for meanwhile are dropped.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The player's volume setting, 0..1, over every bus; apart from the sound switch.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = MixBus.Clamp01(value);
    }

    /// <summary>Where the listener stood at the last update.</summary>
    public Vector3 ListenerPosition { get; private set; }

    public Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The device the mix plays on; null or not live, the mix keeps time by the frames.</summary>
    public IAudioOutput? Output { get; set; }

    /// <summary>Takes a copy of everything rendered (a file of the mix).</summary>
    public IAudioSink? Recorder { get; set; }

    /// <summary>Raised for every clip a source asks to play, heard or not.</summary>
    public event Action<PlayedSound>? Played;

    /// <summary>Stereo frames rendered so far.</summary>
    public long RenderedFrames { get; private set; }

    public MixBus Bus(AudioBus bus) => _buses[(int)bus];

    /// <summary>Voices sounding now, loops waiting for a voice included.</summary>
    public int VoiceCount
    {
        get
        {
            int n = 0;
            foreach (MixVoice v in _voices)
            {
                n += v.Sounding ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>Copies of <paramref name="clip"/> heard now (within its voice limit).</summary>
    public int AudibleVoices(AudioClip clip)
    {
        int n = 0;
        foreach (MixVoice v in _voices)
        {
            n += v.Clip == clip && v.Sounding && v.Audible ? 1 : 0;
        }
        return n;
    }

    /// <summary>True while the voice sounds or, a loop, waits for a voice; false once stopped, finished or dropped (0).</summary>
    public bool IsSounding(int voice) => Find(voice) is { Sounding: true };

    /// <summary>Fades a voice out; unknown or finished voices are ignored.</summary>
    public void Stop(int voice)
    {
        if (Find(voice) is { } v)
        {
            v.Stopping = true;
        }
    }

    /// <summary>
    /// Starts <paramref name="clip"/> on <paramref name="source"/> at <paramref name="gain"/> (0..1), following the source
    /// while it lives. A one-shot that finds its clip's voices held by nearer copies, or that comes while the listener
    /// is paused, is dropped (voice 0); a loop then waits for a voice instead.
    /// </summary>
    internal int Play(AudioClip clip, float gain, AudioSource source, bool loop)
    {
        UpdateListener();
        MixVoice v = _spare.Count > 0 ? _spare.Pop() : new MixVoice();
        v.Reset();
        v.Clip = clip;
        v.Source = source;
        v.Loop = loop;
        v.Gain = MixBus.Clamp01(gain);
        v.Bus = source.Bus;
        v.Spatial = source.Spatial;
        v.Ducks = source.Ducks;
        v.Step = clip.SampleRate / (double)SampleRate;
        Place(v);
        bool accepted = clip.SampleCount > 0 && (loop || !ListenerPaused) && TakeVoice(v);
        Played?.Invoke(new PlayedSound(clip, source, gain, accepted && v.Audible && !ListenerPaused ? HeardLevel(v) : 0f, RenderedFrames));
        if (!accepted)
        {
            _spare.Push(v);
            return 0;
        }
        v.Id = _nextId++;
        if (clip.Muffles)
        {
            Muffle(v);
        }
        // A new voice starts at its level: a fade-in would blunt every shot's attack.
        (v.LastLeft, v.LastRight) = TargetGains(v);
        v.AirCoefficient = AirCoefficient(v);
        _voices.Add(v);
        return v.Id;
    }

    void IEngineSystem.LateFrame()
    {
        UpdateListener();
        foreach (MixVoice v in _voices)
        {
            Place(v);
        }
        Rebalance();
        KeepTime();
    }

    private MixVoice? Find(int voice)
    {
        if (voice == 0)
        {
            return null;
        }
        foreach (MixVoice v in _voices)
        {
            if (v.Id == voice && !v.Done)
            {
                return v;
            }
        }
        return null;
    }

    /// <summary>The level the voice is heard at, before its pan.</summary>
    private float HeardLevel(MixVoice v) =>
        VoiceLevel(v) * (v.Spatial ? SpatialMix.RollOff(v.Distance, v.Clip.Reach) : 1f) * _listenerVolume * _masterVolume;
}
