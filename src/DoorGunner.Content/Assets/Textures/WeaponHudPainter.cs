using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Paints the rocket weapon's overlay: its crosshair and the weapon readout's bar of the next rocket.</summary>
public static class WeaponHudPainter
{
    private static readonly Color Amber = new(1f, 0.62f, 0.16f);

    /// <summary>
    /// The rockets' sight: wide corner brackets round the area a rocket's blast covers at middle range, a small
    /// open centre and drop ticks below it; amber over a dark edge, so it is told from the gun's ring at a glance.
    /// </summary>
    public static Texture RocketCrosshair()
    {
        const int s = 96;
        var c = new Canvas(s, s);
        const float m = s / 2f;
        var dark = new Color(0, 0, 0, 0.7f);
        void Marks(float t, Color col)
        {
            foreach ((float sx, float sy) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            {
                float x = m - sx * 38, y = m - sy * 38;
                c.Line(x, y, x + sx * 16, y, t, col).Line(x, y, x, y + sy * 16, t, col);
            }
            c.Line(m - 12, m, m - 5, m, t, col).Line(m + 5, m, m + 12, m, t, col).Line(m, m - 12, m, m - 5, t, col);
            for (int i = 1; i <= 3; i++)
            {
                c.Line(m - 6 + i, m + 6 + i * 6, m + 6 - i, m + 6 + i * 6, t, col);
            }
        }
        Marks(5f, dark);
        Marks(2.4f, Amber);
        c.Circle(m, m, 2.6f, dark).Circle(m, m, 1.5f, Amber);
        return c.ToTexture("RocketCrosshair");
    }

    /// <summary>The rockets' readiness bar while the next rocket is still being readied, and once it is ready.</summary>
    public static Texture ReadyFill(bool ready)
    {
        const int w = 64, h = 12;
        var c = new Canvas(w, h);
        Color top = ready ? new Color(1f, 0.86f, 0.42f) : new Color(0.62f, 0.5f, 0.36f);
        Color bottom = ready ? new Color(0.9f, 0.44f, 0.06f) : new Color(0.38f, 0.28f, 0.18f);
        c.Shade(0, 0, w, h, (_, _) => -1f, Canvas.Vertical(top, bottom, 0, h));
        return c.ToTexture(ready ? "RocketReady" : "RocketReadying");
    }
}
