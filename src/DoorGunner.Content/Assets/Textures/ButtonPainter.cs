/*
 * Paints button textures, each on its own Canvas that is turned into a Texture at the end. The
 * round ones start from Base, which lays down shadow, disc, rim and gloss, and then add their
 * symbol on top; Skip draws its own wide panel instead. Later strokes blend over earlier ones, so
 * the order of the calls decides what stays visible.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Round on-screen buttons (pause, fire, rocket) and the intro's skip button.</summary>
public static class ButtonPainter
{
    /// <summary>
    /// The symbols and Base use literal pixel positions around the centre (64, 64), so changing
    /// this alone would enlarge the canvas without moving or scaling the art.
    /// </summary>
    public const int Size = 128;

    public static Texture Pause()
    {
        Canvas c = Base(new Color(0.3f, 0.36f, 0.42f), new Color(0.1f, 0.13f, 0.16f));
        c.RoundedRect(42, 36, 15, 56, 3, Color.White).RoundedRect(71, 36, 15, 56, 3, Color.White);
        return c.ToTexture("PauseButton");
    }

    public static Texture Fire()
    {
        Canvas c = Base(new Color(0.98f, 0.34f, 0.26f), new Color(0.62f, 0.06f, 0.04f));
        c.Ring(64, 64, 26, 6, Color.White).Circle(64, 64, 7, Color.White);
        c.Line(64, 22, 64, 40, 6, Color.White).Line(64, 88, 64, 106, 6, Color.White).Line(22, 64, 40, 64, 6, Color.White).Line(88, 64, 106, 64, 6, Color.White);
        return c.ToTexture("FireButton");
    }

    public static Texture Rocket()
    {
        Canvas c = Base(new Color(0.96f, 0.66f, 0.22f), new Color(0.6f, 0.32f, 0.04f));
        // A rocket climbing to the upper right, drawn along its own axis.
        var axis = Vector2.Normalize(new Vector2(1, -1));
        // A quarter turn of the axis, so P maps (along, across) to pixels: P(38, 0), the nose,
        // lands near (90.9, 37.1).
        var side = new Vector2(-axis.Y, axis.X);
        var o = new Vector2(64, 64);
        Vector2 P(float along, float across) => o + axis * along + side * across;
        Vector2[] body = [P(38, 0), P(22, 10), P(-22, 10), P(-22, -10), P(22, -10)];
        Vector2[] finA = [P(-10, 10), P(-30, 22), P(-30, 10)];
        Vector2[] finB = [P(-10, -10), P(-30, -22), P(-30, -10)];
        Vector2[] flame = [P(-24, 7), P(-44, 0), P(-24, -7)];
        c.Polygon(flame, new Color(1f, 0.9f, 0.3f)).Polygon(finA, Color.White).Polygon(finB, Color.White).Polygon(body, Color.White);
        c.Circle(P(8, 0).X, P(8, 0).Y, 4.5f, new Color(0.6f, 0.32f, 0.04f));
        return c.ToTexture("RocketButton");
    }

    /// <summary>A wide "SKIP" button with forward chevrons.</summary>
    public static Texture Skip()
    {
        const int w = 192, h = 80;
        var c = new Canvas(w, h);
        c.RoundedRect(3, 3, w - 6, h - 6, 20, Canvas.Vertical(new Color(0.3f, 0.36f, 0.42f, 0.92f), new Color(0.1f, 0.13f, 0.16f, 0.92f), 3, h - 3));
        c.RoundedRectOutline(3, 3, w - 6, h - 6, 20, 3, HudPainter.Edge);
        c.Text("SKIP", 76, h / 2f, 4f, Color.White);
        for (int i = 0; i < 2; i++)
        {
            // Each chevron is a band 6 pixels wide horizontally; the second sits 16 pixels further
            // right, with its tip at x = 172.
            Vector2[] chevron = [new(140 + i * 16, 26), new(156 + i * 16, 40), new(140 + i * 16, 54), new(134 + i * 16, 54), new(150 + i * 16, 40), new(134 + i * 16, 26)];
            c.Polygon(chevron, Color.White);
        }
        return c.ToTexture("SkipButton");
    }

    private static Canvas Base(Color light, Color dark)
    {
        var c = new Canvas(Size, Size);
        // Sits 2 pixels lower and 3 wider than the disc, so a soft shadow shows mostly below it.
        c.Circle(64, 66, 61, new Color(0, 0, 0, 0.35f));
        c.Circle(64, 64, 58, Canvas.Vertical(light, dark, 6, 122));
        c.Ring(64, 64, 58, 4, new Color(1, 1, 1, 0.85f));
        // Stretching y by 1.6 turns the circle into a flat ellipse about (64, 32.5), 44 pixels by
        // 27.5 in half-size, which gives a faint gloss on the upper half.
        c.Shade(14, 10, 114, 60, (px, py) => Vector2.Distance(new Vector2(px, py * 1.6f), new Vector2(64, 52)) - 44f, Canvas.Solid(new Color(1, 1, 1, 0.12f)));
        return c;
    }
}
