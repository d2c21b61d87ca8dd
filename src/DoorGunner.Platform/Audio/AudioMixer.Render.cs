namespace DoorGunner.Platform.Audio;

public sealed partial class AudioMixer
{
    /// <summary>Gains are worked out once per block and glide across it, so nothing that changes clicks.</summary>
    private const int Block = 256;

    /// <summary>The limiter's ceiling, just under full scale.</summary>
    public const float Ceiling = 0.89f;

    private const float LimiterRelease = 0.3f;
    private const float DuckAttack = 0.04f;
    private const float DuckRelease = 0.45f;

    private readonly float[] _dry = new float[Block * Channels];
    private readonly float[] _wet = new float[Block * Channels];
    private float[] _scratch = [];
    private double _keptRealTime;
    private double _owedFrames;
    private float _outGain = 1f;
    private float _limit = 1f;
    private float _duck;

    /// <summary>Renders the next <c>stereo.Length / 2</c> frames of the mix, interleaved left and right, and hands them to the recorder.</summary>
    public void Render(Span<float> stereo)
    {
        int frames = stereo.Length / Channels;
        for (int done = 0; done < frames; done += Block)
        {
            int n = Math.Min(Block, frames - done);
            RenderBlock(stereo.Slice(done * Channels, n * Channels), n);
        }
        Sweep();
        RenderedFrames += frames;
        Recorder?.Write(stereo[..(frames * Channels)]);
    }

    /// <summary>Without a live device the mix moves on with the frames' real time, rendering only for a recorder.</summary>
    private void KeepTime()
    {
        double now = _engine.Clock.ExactRealTime;
        double elapsed = now - _keptRealTime;
        _keptRealTime = now;
        if (Output is { IsLive: true } output)
        {
            output.Pump(this);
            return;
        }
        _owedFrames += elapsed * SampleRate;
        long frames = (long)_owedFrames;
        _owedFrames -= frames;
        if (frames <= 0)
        {
            return;
        }
        if (Recorder is null)
        {
            Skip(frames);
            return;
        }
        int size = (int)Math.Min(frames, int.MaxValue / Channels) * Channels;
        if (_scratch.Length < size)
        {
            _scratch = new float[size];
        }
        Render(_scratch.AsSpan(0, size));
    }

    /// <summary>Time passes unheard: voices move on and end, the envelopes settle.</summary>
    private void Skip(long frames)
    {
        if (ListenerPaused)
        {
            return;
        }
        foreach (MixVoice v in _voices)
        {
            v.Advance(frames);
            v.Done |= v.Stopping;
        }
        float seconds = frames / (float)SampleRate;
        _duck = 0f;
        DecayMuffle(seconds);
        Sweep();
        RenderedFrames += frames;
    }

    private void RenderBlock(Span<float> output, int n)
    {
        if (ListenerPaused)
        {
            output.Clear();
            return;
        }
        float seconds = n / (float)SampleRate;
        UpdateDuck(seconds);
        Span<float> dry = _dry.AsSpan(0, n * Channels);
        Span<float> wet = _wet.AsSpan(0, n * Channels);
        dry.Clear();
        wet.Clear();
        foreach (MixVoice v in _voices)
        {
            if (!v.Done)
            {
                MixInto(v, v.Clear || !Bus(v.Bus).Muffled ? dry : wet, n);
            }
        }
        ApplyMuffle(wet, n, seconds);
        float target = _listenerVolume * _masterVolume;
        if (RenderedFrames == 0)
        {
            // Nothing has been heard yet, so there is no level to glide from.
            _outGain = target;
        }
        float step = (target - _outGain) / n;
        float g = _outGain;
        float peak = 0f;
        for (int i = 0; i < n; i++)
        {
            g += step;
            int k = i * Channels;
            output[k] = (dry[k] + wet[k]) * g;
            output[k + 1] = (dry[k + 1] + wet[k + 1]) * g;
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(output[k]), MathF.Abs(output[k + 1])));
        }
        _outGain = target;
        Limit(output, peak, seconds);
    }

    /// <summary>
    /// Holds the block under the ceiling: a peak above it takes the gain down at once for the whole block, and the gain
    /// comes back slowly, rising within a block only as far as that block's peak allows.
    /// </summary>
    private void Limit(Span<float> output, float peak, float seconds)
    {
        float allowed = peak > Ceiling ? Ceiling / peak : 1f;
        float recovered = _limit + (1f - _limit) * (1f - MathF.Exp(-seconds / LimiterRelease));
        float next = MathF.Min(allowed, recovered);
        float from = next < _limit ? next : _limit;
        float step = (next - from) / (output.Length / Channels);
        float g = from;
        for (int i = 0; i < output.Length; i += Channels)
        {
            g += step;
            output[i] = Safe(output[i] * g);
            output[i + 1] = Safe(output[i + 1] * g);
        }
        _limit = next;
    }

    // The gain already keeps every sample under the ceiling; this catches rounding and anything not finite.
    private static float Safe(float x) => float.IsFinite(x) ? Math.Clamp(x, -Ceiling, Ceiling) : 0f;

    /// <summary>Adds one voice's block into <paramref name="into"/>, gliding from the gains of its last block to this one's.</summary>
    private void MixInto(MixVoice v, Span<float> into, int n)
    {
        (float left, float right) = v.Stopping || !v.Audible ? (0f, 0f) : TargetGains(v);
        float gl = v.LastLeft, gr = v.LastRight;
        if (left == 0f && right == 0f && gl == 0f && gr == 0f)
        {
            v.Advance(n);
            v.Done |= v.Stopping;
            return;
        }
        float dl = (left - gl) / n, dr = (right - gr) / n;
        float[] s = v.Clip.Samples;
        int length = s.Length;
        double cursor = v.Cursor, step = v.Step;
        float air = AirCoefficient(v), z = v.AirState;
        for (int i = 0; i < n; i++)
        {
            while (cursor >= length && v.Loop)
            {
                cursor -= length;
            }
            int i0 = (int)cursor;
            if (i0 >= length)
            {
                v.Done = true;
                break;
            }
            float x = Interpolate(s, i0, (float)(cursor - i0), v.Loop);
            z += air * (x - z);
            gl += dl;
            gr += dr;
            into[i * Channels] += z * gl;
            into[i * Channels + 1] += z * gr;
            cursor += step;
        }
        v.Cursor = cursor;
        v.AirState = z;
        v.LastLeft = left;
        v.LastRight = right;
        v.Done |= v.Stopping;
    }

    /// <summary>
    /// The clip between two of its samples, by a four-point cubic through the neighbours: a clip at half the mix's rate
    /// comes out without the mirrored whine that a straight line between samples leaves near the top of hearing.
    /// </summary>
    private static float Interpolate(float[] s, int i, float frac, bool loop)
    {
        int length = s.Length;
        float xm1, x0 = s[i], x1, x2;
        if (i >= 1 && i + 2 < length)
        {
            xm1 = s[i - 1];
            x1 = s[i + 1];
            x2 = s[i + 2];
        }
        else
        {
            xm1 = At(s, i - 1, loop);
            x1 = At(s, i + 1, loop);
            x2 = At(s, i + 2, loop);
        }
        float c1 = 0.5f * (x1 - xm1);
        float c2 = xm1 - 2.5f * x0 + 2f * x1 - 0.5f * x2;
        float c3 = 0.5f * (x2 - xm1) + 1.5f * (x0 - x1);
        return ((c3 * frac + c2) * frac + c1) * frac + x0;
    }

    /// <summary>A sample by index; past either end a loop wraps round and a one-shot is silent.</summary>
    private static float At(float[] s, int i, bool loop) =>
        i >= 0 && i < s.Length ? s[i] : loop ? s[((i % s.Length) + s.Length) % s.Length] : 0f;

    /// <summary>Left and right gains of a voice now: its level, its distance and its side.</summary>
    private (float Left, float Right) TargetGains(MixVoice v)
    {
        float level = VoiceLevel(v);
        if (!v.Spatial)
        {
            (float l, float r) = SpatialMix.PanGains(0f);
            return (level * l, level * r);
        }
        level *= SpatialMix.RollOff(v.Distance, v.Clip.Reach);
        (float left, float right) = SpatialMix.PanGains(SpatialMix.Pan(ListenerPosition, ListenerRotation, v.Position));
        return (level * left, level * right);
    }

    /// <summary>The voice's own gain (a loop follows its source's volume) on its bus, ducked as the bus is now.</summary>
    private float VoiceLevel(MixVoice v)
    {
        float gain = v.Loop && v.Source is { IsAlive: true } source ? MixBus.Clamp01(source.Volume) : v.Gain;
        MixBus bus = Bus(v.Bus);
        return gain * bus.Level * (1f - _duck * (1f - bus.DuckedLevel));
    }

    /// <summary>The air between listener and voice, as a one-pole low-pass coefficient; sounds without a place pass whole.</summary>
    private static float AirCoefficient(MixVoice v) =>
        v.Spatial ? 1f - MathF.Exp(-MathF.Tau * SpatialMix.AirCutoff(v.Distance) / SampleRate) : 1f;

    /// <summary>Ducking follows whether a ducking voice is heard: quick down, slow back.</summary>
    private void UpdateDuck(float seconds)
    {
        bool ducking = false;
        foreach (MixVoice v in _voices)
        {
            ducking |= v.Ducks && v.Sounding && v.Audible;
        }
        float target = ducking ? 1f : 0f;
        float time = ducking ? DuckAttack : DuckRelease;
        _duck += (target - _duck) * (1f - MathF.Exp(-seconds / time));
    }
}
