using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Platform.Ads;

/// <summary>
/// The pictures the ad layer draws with: a white texel tinted to any colour, a shaded panel, and an
/// ad's picture cut three ways (wide for full-screen, 2:1 for the rectangle, 16:9 for the strip). A creative
/// without a picture of its own gets stripes in its accent colour.
/// </summary>
internal static class AdArt
{
    public const int ArtWidth = 640;
    public const int ArtHeight = 290;

    public const string Wide = "wide";
    public const string Card = "card";
    public const string Thumb = "thumb";
    public const string Plain = "plain";

    private static readonly Lazy<Atlas> WhiteAtlas = new(() => Atlas.Whole(Plain, Filled("ad white", 2, 2, static (_, _) => Color.White)));
    private static readonly Lazy<Atlas> PanelAtlas = new(() => Atlas.Whole(Plain, Filled("ad panel", 4, 64, static (_, y) => Color.Lerp(new Color(1f, 1f, 1f), new Color(0.62f, 0.62f, 0.66f), y / 63f))));

    /// <summary>One white sprite, for tinted rectangles.</summary>
    public static Atlas White => WhiteAtlas.Value;

    /// <summary>A white panel that darkens downward, tinted by the widget's colour.</summary>
    public static Atlas Panel => PanelAtlas.Value;

    /// <summary>The creative's picture with its three cuts.</summary>
    public static Atlas For(HouseAd creative)
    {
        Texture picture = PictureOf(creative) ?? Stripes(creative.Accent);
        var atlas = new Atlas("ad art", picture);
        float w = picture.Width, h = picture.Height;
        atlas.AddSprite(Wide, new Rect(0f, 0f, w, h));
        atlas.AddSprite(Card, Crop(w, h, 2f));
        atlas.AddSprite(Thumb, Crop(w, h, 16f / 9f));
        return atlas;
    }

    /// <summary>The creative's own picture; one that failed to paint (the start-up has logged it) is left out.</summary>
    private static Texture? PictureOf(HouseAd creative)
    {
        try
        {
            return creative.Art?.Value;
        }
#pragma warning disable CA1031 // an ad without its picture still shows
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    /// <summary>The middle of a picture at an aspect (width / height).</summary>
    private static Rect Crop(float w, float h, float aspect)
    {
        if (w / h > aspect)
        {
            float cw = MathF.Floor(h * aspect);
            return new Rect(MathF.Floor((w - cw) / 2f), 0f, cw, h);
        }
        float ch = MathF.Floor(w / aspect);
        return new Rect(0f, MathF.Floor((h - ch) / 2f), w, ch);
    }

    private static Texture Stripes(Color accent) => Filled("ad stripes", 64, 29, (x, y) =>
        ((x + y) / 6) % 2 == 0 ? accent : Color.Lerp(accent, Color.White, 0.35f));

    private static Texture Filled(string name, int width, int height, Func<int, int, Color> colour)
    {
        var t = new Texture(name, width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                Color c = colour(x, y);
                t.SetPixel(x, y, ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
            }
        }
        return t;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
