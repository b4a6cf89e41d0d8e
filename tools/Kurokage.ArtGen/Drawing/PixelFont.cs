/*
 * Draws short labels straight into a bitmap from glyph patterns held as strings. Each character is
 * looked up in a string of supported characters, and its position there selects the pattern, so
 * the two tables must stay in the same order.
 */
using Kurokage.ArtGen.Imaging;

namespace Kurokage.ArtGen.Drawing;

/// <summary>A 3×5 capital-letter font for labels on the contact sheet.</summary>
internal static class PixelFont
{
    /// <summary>
    /// Three glyph columns plus one blank column between letters.
    /// </summary>
    public const int Advance = 4;
    public const int LineHeight = 6;

    private const string Chars = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789/-_.:()";

    // Five rows of three columns per glyph.
    private static readonly string[] Glyphs =
    [
        ".#.#.#####.##.#", "##.#.###.#.###.", ".###..#..#...##", "##.#.##.##.###.", "####..##.#..###", "####..##.#..#..",
        ".###..#.##.#.##", "#.##.#####.##.#", "###.#..#..#.###", "..#..#..##.#.#.", "#.##.###.#.##.#", "#..#..#..#..###",
        "#.########.##.#", "##.#.##.##.##.#", ".#.#.##.##.#.#.", "##.#.###.#..#..", ".#.#.##.###..##", "##.#.###.#.##.#",
        ".###...#...###.", "###.#..#..#..#.", "#.##.##.##.####", "#.##.##.##.#.#.", "#.##.########.#", "#.##.#.#.#.##.#",
        "#.##.#.#..#..#.", "###..#.#.#..###", "####.##.##.####", ".#.##..#..#.###", "##...#.#.#..###", "##...#.#...###.",
        "#.##.####..#..#", "####..##...###.", ".###..####.####", "###..#.#..#..#.", "####.#####.####", "####.####..###.",
        "..#..#.#.#..#..", "......###......", "............###", ".............#.", "....#.....#....", ".#.#..#..#...#.",
        ".#...#..#..#.#.",
    ];

    /// <summary>
    /// Drops the gap after the last letter, so two characters measure 2 * 4 - 1 = 7 pixels; an
    /// empty string gives -1.
    /// </summary>
    public static int Measure(string text) => text.Length * Advance - 1;

    public static void Draw(Bitmap target, int x, int y, string text, Rgba color)
    {
        foreach (var raw in text)
        {
            // Lower case is drawn as capitals. A character not in the table, such as a space,
            // draws nothing but still moves the pen.
            var index = Chars.IndexOf(char.ToUpperInvariant(raw));
            if (index >= 0)
            {
                var g = Glyphs[index];
                for (var k = 0; k < 15 && k < g.Length; k++)
                {
                    if (g[k] == '#')
                    {
                        // Cells run row by row from the top-left corner (x, y): k = 7 is column 1,
                        // row 2, the centre of the glyph.
                        target.Set(x + k % 3, y + k / 3, color);
                    }
                }
            }
            x += Advance;
        }
    }
}
