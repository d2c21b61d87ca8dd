using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Paints the main menu's pieces: steel plates with brass edges for buttons and cards (each with a lit twin for
/// the focus), round icon buttons, page arrows, mission tiles with their lock and coming-soon covers, the rotor emblem
/// and the glint that sweeps over the title.
/// </summary>
public static class MenuPainter
{
    public static readonly Color Brass = new(0.86f, 0.74f, 0.42f);
    public static readonly Color BrightBrass = new(1f, 0.87f, 0.45f);
    public static readonly Color Gold = new(0.98f, 0.9f, 0.62f);
    private static readonly Color SteelTop = new(0.3f, 0.34f, 0.26f, 0.94f);
    private static readonly Color SteelBottom = new(0.12f, 0.14f, 0.1f, 0.94f);
    private static readonly Color LitTop = new(0.47f, 0.51f, 0.34f, 0.97f);
    private static readonly Color LitBottom = new(0.22f, 0.25f, 0.15f, 0.97f);

    /// <summary>A button plate: olive steel with a brass edge; lit, it is brighter with a heavier edge and a glow around it.</summary>
    public static Canvas Plate(int w, int h, bool lit, float radius = 16f)
    {
        var c = new Canvas(w, h);
        const float m = 7f;
        if (lit)
        {
            for (int i = 3; i >= 1; i--)
            {
                c.RoundedRect(m - i * 2, m - i * 2, w - 2 * m + i * 4, h - 2 * m + i * 4, radius + i * 2, BrightBrass.WithAlpha(0.1f));
            }
        }
        c.RoundedRect(m, m + 3, w - 2 * m, h - 2 * m, radius, new Color(0, 0, 0, 0.4f));
        c.RoundedRect(m, m, w - 2 * m, h - 2 * m, radius, Canvas.Vertical(lit ? LitTop : SteelTop, lit ? LitBottom : SteelBottom, m, h - m));
        c.RoundedRect(m + 4, m + 3, w - 2 * m - 8, (h - 2 * m) * 0.42f, radius - 3, new Color(1, 1, 1, lit ? 0.12f : 0.07f));
        c.RoundedRectOutline(m, m, w - 2 * m, h - 2 * m, radius, lit ? 4f : 2.2f, lit ? BrightBrass : Brass);
        return c;
    }

    /// <summary>A round icon button; <paramref name="icon"/> draws on a canvas centred at (s/2, s/2).</summary>
    public static Canvas Round(int s, bool lit, Action<Canvas, float> icon)
    {
        var c = new Canvas(s, s);
        float r = s / 2f - 7f, o = s / 2f;
        if (lit)
        {
            c.Circle(o, o, r + 6f, BrightBrass.WithAlpha(0.14f)).Circle(o, o, r + 3f, BrightBrass.WithAlpha(0.18f));
        }
        c.Circle(o, o + 3, r, new Color(0, 0, 0, 0.4f));
        c.Circle(o, o, r, Canvas.Vertical(lit ? LitTop : SteelTop, lit ? LitBottom : SteelBottom, o - r, o + r));
        c.Ring(o, o, r - 1f, lit ? 4f : 2.2f, lit ? BrightBrass : Brass);
        icon(c, o);
        return c;
    }

    /// <summary>A page arrow pointing right, or left when <paramref name="left"/>.</summary>
    public static Canvas Arrow(int w, int h, bool left, bool lit)
    {
        Canvas c = Plate(w, h, lit, 18f);
        float cx = w / 2f, cy = h / 2f, s = left ? -1f : 1f;
        Vector2[] head = [new(cx - s * 11, cy - 24), new(cx + s * 15, cy), new(cx - s * 11, cy + 24), new(cx - s * 11, cy + 12), new(cx + s * 2, cy), new(cx - s * 11, cy - 12)];
        c.Polygon(head, lit ? BrightBrass : Gold);
        return c;
    }

    /// <summary>A mission tile: a steel plate with rivets in its corners and a dark band where the place is written.</summary>
    public static Canvas Tile(int w, int h, bool lit)
    {
        Canvas c = Plate(w, h, lit, 14f);
        foreach ((float x, float y) in new[] { (18f, 18f), (w - 18f, 18f), (18f, h - 18f), (w - 18f, h - 18f) })
        {
            c.Circle(x, y, 3.2f, new Color(0, 0, 0, 0.45f)).Circle(x - 0.6f, y - 0.6f, 2.4f, lit ? BrightBrass : Brass);
        }
        c.RoundedRect(16, h - 58, w - 32, 34, 6, new Color(0, 0, 0, 0.35f));
        return c;
    }

    /// <summary>The round brass badge a mission's number sits on.</summary>
    public static Canvas Badge(int s)
    {
        var c = new Canvas(s, s);
        float o = s / 2f;
        c.Circle(o, o + 2, o - 2, new Color(0, 0, 0, 0.45f));
        c.Circle(o, o, o - 3, Canvas.Vertical(new Color(0.98f, 0.84f, 0.44f), new Color(0.66f, 0.48f, 0.16f), 3, s - 3));
        c.Ring(o, o, o - 8, 1.6f, new Color(0.4f, 0.28f, 0.08f, 0.8f));
        return c;
    }

    /// <summary>The cover of a locked mission: the tile darkened, the padlock drawn over it separately.</summary>
    public static Canvas LockCover(int w, int h)
    {
        var c = new Canvas(w, h);
        c.RoundedRect(7, 7, w - 14, h - 14, 14, new Color(0.02f, 0.03f, 0.03f, 0.45f));
        c.RoundedRectOutline(7, 7, w - 14, h - 14, 14, 2f, new Color(0.5f, 0.5f, 0.48f, 0.7f));
        return c;
    }

    /// <summary>The cover of a mission not built yet: darkened, its number and place still showing, with a band of hazard stripes across it.</summary>
    public static Canvas ComingSoonCover(int w, int h)
    {
        var c = new Canvas(w, h);
        c.RoundedRect(7, 7, w - 14, h - 14, 14, new Color(0.05f, 0.05f, 0.04f, 0.5f));
        float top = h / 2f - 22f, bottom = h / 2f + 22f;
        c.Shade(12, top, w - 12, bottom, (x, y) => MathF.Max(top - y, y - bottom), (x, y) =>
            ((int)MathF.Floor((x + y) / 14f) & 1) == 0 ? new Color(0.95f, 0.72f, 0.1f, 0.92f) : new Color(0.08f, 0.08f, 0.06f, 0.92f));
        c.RoundedRect(30, top + 7, w - 60, bottom - top - 14, 4, new Color(0.05f, 0.05f, 0.04f, 0.95f));
        c.RoundedRectOutline(7, 7, w - 14, h - 14, 14, 2f, new Color(0.6f, 0.48f, 0.16f, 0.7f));
        return c;
    }

    /// <summary>A dialog card: dark steel with a brass frame and a darker header band.</summary>
    public static Canvas Card(int w, int h)
    {
        var c = new Canvas(w, h);
        c.RoundedRect(6, 10, w - 12, h - 12, 22, new Color(0, 0, 0, 0.45f));
        c.RoundedRect(6, 6, w - 12, h - 12, 22, Canvas.Vertical(new Color(0.2f, 0.23f, 0.18f), new Color(0.08f, 0.09f, 0.07f), 6, h - 6));
        c.RoundedRect(16, 16, w - 32, 64, 12, new Color(0, 0, 0, 0.3f));
        c.RoundedRectOutline(6, 6, w - 12, h - 12, 22, 3f, Brass);
        c.RoundedRectOutline(14, 14, w - 28, h - 28, 16, 1.2f, Brass.WithAlpha(0.4f));
        return c;
    }

    /// <summary>A soft darkening towards the screen's edges, so the menu reads over the moving valley.</summary>
    public static Canvas Vignette(int w, int h, float centre, float edge)
    {
        var c = new Canvas(w, h);
        c.Shade(0, 0, w, h, (_, _) => -1f, (x, y) =>
        {
            float dx = (x / w - 0.5f) * 2f, dy = (y / h - 0.5f) * 2f;
            float t = Math.Clamp(MathF.Sqrt(dx * dx * 0.7f + dy * dy) - 0.35f, 0f, 1f);
            return new Color(0.02f, 0.03f, 0.02f, centre + (edge - centre) * t * t);
        });
        return c;
    }

    /// <summary>
    /// A shade that leaves a band at the top clear (where headings and notices sit over the valley) and darkens the
    /// rest. The texture spans <paramref name="spanTop"/> to <paramref name="spanBottom"/> in reference pixels; it is
    /// clear above <paramref name="clearTo"/> and fully dark from <paramref name="darkFrom"/> down.
    /// </summary>
    public static Canvas LowerShade(int w, int h, float spanTop, float spanBottom, float clearTo, float darkFrom, float alpha)
    {
        var c = new Canvas(w, h);
        c.Shade(0, 0, w, h, (_, _) => -1f, (_, y) =>
        {
            float reference = spanTop + y / h * (spanBottom - spanTop);
            float t = Math.Clamp((reference - clearTo) / (darkFrom - clearTo), 0f, 1f);
            return new Color(0.02f, 0.03f, 0.02f, alpha * t * t * (3f - 2f * t));
        });
        return c;
    }

    /// <summary>
    /// A picture of the surroundings for reflections, wrapped round by direction (x: heading, y: from straight up
    /// to straight down): an evening sky warm towards one side, a dark ground below the horizon.
    /// </summary>
    public static Canvas Sheen(int w, int h)
    {
        var c = new Canvas(w, h);
        c.Shade(0, 0, w, h, (_, _) => -1f, (x, y) =>
        {
            float up = 1f - y / h * 2f;
            float warm = MathF.Max(0f, MathF.Cos((x / w - 0.3f) * MathF.Tau));
            Color sky = Color.Lerp(new Color(0.42f, 0.55f, 0.72f), new Color(1f, 0.7f, 0.42f), warm * (1f - up * 0.6f));
            return up >= 0f ? sky : Color.Lerp(new Color(0.3f, 0.28f, 0.22f), new Color(0.08f, 0.08f, 0.06f), -up);
        });
        return c;
    }

    /// <summary>One frame of the emblem: a brass ring round a gunship seen from above, its two-blade rotor turned by <paramref name="rotorDegrees"/>.</summary>
    public static Canvas Emblem(int s, float rotorDegrees)
    {
        var c = new Canvas(s, s);
        float o = s / 2f;
        c.Circle(o, o + 3, o - 4, new Color(0, 0, 0, 0.45f));
        c.Circle(o, o, o - 4, Canvas.Vertical(new Color(0.28f, 0.32f, 0.22f), new Color(0.1f, 0.12f, 0.08f), 4, s - 4));
        c.Ring(o, o, o - 6, 4f, Brass).Ring(o, o, o - 14, 1.5f, Brass.WithAlpha(0.5f));
        var body = new Color(0.93f, 0.86f, 0.62f);
        var dark = new Color(0.1f, 0.1f, 0.08f, 0.9f);
        float hub = o - 8f;
        c.Line(o - 18, o - 26, o - 18, o + 12, 3f, dark).Line(o + 18, o - 26, o + 18, o + 12, 3f, dark);
        c.Line(o - 18, o - 16, o - 10, o - 16, 2.5f, dark).Line(o + 10, o - 16, o + 18, o - 16, 2.5f, dark);
        c.Line(o - 18, o + 4, o - 10, o + 4, 2.5f, dark).Line(o + 10, o + 4, o + 18, o + 4, 2.5f, dark);
        c.RoundedRect(o - 12, o - 34, 24, 50, 12, body);
        c.RoundedRect(o - 3, o + 12, 6, 34, 3, body);
        c.RoundedRect(o - 11, o + 38, 22, 5, 2.5f, body);
        c.Line(o + 5, o + 40, o + 5, o + 50, 2f, dark);
        c.RoundedRect(o - 7, o - 32, 14, 12, 6, new Color(0.22f, 0.34f, 0.4f));
        c.Line(o - 12, o - 6, o - 22, o - 10, 2.5f, dark).Line(o + 12, o - 6, o + 22, o - 10, 2.5f, dark);
        float a = rotorDegrees * MathF.PI / 180f;
        float reach = o - 16f;
        for (int k = 1; k <= 3; k++)
        {
            float lag = a - k * 0.09f;
            var ghost = new Vector2(MathF.Cos(lag), MathF.Sin(lag)) * reach;
            c.Line(o - ghost.X, hub - ghost.Y, o + ghost.X, hub + ghost.Y, 4f, new Color(0.08f, 0.08f, 0.06f, 0.22f / k));
        }
        var blade = new Vector2(MathF.Cos(a), MathF.Sin(a)) * reach;
        c.Line(o - blade.X, hub - blade.Y, o + blade.X, hub + blade.Y, 4.5f, new Color(0.1f, 0.1f, 0.08f, 0.95f));
        c.Circle(o, hub, 4.5f, Brass);
        return c;
    }

    /// <summary>One frame of the title's glint: a slanted streak of light at <paramref name="at"/> (0..1) across the width; outside 0..1 nothing.</summary>
    public static Canvas Glint(int w, int h, float at)
    {
        var c = new Canvas(w, h);
        if (at is < 0f or > 1f)
        {
            return c;
        }
        float x0 = -60f + at * (w + 120f);
        c.Shade(x0 - 80, 0, x0 + 80, h, (x, y) =>
        {
            float across = MathF.Abs(x - x0 + (y - h / 2f) * 0.45f);
            return across - 22f;
        }, (x, y) =>
        {
            float across = MathF.Abs(x - x0 + (y - h / 2f) * 0.45f) / 22f;
            float fade = MathF.Sin(MathF.Min(1f, MathF.Min(y, h - y) / (h * 0.3f)) * MathF.PI / 2f);
            return new Color(1f, 0.97f, 0.85f, 0.55f * (1f - across * across) * fade);
        });
        return c;
    }
}
