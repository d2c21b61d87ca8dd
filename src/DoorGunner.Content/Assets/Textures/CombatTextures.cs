using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>The fight's overlay marks, painted once on first use and shared by every mission.</summary>
public static class CombatTextures
{
    private static readonly Lazy<Texture> HitMarkCache = new(CombatPainter.HitMark);
    private static readonly Lazy<Texture> KillMarkCache = new(CombatPainter.KillMark);
    private static readonly Lazy<Texture> ThreatBracketsCache = new(CombatPainter.ThreatBrackets);
    private static readonly Lazy<Texture> HitArrowCache = new(CombatPainter.HitArrow);
    private static readonly Lazy<Texture> ScoreGlowCache = new(CombatPainter.ScoreGlow);
    private static readonly Lazy<Texture> PanelCache = new(CombatPainter.Panel);

    public static Texture HitMark => HitMarkCache.Value;

    public static Texture KillMark => KillMarkCache.Value;

    public static Texture ThreatBrackets => ThreatBracketsCache.Value;

    /// <summary>Points up; turned toward a hit's source.</summary>
    public static Texture HitArrow => HitArrowCache.Value;

    public static Texture ScoreGlow => ScoreGlowCache.Value;

    /// <summary>Behind the weapon readout and the mission brief.</summary>
    public static Texture Panel => PanelCache.Value;

    public static IReadOnlyList<Texture> All => [HitMark, KillMark, ThreatBrackets, HitArrow, ScoreGlow, Panel];
}
