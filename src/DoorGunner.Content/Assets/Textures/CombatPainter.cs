using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Paints the fight's overlay marks, white over a dark edge so a tint colours them and they read on sky and
/// ground alike: the hit and kill marks round the crosshair, the brackets round an enemy firing at the helicopter,
/// the arrow at the screen's edge that points to a hit's source, the glow round the kill score.
/// </summary>
public static class CombatPainter
{
    private static readonly Color Dark = new(0f, 0f, 0f, 0.65f);

    /// <summary>Four short diagonal strokes round the crosshair's middle.</summary>
    public static Texture HitMark()
    {
        const int s = 96;
        var c = new Canvas(s, s);
        foreach ((float t, Color col) in new[] { (8f, Dark), (4f, Color.White) })
        {
            Strokes(c, s / 2f, 16f, 34f, t, col);
        }
        return c.ToTexture("HitMark");
    }

    /// <summary>Longer, heavier strokes inside a ring: unmistakably more than a hit.</summary>
    public static Texture KillMark()
    {
        const int s = 128;
        var c = new Canvas(s, s);
        const float m = s / 2f;
        foreach ((float t, Color col) in new[] { (11f, Dark), (6f, Color.White) })
        {
            Strokes(c, m, 14f, 46f, t, col);
            c.Ring(m, m, 56f, t * 0.6f, col);
        }
        return c.ToTexture("KillMark");
    }

    /// <summary>Four corner brackets: drawn round an enemy that is firing at the helicopter.</summary>
    public static Texture ThreatBrackets()
    {
        const int s = 96;
        var c = new Canvas(s, s);
        foreach ((float t, Color col) in new[] { (8f, Dark), (4f, Color.White) })
        {
            foreach ((float sx, float sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            {
                float x = s / 2f - sx * 42f, y = s / 2f - sy * 42f;
                c.Line(x, y, x + sx * 20f, y, t, col).Line(x, y, x, y + sy * 20f, t, col);
            }
        }
        return c.ToTexture("ThreatBrackets");
    }

    /// <summary>A broad arrowhead pointing up, to be turned toward where a hit came from.</summary>
    public static Texture HitArrow()
    {
        const int w = 96, h = 64;
        var c = new Canvas(w, h);
        Vector2[] outline = [new(48, 2), new(94, 62), new(48, 44), new(2, 62)];
        Vector2[] inner = [new(48, 9), new(86, 58), new(48, 40), new(10, 58)];
        c.Polygon(outline, Dark).Polygon(inner, Color.White);
        return c.ToTexture("HitArrow");
    }

    /// <summary>A soft rounded frame, laid round the kill score when it rises.</summary>
    public static Texture ScoreGlow()
    {
        const int w = 300, h = 128;
        var c = new Canvas(w, h);
        c.Shade(0, 0, w, h, (x, y) =>
        {
            float d = RoundedBox(x - w / 2f, y - h / 2f, w / 2f - 16f, h / 2f - 16f, 20f);
            // A band about the box's edge, fading outward and inward.
            return MathF.Abs(d) - 10f;
        }, (x, y) =>
        {
            float d = MathF.Abs(RoundedBox(x - w / 2f, y - h / 2f, w / 2f - 16f, h / 2f - 16f, 20f));
            return new Color(1f, 1f, 1f, Math.Clamp(1f - d / 11f, 0f, 1f));
        });
        return c.ToTexture("ScoreGlow");
    }

    /// <summary>A dark rounded panel with a light rim, stretched behind the weapon readout and the mission brief.</summary>
    public static Texture Panel()
    {
        const int w = 640, h = 200;
        var c = new Canvas(w, h);
        c.RoundedRect(3, 3, w - 6, h - 6, 22, HudPainter.Panel).RoundedRectOutline(3, 3, w - 6, h - 6, 22, 3f, HudPainter.Edge);
        return c.ToTexture("HudPanel");
    }

    private static void Strokes(Canvas c, float m, float from, float to, float t, Color col)
    {
        float a = from / MathF.Sqrt(2f), b = to / MathF.Sqrt(2f);
        foreach ((float sx, float sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            c.Line(m + sx * a, m + sy * a, m + sx * b, m + sy * b, t, col);
        }
    }

    private static float RoundedBox(float x, float y, float hw, float hh, float r)
    {
        float qx = MathF.Abs(x) - hw + r, qy = MathF.Abs(y) - hh + r;
        return MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
