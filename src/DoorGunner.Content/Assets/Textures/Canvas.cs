/*
 * Holds a float RGBA image and paints shapes into it. The shape methods build a distance function
 * and pass it with a paint function to Shade, which turns distance into coverage for each pixel
 * and hands the colour to Blend. Paste alone bypasses this and copies raw pixels. Painting methods
 * change the canvas in place and return it, so calls chain and later ones land on top. ToTexture
 * converts the current state to bytes.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A small anti-aliased painter for interface textures: shapes are signed distance functions whose
/// one-pixel edge gives the coverage, blended over what is already there. Coordinates are pixels from
/// the top-left corner; a pixel's centre is at +0.5.
/// </summary>
public sealed class Canvas
{
    /// <summary>
    /// Row by row from the top, four floats (R, G, B, A) per pixel, starting at zero and so fully
    /// transparent. Colour is not multiplied by alpha.
    /// </summary>
    private readonly float[] _rgba;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public static Func<float, float, Color> Solid(Color c) => (_, _) => c;

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Func<float, float, Color> Vertical(Color top, Color bottom, float y0, float y1) =>
        (_, y) => Color.Lerp(top, bottom, (y - y0) / MathF.Max(y1 - y0, 1e-3f));

    /// <summary>
    /// The index is flat, so x must stay within 0 to Width - 1: x equal to Width would address the
    /// first pixel of the next row.
    /// </summary>
    public Color this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return new Color(_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    /// <summary>Paints where <paramref name="distance"/> (negative inside) says, within the given pixel bounds.</summary>
    public Canvas Shade(float left, float top, float right, float bottom, Func<float, float, float> distance, Func<float, float, Color> paint)
    {
        // Bounds grow by a pixel so the soft edge is not cut off, then are clipped to the canvas,
        // so shapes may hang over its sides. x1 and y1 are exclusive.
        int x0 = Math.Max((int)MathF.Floor(left) - 1, 0), y0 = Math.Max((int)MathF.Floor(top) - 1, 0);
        int x1 = Math.Min((int)MathF.Ceiling(right) + 1, Width), y1 = Math.Min((int)MathF.Ceiling(bottom) + 1, Height);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // Half a pixel inside gives full coverage, half a pixel outside none. A centre 0.3
                // outside the edge gets 0.5 - 0.3 = 0.2.
                float coverage = Math.Clamp(0.5f - distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(px, py), coverage);
                }
            }
        }
        return this;
    }

    /// <summary>
    /// A constant distance of -1 gives full coverage everywhere, but the colour is still blended,
    /// so a translucent one tints the picture rather than replacing it.
    /// </summary>
    public Canvas Fill(Color color) => Shade(0, 0, Width, Height, (_, _) => -1f, Solid(color));

    public Canvas RoundedRect(float x, float y, float w, float h, float radius, Func<float, float, Color> paint) =>
        Shade(x, y, x + w, y + h, RoundedRectDistance(x, y, w, h, radius), paint);

    public Canvas RoundedRect(float x, float y, float w, float h, float radius, Color color) => RoundedRect(x, y, w, h, radius, Solid(color));

    /// <summary>The outline of a rounded rectangle, <paramref name="thickness"/> wide, centred on its edge.</summary>
    public Canvas RoundedRectOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        Func<float, float, float> d = RoundedRectDistance(x, y, w, h, radius);
        // The absolute value makes the edge itself the zero line, and subtracting half the
        // thickness widens it equally to both sides. Ring works the same way.
        return Shade(x - thickness, y - thickness, x + w + thickness, y + h + thickness, (px, py) => MathF.Abs(d(px, py)) - thickness / 2f, Solid(color));
    }

    public Canvas Circle(float cx, float cy, float r, Func<float, float, Color> paint) =>
        Shade(cx - r, cy - r, cx + r, cy + r, (px, py) => Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - r, paint);

    public Canvas Circle(float cx, float cy, float r, Color color) => Circle(cx, cy, r, Solid(color));

    public Canvas Ring(float cx, float cy, float r, float thickness, Color color) =>
        Shade(cx - r - thickness, cy - r - thickness, cx + r + thickness, cy + r + thickness,
            (px, py) => MathF.Abs(Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - r) - thickness / 2f, Solid(color));

    /// <summary>A straight stroke with round ends.</summary>
    public Canvas Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        var a = new Vector2(x0, y0);
        var b = new Vector2(x1, y1);
        float r = thickness / 2f;
        return Shade(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r,
            (px, py) => SegmentDistance(new Vector2(px, py), a, b) - r, Solid(color));
    }

    /// <summary>A filled polygon (any simple shape; points in either order).</summary>
    public Canvas Polygon(ReadOnlySpan<Vector2> points, Func<float, float, Color> paint)
    {
        // A span cannot be captured by the lambda, hence the array. At least one point is needed,
        // since Min throws on an empty array.
        Vector2[] p = points.ToArray();
        float l = p.Min(v => v.X), t = p.Min(v => v.Y), r = p.Max(v => v.X), btm = p.Max(v => v.Y);
        return Shade(l, t, r, btm, (px, py) => PolygonDistance(p, new Vector2(px, py)), paint);
    }

    public Canvas Polygon(ReadOnlySpan<Vector2> points, Color color) => Polygon(points, Solid(color));

    /// <summary>Copies another canvas's pixels in, its top-left corner at (x, y), replacing what was there.</summary>
    public Canvas Paste(Canvas source, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (int row = 0; row < source.Height && y + row < Height; row++)
        {
            // Whole row segments are copied, alpha included, without blending. What passes the
            // right or bottom edge is cut off, but x and y must not be negative, and x must not
            // exceed Width, or the copy gets an invalid index or length.
            Array.Copy(source._rgba, row * source.Width * 4, _rgba, ((y + row) * Width + x) * 4, Math.Min(source.Width, Width - x) * 4);
        }
        return this;
    }

    public Texture ToTexture(string name, bool smooth = true)
    {
        var bytes = new byte[_rgba.Length];
        for (int i = 0; i < bytes.Length; i++)
        {
            // Clamping before the cast keeps values outside 0 to 1 from wrapping round in the
            // byte.
            bytes[i] = (byte)Math.Clamp((int)MathF.Round(_rgba[i] * 255f), 0, 255);
        }
        // The byte array is new on each call, so painting on afterwards does not alter a texture
        // already made.
        return new Texture(name, Width, Height, bytes) { Smooth = smooth };
    }

    /// <summary>
    /// Source-over blending, with coverage scaling the colour's alpha. Half-covered white over
    /// opaque black gives a = 0.5, outA = 1 and grey 0.5. Over an empty pixel da is 0, so the
    /// colour stays pure and only alpha drops, which avoids dark fringes.
    /// </summary>
    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = c.A * coverage;
        float da = _rgba[i + 3];
        float outA = a + da * (1f - a);
        // Avoids dividing by a zero alpha below; the pixel stays as it was.
        if (outA <= 1e-6f)
        {
            return;
        }
        // Straight (not premultiplied) alpha, as the texture stores it.
        _rgba[i] = (c.R * a + _rgba[i] * da * (1f - a)) / outA;
        _rgba[i + 1] = (c.G * a + _rgba[i + 1] * da * (1f - a)) / outA;
        _rgba[i + 2] = (c.B * a + _rgba[i + 2] * da * (1f - a)) / outA;
        _rgba[i + 3] = outA;
    }

    private static Func<float, float, float> RoundedRectDistance(float x, float y, float w, float h, float radius)
    {
        // A radius above half the shorter side would make the inner box negative, so it is capped:
        // a 10 by 4 box asked for 20 gets 2.
        float r = MathF.Min(radius, MathF.Min(w, h) / 2f);
        var c = new Vector2(x + w / 2f, y + h / 2f);
        var half = new Vector2(w / 2f - r, h / 2f - r);
        return (px, py) =>
        {
            Vector2 q = Vector2.Abs(new Vector2(px, py) - c) - half;
            // The first term measures outside the inner box, the second inside it, and r pushes
            // the edge outward. For a 10 by 10 box with r = 2, the centre has q = (-3, -3) and
            // gives 0 - 3 - 2 = -5, its true depth.
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        };
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        // t is the nearest point's place along the segment, clamped so that points beyond an end
        // measure to that end, which makes strokes round. A segment of almost no length uses a,
        // avoiding a division by zero and drawing a dot.
        float t = ab.LengthSquared() < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        float d = float.MaxValue;
        bool inside = false;
        // j trails i and starts at the last point, so the closing edge is included without
        // repeating the first point.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            d = MathF.Min(d, SegmentDistance(p, v[j], v[i]));
            // Counts edges crossed by a ray going right from p; an odd count means inside. The
            // first test skips horizontal edges, so the division never sees equal Y values, and
            // its strict comparison counts a vertex shared by two passing edges once.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
            {
                inside = !inside;
            }
        }
        return inside ? -d : d;
    }
}
