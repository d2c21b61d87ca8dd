using System.Numerics;
using DoorGunner.Platform.Audio;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Platform.Tests.Audio;

/// <summary>An engine whose mix is recorded as it runs, a listener's camera at the origin looking along +Z, and measures of what was heard.</summary>
internal sealed class MixFixture : IAudioSink
{
    public const float Frame = 1f / 60f;

    private readonly List<float> _heard = [];

    public MixFixture()
    {
        Engine = new Engine(new EngineOptions { AudioRecorder = this, RethrowHookExceptions = true });
        Listener = Engine.CreateObject("Listener");
        Listener.Tag = Camera.MainCameraTag;
        Listener.AddComponent<Camera>();
    }

    public Engine Engine { get; }

    public AudioMixer Mix => Engine.Audio;

    public GameObject Listener { get; }

    /// <summary>Frames heard so far.</summary>
    public int Heard => _heard.Count / AudioMixer.Channels;

    public static AudioClip Tone(float hz = 440f, float seconds = 1f, float level = 0.5f, int rate = 22050) =>
        new($"tone {hz}", Enumerable.Range(0, (int)(seconds * rate)).Select(i => level * MathF.Sin(MathF.Tau * hz * i / rate)).ToArray(), rate);

    public static AudioClip Noise(float seconds = 1f, float level = 0.5f, int rate = 22050)
    {
        var random = new GameRandom(5);
        return new("noise", Enumerable.Range(0, (int)(seconds * rate)).Select(_ => level * random.Range(-1f, 1f)).ToArray(), rate);
    }

    public static AudioClip Silence(string name = "silence", float seconds = 1f) => new(name, new float[(int)(seconds * 22050)], 22050);

    /// <summary>A source at <paramref name="at"/> playing <paramref name="clip"/> from its start, once or looping.</summary>
    public AudioSource Source(AudioClip clip, Vector3 at, bool loop = true, Action<AudioSource>? setUp = null)
    {
        GameObject o = Engine.CreateObject(clip.Name);
        o.Transform.Position = at;
        return o.AddComponent<AudioSource>(a =>
        {
            a.Clip = clip;
            a.Loop = loop;
            a.PlayOnStart = true;
            setUp?.Invoke(a);
        });
    }

    public void Run(float seconds) => Engine.RunFor(seconds, Frame);

    /// <summary>Root mean square of each channel over the last <paramref name="seconds"/> heard.</summary>
    public (float Left, float Right) Rms(float seconds)
    {
        int frames = Math.Min(Heard, (int)(seconds * AudioMixer.SampleRate));
        double l = 0, r = 0;
        for (int i = Heard - frames; i < Heard; i++)
        {
            l += _heard[i * 2] * (double)_heard[i * 2];
            r += _heard[i * 2 + 1] * (double)_heard[i * 2 + 1];
        }
        return ((float)Math.Sqrt(l / frames), (float)Math.Sqrt(r / frames));
    }

    /// <summary>Loudness of both channels together over the last <paramref name="seconds"/>.</summary>
    public float Level(float seconds)
    {
        (float l, float r) = Rms(seconds);
        return MathF.Sqrt((l * l + r * r) / 2f);
    }

    /// <summary>How much of the last <paramref name="seconds"/> is high frequency: the level of the left channel's sample-to-sample steps.</summary>
    public float Brightness(float seconds)
    {
        int frames = Math.Min(Heard, (int)(seconds * AudioMixer.SampleRate));
        double sum = 0;
        for (int i = Heard - frames + 1; i < Heard; i++)
        {
            float d = _heard[i * 2] - _heard[(i - 1) * 2];
            sum += d * (double)d;
        }
        return (float)Math.Sqrt(sum / frames);
    }

    public float Peak() => _heard.Count == 0 ? 0f : _heard.Max(MathF.Abs);

    void IAudioSink.Write(ReadOnlySpan<float> stereo)
    {
        foreach (float s in stereo)
        {
            _heard.Add(s);
        }
    }
}
