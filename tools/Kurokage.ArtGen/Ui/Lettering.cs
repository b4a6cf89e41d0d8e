using Kurokage.ArtGen.Drawing;

namespace Kurokage.ArtGen.Ui;

/// <summary>The bold block capitals of the title, 5×7 cells each, drawn as slanted squares into a shape.</summary>
internal static class Lettering
{
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['K'] = ["#...#", "#..#.", "#.#..", "##...", "#.#..", "#..#.", "#...#"],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['G'] = [".####", "#....", "#....", "#..##", "#...#", "#...#", ".###."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
    };

    /// <summary>Draws <paramref name="text"/> with its baseline-left at (x, y), <paramref name="cell"/> pixels per cell.</summary>
    public static void Draw(Shape s, string text, double x, double y, double cell, double slant, Material m)
    {
        foreach (var ch in text)
        {
            var g = Glyphs[ch];
            for (var row = 0; row < 7; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if (g[row][col] != '#')
                    {
                        continue;
                    }
                    // Cells overlap by a fraction so a stroke never shows seams between its squares.
                    var by = y + (6 - row) * cell - 0.3;
                    var bx = x + col * cell - 0.3;
                    var c = cell + 0.6;
                    s.Polygon([bx + by * slant, by, bx + c + by * slant, by, bx + c + (by + c) * slant, by + c, bx + (by + c) * slant, by + c], m);
                }
            }
            x += cell * 6;
        }
    }

    public static double Width(string text, double cell) => text.Length * cell * 6 - cell;
}
