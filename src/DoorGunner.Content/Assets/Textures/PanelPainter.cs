using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The menu panels' pieces, in the HUD's look: dark slate cards with a light rim and a coloured header band,
/// gradient buttons with a soft shadow, small white icons, and the screen-wide dims behind panels. Sizes are
/// given in reference pixels and painted at <see cref="Scale"/> texels each, so a panel stays crisp on a
/// large screen.
/// </summary>
public static class PanelPainter
{
    /// <summary>Texels per reference pixel.</summary>
    public const int Scale = 2;

    /// <summary>Height of a card's header band, in reference pixels.</summary>
    public const float HeaderHeight = 78f;

    private static readonly Color Slate = new(0.07f, 0.09f, 0.11f, 0.94f);
    private static readonly Color SlateLow = new(0.11f, 0.13f, 0.15f, 0.94f);

    /// <summary>A card <paramref name="w"/> by <paramref name="h"/> reference pixels whose header band shades from <paramref name="accent"/>.</summary>
    public static Texture Card(string name, int w, int h, Color accent)
    {
        int tw = w * Scale, th = h * Scale;
        float r = 22f * Scale, band = HeaderHeight * Scale, rim = 3f * Scale;
        var c = new Canvas(tw, th);
        c.RoundedRect(rim, rim * 2f, tw - rim * 2f, th - rim * 3f, r, new Color(0f, 0f, 0f, 0.35f));
        c.RoundedRect(rim, rim, tw - rim * 2f, th - rim * 2.5f, r, Canvas.Vertical(Slate, SlateLow, 0, th));
        // The header band: the card's own rounded top, cut off straight below.
        Color top = Color.Lerp(accent, Color.White, 0.18f).WithAlpha(0.95f), bottom = Color.Lerp(accent, Color.Black, 0.35f).WithAlpha(0.95f);
        c.Shade(rim, rim, tw - rim, band, RoundedTop(rim, rim, tw - rim * 2f, band - rim, r), Canvas.Vertical(top, bottom, rim, band));
        c.Line(rim + r * 0.5f, band, tw - rim - r * 0.5f, band, 2f * Scale, new Color(1f, 1f, 1f, 0.55f));
        c.RoundedRectOutline(rim, rim, tw - rim * 2f, th - rim * 2.5f, r, rim, HudPainter.Edge);
        // Rivets in the corners below the band, as on a hatch.
        float inset = 18f * Scale;
        foreach ((float x, float y) in new[] { (inset, band + inset), (tw - inset, band + inset), (inset, th - inset), (tw - inset, th - inset) })
        {
            c.Circle(x, y, 3.2f * Scale, new Color(1f, 1f, 1f, 0.2f)).Circle(x - 0.6f * Scale, y - 0.6f * Scale, 1.4f * Scale, new Color(1f, 1f, 1f, 0.35f));
        }
        return c.ToTexture(name);
    }

    /// <summary>
    /// A button face shading from <paramref name="light"/> at the top to <paramref name="dark"/> at the bottom, and
    /// below it its lit twin for the focused button: brighter, with a gold rim that follows the rounded face.
    /// </summary>
    public static Texture Button(string name, int w, int h, Color light, Color dark)
    {
        int tw = w * Scale, th = h * Scale;
        var c = new Canvas(tw, th * 2);
        ButtonFace(c, 0f, tw, th, light, dark, new Color(1f, 1f, 1f, 0.8f), 2.5f * Scale);
        ButtonFace(c, th, tw, th, Color.Lerp(light, Color.White, 0.18f), Color.Lerp(dark, Color.White, 0.12f), FocusGold, 4f * Scale);
        return c.ToTexture(name);
    }

    /// <summary>The lit twin's rim, the colour of the menus' focus.</summary>
    private static readonly Color FocusGold = new(1f, 0.84f, 0.32f);

    private static void ButtonFace(Canvas c, float top, int tw, int th, Color light, Color dark, Color edge, float edgeWidth)
    {
        float r = 14f * Scale, rim = 2.5f * Scale;
        c.RoundedRect(rim, top + rim * 2.2f, tw - rim * 2f, th - rim * 3f, r, new Color(0f, 0f, 0f, 0.45f));
        c.RoundedRect(rim, top + rim, tw - rim * 2f, th - rim * 3f, r, Canvas.Vertical(light, dark, top + rim, top + th - rim * 2f));
        // A gloss over the upper half.
        c.Shade(rim * 2f, top + rim * 2f, tw - rim * 2f, top + th * 0.5f, RoundedTop(rim * 2f, top + rim * 2f, tw - rim * 4f, th * 0.42f, r * 0.8f),
            Canvas.Vertical(new Color(1f, 1f, 1f, 0.28f), new Color(1f, 1f, 1f, 0.04f), top + rim * 2f, top + th * 0.5f));
        c.RoundedRectOutline(rim, top + rim, tw - rim * 2f, th - rim * 3f, r, edgeWidth, edge);
    }

    /// <summary>A small tile that sets a figure off from the card: kills, health, time.</summary>
    public static Texture Tile(string name, int w, int h)
    {
        int tw = w * Scale, th = h * Scale;
        var c = new Canvas(tw, th);
        c.RoundedRect(Scale, Scale, tw - 2 * Scale, th - 2 * Scale, 10f * Scale, new Color(1f, 1f, 1f, 0.07f));
        c.RoundedRectOutline(Scale, Scale, tw - 2 * Scale, th - 2 * Scale, 10f * Scale, 1.5f * Scale, new Color(1f, 1f, 1f, 0.22f));
        return c.ToTexture(name);
    }

    /// <summary>A flat colour, stretched over the whole screen behind a panel.</summary>
    public static Texture Dim(string name, Color color)
    {
        var c = new Canvas(4, 4);
        c.Fill(color);
        return c.ToTexture(name);
    }

    /// <summary>The loading screen's backdrop: a dusk sky over two ridges of dark hills.</summary>
    public static Texture LoadingBackdrop()
    {
        const int w = 640, h = 360;
        var c = new Canvas(w, h);
        var zenith = new Color(0.05f, 0.08f, 0.14f);
        var horizon = new Color(0.36f, 0.24f, 0.15f);
        c.Shade(0, 0, w, h, (_, _) => -1f, (_, y) => Color.Lerp(zenith, horizon, MathF.Pow(Math.Clamp(y / (h * 0.72f), 0f, 1f), 1.6f)));
        Ridge(c, h * 0.7f, 22f, 0.011f, 1.3f, new Color(0.1f, 0.1f, 0.1f));
        Ridge(c, h * 0.8f, 16f, 0.017f, 4.1f, new Color(0.05f, 0.05f, 0.05f));
        return c.ToTexture("LoadingBackdrop");
    }

    /// <summary>Fills everything under a wavy line at <paramref name="baseline"/>.</summary>
    private static void Ridge(Canvas c, float baseline, float amplitude, float frequency, float phase, Color color) =>
        c.Shade(0, baseline - amplitude * 2f, c.Width, c.Height, (x, y) =>
        {
            float top = baseline - amplitude * (MathF.Sin(x * frequency + phase) + 0.5f * MathF.Sin(x * frequency * 2.7f + phase * 2f));
            return top - y;
        }, Canvas.Solid(color));

    /// <summary>The icons drawn on buttons, white on clear, <see cref="IconSize"/> reference pixels square.</summary>
    public const int IconSize = 40;

    /// <summary>A triangle pointing right: play on, go on.</summary>
    public static Texture PlayIcon() => Icon("PlayIcon", (c, s) =>
        c.Polygon([new Vector2(s * 0.28f, s * 0.18f), new Vector2(s * 0.82f, s * 0.5f), new Vector2(s * 0.28f, s * 0.82f)], Color.White));

    /// <summary>A circular arrow: play the mission again.</summary>
    public static Texture RestartIcon() => Icon("RestartIcon", (c, s) =>
    {
        float cx = s * 0.5f, cy = s * 0.52f, r = s * 0.3f, t = s * 0.11f;
        // Three quarters of a ring, open at the upper right where the arrowhead sits.
        c.Shade(0, 0, s, s, (px, py) => MathF.Max(Ring(px, py, cx, cy, r, t), MathF.Min(px - cx, cy - py)), Canvas.Solid(Color.White));
        c.Polygon([new Vector2(cx + r - t * 1.7f, cy + t * 0.3f), new Vector2(cx + r + t * 1.7f, cy + t * 0.3f), new Vector2(cx + r, cy - t * 1.9f)], Color.White);
    });

    /// <summary>An arrow pointing left: back to where the player was.</summary>
    public static Texture BackIcon() => Icon("BackIcon", (c, s) =>
    {
        c.Polygon([new Vector2(s * 0.14f, s * 0.5f), new Vector2(s * 0.48f, s * 0.18f), new Vector2(s * 0.48f, s * 0.82f)], Color.White);
        c.RoundedRect(s * 0.44f, s * 0.4f, s * 0.42f, s * 0.2f, s * 0.03f, Color.White);
    });

    /// <summary>A house: back to the main menu.</summary>
    public static Texture HomeIcon() => Icon("HomeIcon", (c, s) =>
    {
        c.Polygon([new Vector2(s * 0.5f, s * 0.14f), new Vector2(s * 0.88f, s * 0.5f), new Vector2(s * 0.12f, s * 0.5f)], Color.White);
        c.RoundedRect(s * 0.24f, s * 0.46f, s * 0.52f, s * 0.4f, s * 0.03f, Color.White);
    });

    /// <summary>Two bars: pause.</summary>
    public static Texture PauseIcon() => Icon("PauseIcon", (c, s) =>
        c.RoundedRect(s * 0.26f, s * 0.2f, s * 0.16f, s * 0.6f, s * 0.03f, Color.White).RoundedRect(s * 0.58f, s * 0.2f, s * 0.16f, s * 0.6f, s * 0.03f, Color.White));

    /// <summary>A cog: the options.</summary>
    public static Texture OptionsIcon() => Icon("OptionsIcon", (c, s) =>
    {
        float cx = s * 0.5f, cy = s * 0.5f, r = s * 0.22f, t = s * 0.13f;
        c.Shade(0, 0, s, s, (px, py) =>
        {
            float d = Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy));
            // Eight teeth stand on the ring where the cosine of eight times the angle runs high.
            float tooth = MathF.Max(MathF.Abs(d - (r + t)) - t * 0.6f, (0.3f - MathF.Cos(8f * MathF.Atan2(py - cy, px - cx))) * d * 0.3f);
            return MathF.Min(Ring(px, py, cx, cy, r, t), tooth);
        }, Canvas.Solid(Color.White));
    });

    /// <summary>The power sign: quit the game.</summary>
    public static Texture QuitIcon() => Icon("QuitIcon", (c, s) =>
    {
        float cx = s * 0.5f, cy = s * 0.54f, r = s * 0.28f, t = s * 0.1f;
        // Open at the top, where the bar stands.
        c.Shade(0, 0, s, s, (px, py) => MathF.Max(Ring(px, py, cx, cy, r, t), MathF.Min(s * 0.15f - MathF.Abs(px - cx), cy - py)), Canvas.Solid(Color.White));
        c.Line(cx, s * 0.14f, cx, s * 0.5f, t, Color.White);
    });

    private static Texture Icon(string name, Action<Canvas, float> paint)
    {
        int s = IconSize * Scale;
        var c = new Canvas(s, s);
        paint(c, s);
        return c.ToTexture(name);
    }

    /// <summary>Distance to a ring of radius <paramref name="r"/> and thickness <paramref name="t"/> round (cx, cy).</summary>
    private static float Ring(float px, float py, float cx, float cy, float r, float t) =>
        MathF.Abs(Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - r) - t / 2f;

    /// <summary>A rectangle rounded at its top corners only.</summary>
    private static Func<float, float, float> RoundedTop(float x, float y, float w, float h, float radius)
    {
        float r = MathF.Min(radius, MathF.Min(w, h) / 2f);
        return (px, py) =>
        {
            // Below the corners the shape is a plain box.
            if (py >= y + r)
            {
                return MathF.Max(MathF.Max(x - px, px - (x + w)), MathF.Max(y - py, py - (y + h)));
            }
            float cx = Math.Clamp(px, x + r, x + w - r);
            float outside = Vector2.Distance(new Vector2(px, py), new Vector2(cx, y + r)) - r;
            return MathF.Max(outside, MathF.Max(x - px, px - (x + w)));
        };
    }
}
