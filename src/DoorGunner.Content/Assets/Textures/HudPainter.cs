using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Paints the in-play overlay pieces: health bar, score backdrop, crosshair, lock marker, padlock, loading dot.</summary>
public static class HudPainter
{
    internal static readonly Color Panel = new(0.06f, 0.08f, 0.1f, 0.78f);
    internal static readonly Color Edge = new(0.86f, 0.9f, 0.94f, 0.95f);
    internal static readonly Color Ink = new(0.02f, 0.03f, 0.04f, 0.9f);

    /// <summary>Left edge, top, right edge and bottom of the slot the filled bar is drawn into, as fractions of the frame.</summary>
    public static readonly Vector4 HealthSlot = new(0.3706f, 0.325f, 0.8235f, 0.575f);

    /// <summary>The frame the health bar's fill is drawn over: a panel, a first-aid badge and a dark slot where the fill lies.</summary>
    public static Texture HealthBarFrame()
    {
        const int w = 302, h = 100;
        var c = new Canvas(w, h);
        c.RoundedRect(3, 3, w - 6, h - 6, 18, Panel).RoundedRectOutline(3, 3, w - 6, h - 6, 18, 3, Edge);
        c.RoundedRect(28, 22, 56, 56, 12, new Color(0.95f, 0.96f, 0.97f));
        c.RoundedRect(49, 30, 14, 40, 2, new Color(0.85f, 0.12f, 0.1f)).RoundedRect(36, 43, 40, 14, 2, new Color(0.85f, 0.12f, 0.1f));
        float sx = HealthSlot.X * w, sy = HealthSlot.Y * h, ex = HealthSlot.Z * w, ey = HealthSlot.W * h;
        c.RoundedRect(sx - 3, sy - 3, ex - sx + 6, ey - sy + 6, 5, Ink).RoundedRectOutline(sx - 3, sy - 3, ex - sx + 6, ey - sy + 6, 5, 1.5f, new Color(1, 1, 1, 0.35f));
        for (int i = 1; i < 4; i++)
        {
            float x = sx + (ex - sx) * i / 4f;
            c.Line(x, ey + 7, x, ey + 13, 2, new Color(1, 1, 1, 0.5f));
        }
        c.Text("HP", (ex + w) / 2f, h / 2f, 2.6f, Edge);
        return c.ToTexture("HealthBarFrame");
    }

    /// <summary>The filled part of the bar; shaded top to bottom only, since it is stretched sideways with the health.</summary>
    public static Texture HealthBarFill()
    {
        const int w = 64, h = 16;
        var c = new Canvas(w, h);
        c.Shade(0, 0, w, h, (_, _) => -1f, (_, y) => y < h * 0.45f
            ? Color.Lerp(new Color(0.62f, 1f, 0.5f), new Color(0.26f, 0.86f, 0.22f), y / (h * 0.45f))
            : Color.Lerp(new Color(0.2f, 0.74f, 0.16f), new Color(0.08f, 0.42f, 0.08f), (y - h * 0.45f) / (h * 0.55f)));
        c.Shade(0, 1, w, 3, (_, y) => MathF.Abs(y - 2f) - 0.5f, Canvas.Solid(new Color(1, 1, 1, 0.45f)));
        return c.ToTexture("HealthBarFill");
    }

    /// <summary>Backdrop of the kill counter: a target badge on the left, a light field where the count is written, a caption below.</summary>
    public static Texture ScoreBackdrop()
    {
        const int w = 273, h = 100;
        var c = new Canvas(w, h);
        c.RoundedRect(3, 3, w - 6, h - 6, 18, Panel).RoundedRectOutline(3, 3, w - 6, h - 6, 18, 3, Edge);
        var red = new Color(0.92f, 0.2f, 0.16f);
        c.Circle(36, 48, 21, red).Circle(36, 48, 14, Color.White).Circle(36, 48, 8, red).Circle(36, 48, 3, Color.White);
        c.Line(36, 20, 36, 27, 3, Color.White).Line(36, 69, 36, 76, 3, Color.White).Line(8, 48, 15, 48, 3, Color.White).Line(57, 48, 64, 48, 3, Color.White);
        c.RoundedRect(70, 10, 150, 58, 10, new Color(1, 1, 1, 0.12f)).RoundedRectOutline(70, 10, 150, 58, 10, 1.5f, new Color(1, 1, 1, 0.3f));
        c.Text("KILLS", 145, 82, 2.6f, new Color(0.95f, 0.82f, 0.35f));
        return c.ToTexture("ScoreBackdrop");
    }

    /// <summary>A ring with four ticks and a centre dot, white over a dark edge so it reads on sky and ground.</summary>
    public static Texture Crosshair()
    {
        const int s = 64;
        var c = new Canvas(s, s);
        const float m = s / 2f;
        var dark = new Color(0, 0, 0, 0.7f);
        void Marks(float t, Color col)
        {
            c.Ring(m, m, 15, t, col);
            c.Line(m, 3, m, 13, t, col).Line(m, s - 3, m, s - 13, t, col).Line(3, m, 13, m, t, col).Line(s - 3, m, s - 13, m, t, col);
        }
        Marks(4.5f, dark);
        Marks(2f, Color.White);
        c.Circle(m, m, 3f, dark).Circle(m, m, 1.8f, Color.White);
        return c.ToTexture("Crosshair");
    }

    /// <summary>Target-lock marker: four red corner brackets around a small diamond.</summary>
    public static Texture LockMarker()
    {
        const int s = 128;
        var c = new Canvas(s, s);
        var red = new Color(1f, 0.16f, 0.12f);
        var dark = new Color(0, 0, 0, 0.6f);
        foreach ((float t, Color col) in new[] { (8f, dark), (4.5f, red) })
        {
            foreach ((float sx, float sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            {
                float x = s / 2f - sx * 52, y = s / 2f - sy * 52;
                c.Line(x, y, x + sx * 26, y, t, col).Line(x, y, x, y + sy * 26, t, col);
            }
        }
        Vector2[] diamond = [new(64, 54), new(74, 64), new(64, 74), new(54, 64)];
        c.Polygon(diamond, red);
        return c.ToTexture("LockMarker");
    }

    /// <summary>A padlock laid over a locked mission's button.</summary>
    public static Texture Padlock()
    {
        const int s = 128;
        var c = new Canvas(s, s);
        c.Circle(64, 64, 62, new Color(0, 0, 0, 0.55f));
        c.Shade(28, 14, 100, 70, (px, py) =>
        {
            float ring = MathF.Abs(Vector2.Distance(new Vector2(px, MathF.Min(py, 50)), new Vector2(64, 50)) - 24f) - 6f;
            return py > 66 ? 1f : ring;
        }, Canvas.Solid(new Color(0.78f, 0.8f, 0.84f)));
        c.RoundedRect(30, 58, 68, 54, 10, Canvas.Vertical(new Color(1f, 0.84f, 0.3f), new Color(0.78f, 0.52f, 0.08f), 58, 112));
        c.RoundedRectOutline(30, 58, 68, 54, 10, 2.5f, new Color(0.45f, 0.3f, 0.05f));
        c.Circle(64, 80, 7, new Color(0.25f, 0.16f, 0.03f));
        Vector2[] slot = [new(60, 82), new(68, 82), new(70, 100), new(58, 100)];
        c.Polygon(slot, new Color(0.25f, 0.16f, 0.03f));
        return c.ToTexture("Padlock");
    }

    /// <summary>One glowing dot of the loading row.</summary>
    public static Texture LoadingDot()
    {
        const int s = 32;
        var c = new Canvas(s, s);
        c.Circle(16, 16, 15, new Color(1, 1, 1, 0.25f)).Circle(16, 16, 10, Color.White);
        return c.ToTexture("LoadingDot");
    }
}
