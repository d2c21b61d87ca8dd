/*
 * Lays the canvases out left to right in rows, pastes them into one sheet, then registers their
 * rectangles with the atlas; places follows the order of the input, so one index serves both later
 * passes.
 */
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Widgets;

namespace DoorGunner.Content.Assets;

/// <summary>Packs painted sprites into one atlas texture, in rows no wider than <see cref="MaxWidth"/>, one texel apart.</summary>
public static class SpriteSheet
{
    public const int MaxWidth = 2048;

    public static Atlas Pack(string name, IReadOnlyList<(string Name, Canvas Sprite)> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var places = new List<(int X, int Y)>();
        int x = 0, y = 0, rowHeight = 0, width = 0;
        foreach ((_, Canvas c) in sprites)
        {
            // Testing x > 0 gives a sprite wider than the limit a row to itself without leaving an
            // empty one before it. After a 1500-wide sprite, a 600-wide one wraps, since 1501 +
            // 600 exceeds 2048.
            if (x > 0 && x + c.Width > MaxWidth)
            {
                x = 0;
                y += rowHeight + 1;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += c.Width + 1;
            rowHeight = Math.Max(rowHeight, c.Height);
            width = Math.Max(width, x - 1);
        }
        // An empty list still gives a sheet of one texel.
        var sheet = new Canvas(Math.Max(1, width), Math.Max(1, y + rowHeight));
        for (int i = 0; i < sprites.Count; i++)
        {
            sheet.Paste(sprites[i].Sprite, places[i].X, places[i].Y);
        }
        var atlas = new Atlas(name, sheet.ToTexture(name));
        for (int i = 0; i < sprites.Count; i++)
        {
            Canvas c = sprites[i].Sprite;
            atlas.AddSprite(sprites[i].Name, new Rect(places[i].X, places[i].Y, c.Width, c.Height));
        }
        return atlas;
    }
}
