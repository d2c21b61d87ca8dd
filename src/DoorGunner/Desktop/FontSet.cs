using System.Numerics;
using DoorGunner.Platform.Gui;
using Raylib_cs;

namespace DoorGunner.Desktop;

/// <summary>
/// The label font: the game's TrueType font rasterised at a small and a large size (each scaled from
/// the nearer one, bilinear) so text reads well from about 10 to 120 pixels; the built-in bitmap font
/// when no TrueType bytes were given or they failed to load.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private const int SmallSize = 28;
    private const int LargeSize = 72;
    private const float Spacing = 0f;

    private readonly Font _small;
    private readonly Font _large;
    private readonly bool _owned;

    public FontSet(byte[]? ttf)
    {
        if (ttf is { Length: > 0 })
        {
            int[] codepoints = Codepoints();
            _small = Raylib.LoadFontFromMemory(".ttf", ttf, SmallSize, codepoints, codepoints.Length);
            _large = Raylib.LoadFontFromMemory(".ttf", ttf, LargeSize, codepoints, codepoints.Length);
            _owned = Raylib.IsFontValid(_small) && Raylib.IsFontValid(_large) && _small.GlyphCount > 1 && _large.GlyphCount > 1;
            if (_owned)
            {
                Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureFilter(_large.Texture, TextureFilter.Bilinear);
                IsTrueType = true;
                return;
            }
            Unload();
        }
        _small = _large = Raylib.GetFontDefault();
    }

    /// <summary>False when labels fell back to the built-in bitmap font.</summary>
    public bool IsTrueType { get; }

    private Font For(float size) => size <= SmallSize * 1.15f ? _small : _large;

    /// <summary>Draws text inside a rectangle (top-left origin) at a pixel size, placed by the alignment.</summary>
    public void Draw(string text, Rectangle rect, float size, TextAlignment alignment, Color color)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return;
        }
        Font font = For(size);
        float spacing = SpacingFor(size);
        Vector2 at = Place(font, text, rect, size, spacing, alignment);
        Raylib.DrawTextEx(font, text, Round(at), size, spacing, color);
    }

    /// <summary>Draws text as <see cref="Draw"/> does, over a copy of itself in <paramref name="shadow"/> moved <paramref name="offset"/> pixels right and down.</summary>
    public void DrawShadowed(string text, Rectangle rect, float size, TextAlignment alignment, Color color, Color shadow, float offset)
    {
        if (text.Length == 0 || size <= 0f)
        {
            return;
        }
        Font font = For(size);
        float spacing = SpacingFor(size);
        Vector2 at = Place(font, text, rect, size, spacing, alignment);
        Raylib.DrawTextEx(font, text, Round(at + new Vector2(offset)), size, spacing, shadow);
        Raylib.DrawTextEx(font, text, Round(at), size, spacing, color);
    }

    private float SpacingFor(float size) => IsTrueType ? Spacing : size / 10f;

    private static Vector2 Round(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    /// <summary>The top-left corner of the text inside the rectangle, by the alignment (unrounded).</summary>
    private static Vector2 Place(Font font, string text, Rectangle rect, float size, float spacing, TextAlignment alignment)
    {
        Vector2 extent = Raylib.MeasureTextEx(font, text, size, spacing);
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - extent.X) * 0.5f,
            _ => rect.X + rect.Width - extent.X,
        };
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - extent.Y) * 0.5f,
            _ => rect.Y + rect.Height - extent.Y,
        };
        return new Vector2(x, y);
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation game texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212]);
        return [.. list];
    }

    private void Unload()
    {
        if (Raylib.IsFontValid(_small))
        {
            Raylib.UnloadFont(_small);
        }
        if (Raylib.IsFontValid(_large))
        {
            Raylib.UnloadFont(_large);
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            Unload();
        }
    }
}
