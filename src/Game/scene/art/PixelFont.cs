/*
 * Turns strings into blocks of colour on a canvas, using a fixed table of glyph strings in which
 * '#' is ink and anything else leaves the canvas as it was. Draw looks up each character, walks
 * its cells row by row and moves a pen to the right; the one-colour overload wraps its colour in a
 * function and hands over to the other. Measure follows the same spacing as that pen, so text can
 * be placed before it is drawn. The table is only read, so one call does not affect the next.
 */
using Platform.Graphics;

namespace TowerDuelGame.Art;

/// <summary>
/// A 5 x 7 capital font drawn for the words painted into the art itself (logo, notices, start page). Labels
/// the player reads at run time use the engine's own font instead.
/// </summary>
public static class PixelFont
{
    /// <summary>
    /// The glyph strings are laid out for these two sizes, so changing either means redrawing the
    /// table.
    /// </summary>
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    /// <summary>
    /// Rows follow one another without separators, top row first, so column gx of row gy is at gy *
    /// 5 + gx: in 'T', column 2 of row 1 is index 7, a '#'. Keys match exactly, so 'X' and 'x' are
    /// different glyphs and 'a' has none.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = ".###.#...##...#######...##...##...#",
        ['B'] = "####.#...##...#####.#...##...#####.",
        ['C'] = ".###.#...##....#....#....#...#.###.",
        ['D'] = "####.#...##...##...##...##...#####.",
        ['E'] = "######....#....####.#....#....#####",
        ['F'] = "######....#....####.#....#....#....",
        ['G'] = ".###.#...##....#.####...##...#.####",
        ['H'] = "#...##...##...#######...##...##...#",
        ['I'] = ".###...#....#....#....#....#...###.",
        ['J'] = "..###...#....#....#.#..#.#..#..##..",
        ['K'] = "#...##..#.#.#..##...#.#..#..#.#...#",
        ['L'] = "#....#....#....#....#....#....#####",
        ['M'] = "#...###.###.#.##.#.##...##...##...#",
        ['N'] = "#...###..##.#.##..###...##...##...#",
        ['O'] = ".###.#...##...##...##...##...#.###.",
        ['P'] = "####.#...##...#####.#....#....#....",
        ['Q'] = ".###.#...##...##...##.#.##..#..##.#",
        ['R'] = "####.#...##...#####.#.#..#..#.#...#",
        ['S'] = ".#####....#.....###.....#....#####.",
        ['T'] = "#####..#....#....#....#....#....#..",
        ['U'] = "#...##...##...##...##...##...#.###.",
        ['V'] = "#...##...##...##...##...#.#.#...#..",
        ['W'] = "#...##...##...##.#.##.#.###.###...#",
        ['X'] = "#...##...#.#.#...#...#.#.#...##...#",
        ['Y'] = "#...##...#.#.#...#....#....#....#..",
        ['Z'] = "#####....#...#...#...#...#....#####",
        ['0'] = ".###.#...##..###.#.###..##...#.###.",
        ['1'] = "..#...##....#....#....#....#...###.",
        ['2'] = ".###.#...#....#...#...#...#...#####",
        ['3'] = "####.....#....#.###.....#....#####.",
        ['4'] = "...#...##..#.#.#..#.#####...#....#.",
        ['5'] = "######....####.....#....##...#.###.",
        ['6'] = ".###.#....#....####.#...##...#.###.",
        ['7'] = "#####....#...#...#...#....#....#...",
        ['8'] = ".###.#...##...#.###.#...##...#.###.",
        ['9'] = ".###.#...##...#.####....#....#.###.",
        ['!'] = "..#....#....#....#....#.........#..",
        ['-'] = "...............###...............",
        ['+'] = ".......#....#..#####..#....#.......",
        ['x'] = "..........#...#.#.#...#...#.#.#...#",
        ['?'] = ".###.#...#....#...#...#.........#..",
        ['.'] = "................................#..",
        [' '] = "...................................",
    };

    /// <summary>Width in pixels of a line of text at a whole-number scale, one scaled pixel between letters.</summary>
    public static int Measure(string text, int scale = 1) =>
        text.Length == 0 ? 0 : (text.Length * (GlyphWidth + 1) - 1) * scale;

    /// <summary>
    /// Draws text with its top-left corner at (x, y); each glyph row takes its colour from
    /// <paramref name="rowColour"/>, so letters can carry a vertical gradient.
    /// </summary>
    public static void Draw(PixelCanvas canvas, string text, int x, int y, Func<int, Color32> rowColour, int scale = 1)
    {
        int penX = x;
        foreach (char c in text)
        {
            // The check comes letter by letter, so the letters before an unknown one are already
            // on the canvas when this throws.
            if (!Glyphs.TryGetValue(c, out var glyph))
                throw new ArgumentException($"The art font has no glyph for '{c}'.", nameof(text));
            for (int gy = 0; gy < GlyphHeight; gy++)
            {
                for (int gx = 0; gx < GlyphWidth; gx++)
                {
                    if (glyph[gy * GlyphWidth + gx] != '#') continue;
                    for (int sy = 0; sy < scale; sy++)
                    {
                        // The row counts scaled pixels, 0 to 20 at scale 3, so a gradient can
                        // change inside one cell. It is asked for again at each inked cell, so
                        // rowColour should depend on the row alone.
                        Color32 colour = rowColour(gy * scale + sy);
                        canvas.Fill(penX + gx * scale, y + gy * scale + sy, scale, 1, colour);
                    }
                }
            }
            // The step includes the gap, 18 pixels at scale 3. Measure leaves out the gap after
            // the last letter, so "DUEL" is 4 * 18 - 3 = 69 wide.
            penX += (GlyphWidth + 1) * scale;
        }
    }

    public static void Draw(PixelCanvas canvas, string text, int x, int y, Color32 colour, int scale = 1) =>
        Draw(canvas, text, x, y, _ => colour, scale);
}
