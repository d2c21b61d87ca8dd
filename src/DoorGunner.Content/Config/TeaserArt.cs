using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Config;

/// <summary>
/// Paints a house ad's picture: the place's sky and two ridges of ground (or the sea), a gunship crossing with
/// its rotor blurred, a target ringed below it, and the mission's number in large letters. The ridges are drawn
/// from the number, so no two missions look alike.
/// </summary>
public static class TeaserArt
{
    public const int Width = 640;
    public const int Height = 290;

    private static readonly Color Silhouette = new(0.08f, 0.09f, 0.1f);
    private static readonly Color Reticle = new(0.98f, 0.3f, 0.2f);

    /// <summary>The teaser at its size, painted when its pixels are first read (a headless run shows no ad, so never).</summary>
    public static Texture Later(string name, TeaserLook look, int number, string caption) =>
        new(name, Width, Height, () => Paint(name, look, number, caption).Pixels);

    public static Texture Paint(string name, TeaserLook look, int number, string caption)
    {
        var c = new Canvas(Width, Height);
        c.Shade(0, 0, Width, Height, static (_, _) => -1f, Canvas.Vertical(look.SkyTop, look.SkyHorizon, 0, Height * 0.62f));
        if (look.IsNight)
        {
            c.Circle(520, 62, 26, new Color(0.95f, 0.93f, 0.8f));
            c.Circle(532, 56, 24, look.SkyTop);
        }
        else
        {
            c.Circle(110, 58, 30, new Color(1f, 0.96f, 0.8f, 0.85f));
        }
        var random = new GameRandom(number * 7919);
        c.Polygon(Ridge(random, 0.55f, 0.18f), look.Far);
        if (look.HasWater)
        {
            c.Shade(0, Height * 0.72f, Width, Height, static (_, _) => -1f, Canvas.Vertical(new Color(0.2f, 0.38f, 0.55f), new Color(0.1f, 0.2f, 0.32f), Height * 0.72f, Height));
        }
        else
        {
            c.Polygon(Ridge(random, 0.74f, 0.12f), look.Near);
        }
        // By night the gunship is a moonlit grey, or it would vanish against the sky.
        Gunship(c, 400f, 110f, look.IsNight ? new Color(0.36f, 0.4f, 0.48f) : Silhouette);
        float tx = 240f, ty = look.HasWater ? 228f : 222f;
        c.Ring(tx, ty, 18f, 3f, Reticle);
        c.Line(tx - 30f, ty, tx - 12f, ty, 3f, Reticle);
        c.Line(tx + 12f, ty, tx + 30f, ty, 3f, Reticle);
        c.Line(tx, ty - 30f, tx, ty - 12f, 3f, Reticle);
        c.Text(caption, Width / 2f, 34f, 5f, new Color(1f, 1f, 1f), 2.5f, new Color(0f, 0f, 0f, 0.55f));
        return c.ToTexture(name);
    }

    /// <summary>A ridge line across the picture at a height (share of the height) with a roughness, closed along the bottom.</summary>
    private static Vector2[] Ridge(GameRandom random, float at, float rough)
    {
        const int Points = 14;
        var p = new Vector2[Points + 2];
        float phase = random.Range(0f, 6.28f);
        for (int i = 0; i < Points; i++)
        {
            float x = i * Width / (float)(Points - 1);
            float wave = MathF.Sin(phase + i * 0.9f) * 0.5f + random.Range(-0.5f, 0.5f);
            p[i] = new Vector2(x, Height * (at + rough * wave * 0.5f));
        }
        p[Points] = new Vector2(Width, Height);
        p[Points + 1] = new Vector2(0f, Height);
        return p;
    }

    /// <summary>A side-on helicopter: body, tail boom, skids and a blurred rotor disc.</summary>
    private static void Gunship(Canvas c, float x, float y, Color body)
    {
        c.RoundedRect(x - 46f, y - 14f, 84f, 30f, 14f, body);
        c.Circle(x + 30f, y, 15f, body);
        c.Line(x - 40f, y - 2f, x - 120f, y - 10f, 8f, body);
        c.Line(x - 120f, y - 10f, x - 128f, y - 28f, 6f, body);
        c.Line(x - 30f, y + 24f, x + 34f, y + 24f, 4f, body);
        c.Line(x - 18f, y + 16f, x - 20f, y + 24f, 3f, body);
        c.Line(x + 20f, y + 16f, x + 22f, y + 24f, 3f, body);
        c.Line(x, y - 14f, x, y - 22f, 4f, body);
        c.RoundedRect(x - 92f, y - 25f, 184f, 5f, 2.5f, body.WithAlpha(0.45f));
    }
}
