namespace DoorGunner.Platform.Audio;

public sealed partial class AudioMixer
{
    /// <summary>A blast within this distance muffles the rest, the more the nearer.</summary>
    public const float MuffleRadius = 35f;

    /// <summary>How long a full muffle takes to clear.</summary>
    public const float MuffleSeconds = 1.3f;

    private const float OpenCutoff = 18000f;
    private const float MuffledCutoff = 450f;

    /// <summary>How much quieter the rest is at the deepest muffle.</summary>
    private const float MuffleDip = 0.4f;

    private float _muffle;
    private float _muffleBlend;
    private float _muffleGain = 1f;
    private float _lowLeft1, _lowLeft2, _lowRight1, _lowRight2;

    /// <summary>How muffled the world is now, 0 (clear) .. 1.</summary>
    public float Muffling => _muffle;

    /// <summary>A blast starting near the listener dulls everything else; it rings clear itself.</summary>
    private void Muffle(MixVoice blast)
    {
        float depth = 1f - blast.Distance / MuffleRadius;
        if (depth <= 0f)
        {
            return;
        }
        blast.Clear = true;
        _muffle = MathF.Max(_muffle, depth);
    }

    private void DecayMuffle(float seconds) => _muffle = MathF.Max(0f, _muffle - seconds / MuffleSeconds);

    /// <summary>
    /// Two one-pole low-passes over the muffled buses, their cutoff sliding from open to dull with the muffle, blended
    /// in as it deepens. They run even when clear so their memory is current when a blast comes.
    /// </summary>
    private void ApplyMuffle(Span<float> wet, int n, float seconds)
    {
        float cutoff = OpenCutoff * MathF.Pow(MuffledCutoff / OpenCutoff, _muffle);
        float a = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        float blendTo = MathF.Min(1f, _muffle * 3f);
        float gainTo = 1f - MuffleDip * _muffle;
        float blend = _muffleBlend, gain = _muffleGain;
        float blendStep = (blendTo - blend) / n, gainStep = (gainTo - gain) / n;
        for (int i = 0; i < n; i++)
        {
            blend += blendStep;
            gain += gainStep;
            int k = i * Channels;
            _lowLeft1 += a * (wet[k] - _lowLeft1);
            _lowLeft2 += a * (_lowLeft1 - _lowLeft2);
            _lowRight1 += a * (wet[k + 1] - _lowRight1);
            _lowRight2 += a * (_lowRight1 - _lowRight2);
            wet[k] = (wet[k] + (_lowLeft2 - wet[k]) * blend) * gain;
            wet[k + 1] = (wet[k + 1] + (_lowRight2 - wet[k + 1]) * blend) * gain;
        }
        _muffleBlend = blendTo;
        _muffleGain = gainTo;
        DecayMuffle(seconds);
    }
}
