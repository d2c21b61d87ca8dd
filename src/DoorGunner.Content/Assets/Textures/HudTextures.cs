using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>The interface textures, painted once on first use and shared by every scene.</summary>
public static class HudTextures
{
    private static readonly Lazy<Texture> HealthBarFrameCache = new(HudPainter.HealthBarFrame);
    private static readonly Lazy<Texture> HealthBarFillCache = new(HudPainter.HealthBarFill);
    private static readonly Lazy<Texture> ScoreBackdropCache = new(HudPainter.ScoreBackdrop);
    private static readonly Lazy<Texture> CrosshairCache = new(HudPainter.Crosshair);
    private static readonly Lazy<Texture> LockMarkerCache = new(HudPainter.LockMarker);
    private static readonly Lazy<Texture> PadlockCache = new(HudPainter.Padlock);
    private static readonly Lazy<Texture> LoadingDotCache = new(HudPainter.LoadingDot);
    private static readonly Lazy<Texture> MissionCompleteCache = new(BannerPainter.MissionComplete);
    private static readonly Lazy<Texture> MissionFailedCache = new(BannerPainter.MissionFailed);
    private static readonly Lazy<Texture> PauseButtonCache = new(ButtonPainter.Pause);
    private static readonly Lazy<Texture> SkipButtonCache = new(ButtonPainter.Skip);
    private static readonly Lazy<Texture> FireButtonCache = new(ButtonPainter.Fire);
    private static readonly Lazy<Texture> RocketButtonCache = new(ButtonPainter.Rocket);
    private static readonly Lazy<Texture> RocketCrosshairCache = new(WeaponHudPainter.RocketCrosshair);
    private static readonly Lazy<Texture> ScopeReticleCache = new(ScopePainter.ScopeReticle);
    private static readonly Lazy<Texture> RocketReadyingCache = new(() => WeaponHudPainter.ReadyFill(ready: false));
    private static readonly Lazy<Texture> RocketReadyCache = new(() => WeaponHudPainter.ReadyFill(ready: true));

    /// <summary>Frame of the health bar (the empty bar).</summary>
    public static Texture HealthBarFrame => HealthBarFrameCache.Value;

    /// <summary>The filled part of the health bar.</summary>
    public static Texture HealthBarFill => HealthBarFillCache.Value;

    /// <summary>Backdrop behind the kill score.</summary>
    public static Texture ScoreBackdrop => ScoreBackdropCache.Value;

    public static Texture Crosshair => CrosshairCache.Value;

    /// <summary>Marker drawn over a locked target.</summary>
    public static Texture LockMarker => LockMarkerCache.Value;

    /// <summary>Padlock over a mission button that is still locked.</summary>
    public static Texture LockImage => PadlockCache.Value;

    public static Texture LoadingDot => LoadingDotCache.Value;

    /// <summary>Aspect 674 : 62.</summary>
    public static Texture MissionComplete => MissionCompleteCache.Value;

    /// <summary>Aspect 549 : 62.</summary>
    public static Texture MissionFailed => MissionFailedCache.Value;

    public static Texture PauseButton => PauseButtonCache.Value;

    public static Texture SkipButton => SkipButtonCache.Value;

    public static Texture FireButton => FireButtonCache.Value;

    public static Texture RocketButton => RocketButtonCache.Value;

    /// <summary>The rocket thrower's sight.</summary>
    public static Texture RocketCrosshair => RocketCrosshairCache.Value;

    /// <summary>The marksman's rifle's sight, drawn at half its size.</summary>
    public static Texture ScopeReticle => ScopeReticleCache.Value;

    /// <summary>The weapon readout's bar of the next rocket's readiness, filling and full.</summary>
    public static Texture RocketReadying => RocketReadyingCache.Value;

    public static Texture RocketReady => RocketReadyCache.Value;

    /// <summary>Every texture above, painted if not yet.</summary>
    public static IReadOnlyList<Texture> All =>
    [
        HealthBarFrame, HealthBarFill, ScoreBackdrop, Crosshair, LockMarker, LockImage, LoadingDot,
        MissionComplete, MissionFailed, PauseButton, SkipButton, FireButton, RocketButton,
        RocketCrosshair, ScopeReticle, RocketReadying, RocketReady,
    ];
}
