using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>The large end-of-mission banners: a dark band with coloured rules and the outcome in big letters.</summary>
public static class BannerPainter
{
    /// <summary>Pixels per unit of the banners' aspect (674 : 62 and 549 : 62), so they stay crisp on wide screens.</summary>
    public const int Scale = 2;

    public static Texture MissionComplete() => Banner("MissionComplete", "MISSION COMPLETE", 674, 62,
        new Color(1f, 0.93f, 0.48f), new Color(1f, 0.62f, 0.08f), new Color(0.98f, 0.78f, 0.2f));

    public static Texture MissionFailed() => Banner("MissionFailed", "MISSION FAILED", 549, 62,
        new Color(1f, 0.55f, 0.48f), new Color(0.82f, 0.08f, 0.06f), new Color(0.9f, 0.2f, 0.14f));

    /// <summary>A banner of aspect <paramref name="aspectW"/> : <paramref name="aspectH"/> with <paramref name="words"/> in it.</summary>
    public static Texture Banner(string name, string words, int aspectW, int aspectH, Color textTop, Color textBottom, Color rule)
    {
        int w = aspectW * Scale, h = aspectH * Scale;
        var c = new Canvas(w, h);
        float r = h * 0.22f;
        c.RoundedRect(2, 2, w - 4, h - 4, r, Canvas.Vertical(new Color(0.04f, 0.06f, 0.08f, 0.9f), new Color(0.1f, 0.12f, 0.14f, 0.9f), 0, h));
        c.RoundedRectOutline(2, 2, w - 4, h - 4, r, 3f, rule);
        c.Line(r, 11, w - r, 11, 2.5f, rule.WithAlpha(0.7f)).Line(r, h - 11, w - r, h - 11, 2.5f, rule.WithAlpha(0.7f));
        float cell = MathF.Min(h * 0.62f / PixelFont.GlyphHeight, (w - 2 * r) * 0.92f / (PixelFont.Measure(words, 1f) + 1f));
        float top = h / 2f - PixelFont.GlyphHeight * cell / 2f;
        c.Text(words, w / 2f, h / 2f, cell, Canvas.Vertical(textTop, textBottom, top, top + PixelFont.GlyphHeight * cell), 0.35f, new Color(0.05f, 0.03f, 0.02f, 0.95f));
        return c.ToTexture(name);
    }
}
