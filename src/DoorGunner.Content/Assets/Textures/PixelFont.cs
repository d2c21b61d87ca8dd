/*
 * Turns a string into a grid of lit and unlit cells and paints that grid onto a canvas as shapes
 * described by a distance function. Text builds the grid once through Cells, sizes and centres it
 * with Measure, then hands Canvas.Shade a function that converts each pixel to cell units and asks
 * Distance how far it lies from the letters' edge. Distance reads the grid through IsLit, which
 * treats everything outside it as unlit. The glyph table is the only shared state, and no method
 * here changes it.
 */
using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>
/// A blocky 5×7 capital font painted into textures (banner and button words), so textures need no font file.
/// Glyph cells are painted with rounded coverage; letters sit one cell apart.
/// </summary>
public static class PixelFont
{
    /// <summary>
    /// Cells and Measure both space letters GlyphWidth + 1 cells apart, so a change here must be
    /// matched in every glyph row below.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Keyed by capitals, since lookups upper-case the character first. Each entry needs
    /// GlyphHeight rows of GlyphWidth characters: Cells indexes them without checking, and only '#'
    /// counts as lit.
    /// </summary>
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['C'] = [".###.", "#...#", "#....", "#....", "#....", "#...#", ".###."],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['F'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#...."],
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".####"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = [".###.", "..#..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['J'] = ["..###", "...#.", "...#.", "...#.", "...#.", "#..#.", ".##.."],
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['N'] = ["#...#", "#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['P'] = ["####.", "#...#", "#...#", "####.", "#....", "#....", "#...."],
        ['Q'] = [".###.", "#...#", "#...#", "#...#", "#.#.#", "#..#.", ".##.#"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "#.#.#", ".#.#."],
        ['X'] = ["#...#", "#...#", ".#.#.", "..#..", ".#.#.", "#...#", "#...#"],
        ['Y'] = ["#...#", "#...#", ".#.#.", "..#..", "..#..", "..#..", "..#.."],
        ['Z'] = ["#####", "....#", "...#.", "..#..", ".#...", "#....", "#####"],
        ['0'] = [".###.", "#...#", "#..##", "#.#.#", "##..#", "#...#", ".###."],
        ['1'] = ["..#..", ".##..", "..#..", "..#..", "..#..", "..#..", ".###."],
        ['2'] = [".###.", "#...#", "....#", "...#.", "..#..", ".#...", "#####"],
        ['3'] = ["#####", "...#.", "..#..", "...#.", "....#", "#...#", ".###."],
        ['4'] = ["...#.", "..##.", ".#.#.", "#..#.", "#####", "...#.", "...#."],
        ['5'] = ["#####", "#....", "####.", "....#", "....#", "#...#", ".###."],
        ['6'] = ["..##.", ".#...", "#....", "####.", "#...#", "#...#", ".###."],
        ['7'] = ["#####", "....#", "...#.", "..#..", ".#...", ".#...", ".#..."],
        ['8'] = [".###.", "#...#", "#...#", ".###.", "#...#", "#...#", ".###."],
        ['9'] = [".###.", "#...#", "#...#", ".####", "....#", "...#.", ".##.."],
        [' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."],
        ['!'] = ["..#..", "..#..", "..#..", "..#..", "..#..", ".....", "..#.."],
        ['?'] = [".###.", "#...#", "....#", "...#.", "..#..", ".....", "..#.."],
        ['.'] = [".....", ".....", ".....", ".....", ".....", ".....", "..#.."],
        [':'] = [".....", "..#..", ".....", ".....", ".....", "..#..", "....."],
        ['-'] = [".....", ".....", ".....", "#####", ".....", ".....", "....."],
        ['+'] = [".....", "..#..", "..#..", "#####", "..#..", "..#..", "....."],
        ['/'] = ["....#", "....#", "...#.", "..#..", ".#...", "#....", "#...."],
        ['>'] = [".#...", "..#..", "...#.", "....#", "...#.", "..#..", ".#..."],
        ['<'] = ["...#.", "..#..", ".#...", "#....", ".#...", "..#..", "...#."],
    };

    /// <summary>
    /// Lower-case letters count as supported because they share the capital's glyph.
    /// </summary>
    public static bool Supports(char c) => Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>Width in pixels of <paramref name="text"/> with cells of <paramref name="cell"/> pixels.</summary>
    public static float Measure(string text, float cell) => text.Length == 0 ? 0f : (text.Length * (GlyphWidth + 1) - 1) * cell;

    /// <summary>The lit cells of <paramref name="text"/>: [column, row], one empty column between letters.</summary>
    public static bool[,] Cells(string text)
    {
        // The last letter has no gap after it, hence the minus one: two letters give 2 * 6 - 1 =
        // 11 columns. Empty text would give -1, so the floor of 1 keeps the array size valid and
        // leaves one unlit column.
        var lit = new bool[Math.Max(text.Length * (GlyphWidth + 1) - 1, 1), GlyphHeight];
        for (int g = 0; g < text.Length; g++)
        {
            // A character without a glyph is left blank but keeps its six-column slot, so the grid
            // still agrees with Measure, which counts characters only.
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[g]), out string[]? rows))
            {
                continue;
            }
            for (int r = 0; r < GlyphHeight; r++)
            {
                for (int c = 0; c < GlyphWidth; c++)
                {
                    // The letter at index 1 fills columns 6 to 10; column 5 is never written and
                    // stays unlit as the gap.
                    lit[g * (GlyphWidth + 1) + c, r] = rows[r][c] == '#';
                }
            }
        }
        return lit;
    }

    /// <summary>
    /// Signed distance in cells from a point (cells from the text's top-left corner) to the lit cells: negative inside.
    /// Exact up to one cell from an edge (farther points read as one cell), which is all painting needs.
    /// </summary>
    public static float Distance(bool[,] lit, float x, float y)
    {
        // Floor rather than a plain cast, which would round -0.3 up to 0 and place a point left of
        // the text in its first column.
        int cx = (int)MathF.Floor(x), cy = (int)MathF.Floor(y);
        int cols = lit.GetLength(0), rows = lit.GetLength(1);
        bool inside = IsLit(lit, cols, rows, cx, cy);
        // Cells outside the 3 by 3 block around the point are at least one cell away, so starting
        // at 1 gives the cap and makes a wider search needless.
        float best = 1f;
        for (int r = cy - 1; r <= cy + 1; r++)
        {
            for (int c = cx - 1; c <= cx + 1; c++)
            {
                // Only cells of the opposite state form an edge. For a point at x = 2.25 in a lit
                // cell whose left neighbour is unlit, that neighbour gives dx = 0.25 and dy = 0,
                // so the result is -0.25 if no other edge is nearer.
                if (IsLit(lit, cols, rows, c, r) == inside)
                {
                    continue;
                }
                // Distance to the cell square [c, c+1] × [r, r+1].
                float dx = MathF.Max(MathF.Max(c - x, x - (c + 1)), 0f), dy = MathF.Max(MathF.Max(r - y, y - (r + 1)), 0f);
                best = MathF.Min(best, MathF.Sqrt(dx * dx + dy * dy));
            }
        }
        return inside ? -best : best;
    }

    /// <summary>
    /// Paints <paramref name="text"/> centred on (<paramref name="centerX"/>, <paramref name="centerY"/>) with cells of
    /// <paramref name="cell"/> pixels, with an optional outline <paramref name="outline"/> cells wide drawn underneath.
    /// </summary>
    public static Canvas Text(this Canvas canvas, string text, float centerX, float centerY, float cell, Func<float, float, Color> paint, float outline = 0f, Color? outlineColor = null)
    {
        bool[,] lit = Cells(text);
        float w = Measure(text, cell), h = GlyphHeight * cell;
        // Two letters at 4 pixels a cell measure 44 by 28, so centred on (100, 50) they start at
        // (78, 36).
        float left = centerX - w / 2f, top = centerY - h / 2f;
        float pad = outline * cell + 1f;
        if (outline > 0f)
        {
            // Subtracting the outline width moves the zero edge outward by that many cells.
            // Distance never exceeds 1, so the outline follows the letters only while it is
            // narrower than one cell. It must be painted before the letters, which then cover its
            // inner part.
            canvas.Shade(left - pad, top - pad, left + w + pad, top + h + pad,
                (px, py) => (Distance(lit, (px - left) / cell, (py - top) / cell) - outline) * cell, Canvas.Solid(outlineColor ?? Color.Black));
        }
        // Distance works in cells, so the pixel is divided by the cell size going in and the
        // result multiplied by it coming out, giving Shade a distance in pixels.
        return canvas.Shade(left - 1, top - 1, left + w + 1, top + h + 1, (px, py) => Distance(lit, (px - left) / cell, (py - top) / cell) * cell, paint);
    }

    public static Canvas Text(this Canvas canvas, string text, float centerX, float centerY, float cell, Color color, float outline = 0f, Color? outlineColor = null) =>
        canvas.Text(text, centerX, centerY, cell, Canvas.Solid(color), outline, outlineColor);

    /// <summary>
    /// The cast to uint turns a negative index into a huge number, so one comparison rejects both
    /// ends. Distance relies on this when it probes neighbours beyond the grid's border.
    /// </summary>
    private static bool IsLit(bool[,] lit, int cols, int rows, int c, int r) =>
        (uint)c < (uint)cols && (uint)r < (uint)rows && lit[c, r];
}
