using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Assets;

/// <summary>The synthesised sound effects, made once on first use and shared.</summary>
public static class GameSounds
{
    // How far each carries (full level within its reach), how many copies may sound at once, and whether it is a blast.
    private static readonly Lazy<AudioClip> GunBurstCache = new(() => Heard(SoundSynth.GunBurst(), reach: 40f, voices: 6));
    private static readonly Lazy<AudioClip> RocketLaunchCache = new(() => Heard(SoundSynth.RocketLaunch(), reach: 40f));
    private static readonly Lazy<AudioClip> ExplosionCache = new(() => Heard(SoundSynth.Explosion(), reach: 80f, muffles: true));
    private static readonly Lazy<AudioClip> SplashCache = new(() => Heard(SoundSynth.Splash(), reach: 20f));
    private static readonly Lazy<AudioClip> MetalHitCache = new(() => Heard(SoundSynth.MetalHit(), reach: 15f));
    private static readonly Lazy<AudioClip> DeathCryCache = new(() => Heard(SoundSynth.DeathCry(1), reach: 15f, voices: 3));
    private static readonly Lazy<AudioClip> DeathCry2Cache = new(() => Heard(SoundSynth.DeathCry(2), reach: 15f, voices: 3));
    private static readonly Lazy<AudioClip> RotorLoopCache = new(() => Heard(SoundSynth.RotorLoop(), reach: 60f, voices: 3));
    private static readonly Lazy<AudioClip> ClickCache = new(SoundSynth.Click);
    private static readonly Lazy<AudioClip> FootstepCache = new(() => Heard(SoundSynth.Footstep(), reach: 3f, voices: 3));

    public static AudioClip GunBurst => GunBurstCache.Value;

    public static AudioClip RocketLaunch => RocketLaunchCache.Value;

    public static AudioClip Explosion => ExplosionCache.Value;

    public static AudioClip Splash => SplashCache.Value;

    public static AudioClip MetalHit => MetalHitCache.Value;

    /// <summary>The higher of the two death cries.</summary>
    public static AudioClip DeathCry => DeathCryCache.Value;

    /// <summary>The lower death cry, so two deaths in a row sound different.</summary>
    public static AudioClip DeathCry2 => DeathCry2Cache.Value;

    /// <summary>Loops seamlessly.</summary>
    public static AudioClip RotorLoop => RotorLoopCache.Value;

    public static AudioClip Click => ClickCache.Value;

    public static AudioClip Footstep => FootstepCache.Value;

    private static AudioClip Heard(AudioClip clip, float reach, int voices = 4, bool muffles = false) =>
        new(clip.Name, clip.Samples, clip.SampleRate) { Reach = reach, MaxVoices = voices, Muffles = muffles };

    public static IReadOnlyList<AudioClip> All =>
        [GunBurst, RocketLaunch, Explosion, Splash, MetalHit, DeathCry, DeathCry2, RotorLoop, Click, Footstep];
}
