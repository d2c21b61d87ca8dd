using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Paints the marksman's rifle's sight: a thin reticle to aim a single round with.</summary>
public static class ScopePainter
{
    /// <summary>
    /// Fine cross hairs thickening toward the edge, broken in the middle round a centre dot, with range marks under
    /// the centre; drawn at half its size, it is as wide as the gun's ring but much finer.
    /// </summary>
    public static Texture ScopeReticle()
    {
        const int s = 160;
        var c = new Canvas(s, s);
        const float m = s / 2f;
        var dark = new Color(0, 0, 0, 0.75f);
        var green = new Color(0.55f, 1f, 0.55f);
        foreach ((float t, Color col) in new[] { (5f, dark), (2.2f, green) })
        {
            c.Line(4, m, m - 14, m, t, col).Line(m + 14, m, s - 4, m, t, col).Line(m, 4, m, m - 14, t, col).Line(m, m + 14, m, s - 4, t, col);
            c.Line(4, m, 30, m, t * 2f, col).Line(s - 30, m, s - 4, m, t * 2f, col).Line(m, s - 30, m, s - 4, t * 2f, col).Line(m, 4, m, 30, t * 2f, col);
            for (int i = 1; i <= 3; i++)
            {
                float y = m + 14 + i * 10;
                c.Line(m - 9 + i * 2, y, m + 9 - i * 2, y, t, col);
            }
            c.Ring(m, m, 56, t * 0.8f, col);
        }
        c.Circle(m, m, 3.2f, dark).Circle(m, m, 2f, new Color(1f, 0.3f, 0.25f));
        return c.ToTexture("ScopeReticle");
    }
}
