/*
 * Draws small gold pictures from polygons, lines, circles and distance-shaded regions. Coordinates
 * are fixed pixel offsets from the centre o, with y growing downward, so another canvas size moves
 * a picture but does not scale it. MenuArt hands the public methods to MenuPainter.Round as
 * delegates, once for the plain and once for the lit sprite, so their signature must stay (Canvas,
 * float). Nothing is kept between calls, and shapes drawn later cover earlier ones.
 */
using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// The gold pictures on the menu's round buttons: sound on and off, rate, privacy, more games, share and the two
/// other games. Each draws on a canvas centred at (o, o), for <see cref="MenuPainter.Round"/>.
/// </summary>
public static class MenuIcons
{
    private static readonly Color Ink = new(0.05f, 0.06f, 0.05f);

    public static void SoundOn(Canvas c, float o) => Speaker(c, o, waves: true);

    public static void SoundOff(Canvas c, float o)
    {
        Speaker(c, o, waves: false);
        // The cross spans o + 6 to o + 20, the space the waves would fill, clear of the cone's
        // edge at o + 1.
        c.Line(o + 6, o - 9, o + 20, o + 9, 4.5f, new Color(0.95f, 0.35f, 0.25f)).Line(o + 20, o - 9, o + 6, o + 9, 4.5f, new Color(0.95f, 0.35f, 0.25f));
    }

    private static void Speaker(Canvas c, float o, bool waves)
    {
        Vector2[] cone = [new(o - 20, o - 7), new(o - 11, o - 7), new(o + 1, o - 17), new(o + 1, o + 17), new(o - 11, o + 7), new(o - 20, o + 7)];
        c.Polygon(cone, MenuPainter.Gold);
        if (waves)
        {
            // The function is a signed distance: zero or less is inside the shape, positive
            // outside.
            c.Shade(o, o - 24, o + 26, o + 24, (x, y) =>
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(o - 2, o));
                // Two rings of radius 11 and 20, each 3.6 thick: d = 12 gives 1 - 1.8 = -0.8,
                // painted; d = 15 gives 4 - 1.8 = 2.2, empty.
                float ring = MathF.Min(MathF.Abs(d - 11f), MathF.Abs(d - 20f)) - 1.8f;
                // Cuts the rings left of o + 5, leaving only arcs that open away from the cone.
                return x < o + 5 ? 1f : ring;
            }, Canvas.Solid(MenuPainter.Gold));
        }
    }

    public static void Star(Canvas c, float o)
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points lie 36 degrees apart from straight up; even ones are tips, odd ones notches,
            // so i = 0 lands at (o, o - 20).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 21f : 9f;
            points[i] = new Vector2(o + r * MathF.Cos(a), o + 1 + r * MathF.Sin(a));
        }
        c.Polygon(points, MenuPainter.Gold);
    }

    public static void Shield(Canvas c, float o)
    {
        Vector2[] shield = [new(o, o - 21), new(o + 17, o - 14), new(o + 15, o + 5), new(o, o + 21), new(o - 15, o + 5), new(o - 17, o - 14)];
        c.Polygon(shield, MenuPainter.Gold);
        c.Line(o - 7, o, o - 1, o + 7, 4f, Ink).Line(o - 1, o + 7, o + 9, o - 6, 4f, Ink);
    }

    public static void Grid(Canvas c, float o)
    {
        for (int i = 0; i < 4; i++)
        {
            // Column from the remainder, row from integer division: i = 3 starts at o + 2 both
            // ways and ends at o + 17, mirroring the o - 17 start.
            float x = o - 17 + (i % 2) * 19, y = o - 17 + (i / 2) * 19;
            c.RoundedRect(x, y, 15, 15, 3, MenuPainter.Gold);
        }
    }

    public static void Share(Canvas c, float o)
    {
        var a = new Vector2(o + 12, o - 13);
        var b = new Vector2(o - 12, o);
        var d = new Vector2(o + 12, o + 13);
        c.Line(a.X, a.Y, b.X, b.Y, 3.5f, MenuPainter.Gold).Line(d.X, d.Y, b.X, b.Y, 3.5f, MenuPainter.Gold);
        // Drawn after the lines so the discs cover their ends.
        c.Circle(a.X, a.Y, 7, MenuPainter.Gold).Circle(b.X, b.Y, 7, MenuPainter.Gold).Circle(d.X, d.Y, 7, MenuPainter.Gold);
    }

    /// <summary>A cargo plane seen from above, for the first other game.</summary>
    public static void Plane(Canvas c, float o)
    {
        c.RoundedRect(o - 4, o - 22, 8, 42, 4, MenuPainter.Gold);
        Vector2[] wings = [new(o - 24, o + 2), new(o, o - 8), new(o + 24, o + 2), new(o + 24, o + 6), new(o, o), new(o - 24, o + 6)];
        c.Polygon(wings, MenuPainter.Gold);
        Vector2[] tail = [new(o - 10, o + 20), new(o, o + 14), new(o + 10, o + 20), new(o + 10, o + 23), new(o - 10, o + 23)];
        c.Polygon(tail, MenuPainter.Gold);
    }

    /// <summary>A patrol boat on a wave, for the second other game.</summary>
    public static void Boat(Canvas c, float o)
    {
        Vector2[] hull = [new(o - 22, o + 2), new(o + 22, o + 2), new(o + 14, o + 12), new(o - 16, o + 12)];
        c.Polygon(hull, MenuPainter.Gold);
        c.RoundedRect(o - 8, o - 10, 16, 12, 2, MenuPainter.Gold).Line(o + 4, o - 10, o + 4, o - 20, 3f, MenuPainter.Gold);
        // A band within 1.6 of a sine curve; its middle swings between o + 15.5 and o + 20.5,
        // below the hull.
        c.Shade(o - 24, o + 14, o + 24, o + 22, (x, y) => MathF.Abs(y - (o + 18 + 2.5f * MathF.Sin((x - o) * 0.35f))) - 1.6f, Canvas.Solid(MenuPainter.Gold));
    }
}
