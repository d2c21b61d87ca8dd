using DoorGunner.Platform.Audio;

namespace DoorGunner.Content.Assets;

/// <summary>The synthesised sound effects, made once on first use and shared.</summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> GunBurstCache = new(SoundSynth.GunBurst);
    private static readonly Lazy<AudioClip> RocketLaunchCache = new(SoundSynth.RocketLaunch);
    private static readonly Lazy<AudioClip> ExplosionCache = new(SoundSynth.Explosion);
    private static readonly Lazy<AudioClip> SplashCache = new(SoundSynth.Splash);
    private static readonly Lazy<AudioClip> MetalHitCache = new(SoundSynth.MetalHit);
    private static readonly Lazy<AudioClip> DeathCryCache = new(() => SoundSynth.DeathCry(1));
    private static readonly Lazy<AudioClip> DeathCry2Cache = new(() => SoundSynth.DeathCry(2));
    private static readonly Lazy<AudioClip> RotorLoopCache = new(SoundSynth.RotorLoop);
    private static readonly Lazy<AudioClip> ClickCache = new(SoundSynth.Click);
    private static readonly Lazy<AudioClip> FootstepCache = new(SoundSynth.Footstep);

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

    public static IReadOnlyList<AudioClip> All =>
        [GunBurst, RocketLaunch, Explosion, Splash, MetalHit, DeathCry, DeathCry2, RotorLoop, Click, Footstep];
}
