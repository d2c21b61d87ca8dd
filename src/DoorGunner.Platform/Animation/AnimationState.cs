namespace DoorGunner.Platform.Animation;

/// <summary>
/// One clip as a player holds it: its own time, speed, weight, layer and wrap mode. <see cref="Enabled"/> is
/// "playing": true from a play until the clip is stopped, fades out, or (wrap mode once) reaches its end.
/// </summary>
public sealed class AnimationState
{
    private float _weight;
    private bool _enabled;

    internal AnimationState(AnimationPlayer player, string name, AnimationClip clip)
    {
        Player = player;
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    internal AnimationPlayer Player { get; set; }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds since the start; keeps counting past the end for looping clips.</summary>
    public float Time { get; set; }

    /// <summary><see cref="Time"/> in lengths of the clip (1 = one run through).</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playback rate; 1 is normal, negative plays backward.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Share of the pose, 0..1; a cross-fade moves it over time.</summary>
    public float Weight
    {
        get => _weight;
        set => _weight = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Blend priority: a higher layer overrides lower ones; a play stops the other clips of its layer.</summary>
    public int Layer { get; set; }

    /// <summary>This clip's wrap mode; <see cref="Animation.WrapMode.Default"/> takes the player's.</summary>
    public WrapMode WrapMode { get; set; }

    public float Length => Clip.Length;

    /// <summary>
    /// Playing. Switching it on starts the clip at its current <see cref="Weight"/> without touching the others
    /// (unlike <see cref="AnimationPlayer.Play(string)"/>); switching it off stops it.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled)
            {
                Begin();
            }
            else if (!value && _enabled)
            {
                End();
            }
        }
    }

    /// <summary>The wrap mode in effect, with defaults resolved.</summary>
    internal WrapMode EffectiveWrapMode =>
        WrapMode != WrapMode.Default ? WrapMode : Player.WrapMode != WrapMode.Default ? Player.WrapMode : WrapMode.Once;

    // A cross-fade moves the weight to FadeTarget at FadeRate per second; a state fading to 0 stops there.
    internal bool Fading { get; private set; }

    internal float FadeTarget { get; private set; }

    internal float FadeRate { get; private set; }

    /// <summary>Events at the very start time fire on the first step after a start.</summary>
    internal bool JustStarted { get; set; }

    /// <summary>Set when a once-clip reached its end this step: it is sampled there, then stopped.</summary>
    internal bool EndsThisStep { get; set; }

    internal void Begin()
    {
        _enabled = true;
        Time = Speed < 0f ? Length : 0f;
        JustStarted = true;
        EndsThisStep = false;
    }

    internal void End()
    {
        _enabled = false;
        Time = 0f;
        _weight = 0f;
        Fading = false;
        EndsThisStep = false;
    }

    internal void FadeTo(float target, float seconds)
    {
        if (seconds <= 0f)
        {
            Weight = target;
            Fading = false;
            return;
        }
        Fading = true;
        FadeTarget = target;
        FadeRate = Math.Abs(target - _weight) / seconds;
    }

    internal void CancelFade() => Fading = false;

    /// <summary>Moves a fade on; true when the state faded out and should stop.</summary>
    internal bool StepFade(float dt)
    {
        if (!Fading)
        {
            return false;
        }
        float step = FadeRate * dt;
        if (Math.Abs(FadeTarget - _weight) <= step || FadeRate <= 0f)
        {
            _weight = FadeTarget;
            Fading = false;
            return FadeTarget <= 0f;
        }
        _weight += _weight < FadeTarget ? step : -step;
        return false;
    }

    /// <summary>A copy for a cloned player: same settings and progress, no shared state.</summary>
    internal AnimationState CopyFor(AnimationPlayer player)
    {
        var copy = (AnimationState)MemberwiseClone();
        copy.Player = player;
        return copy;
    }

    public override string ToString() => Name;
}
