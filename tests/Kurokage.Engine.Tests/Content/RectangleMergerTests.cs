/*
 * Checks that merging solid grid cells gives rectangles that cover each solid cell once and no
 * empty one. Small grids are drawn as text, turned into a flat array by Grid, merged, and then
 * compared by count and by AssertExactCover.
 */
using Kurokage.Engine.Scenes;

namespace Kurokage.Engine.Tests.Content;

public class RectangleMergerTests
{
    [Theory]
    [InlineData(1, "#")]
    [InlineData(1, "####", "####", "####")]
    [InlineData(2, "#...", "#...", "####")]
    [InlineData(3, "##.##", "##.##", "#####")]
    [InlineData(4, "#.#.", ".#.#")]
    [InlineData(0, "....", "....")]
    [InlineData(3, "###..", "####.", "#####")]
    public void Solid_cells_are_covered_exactly_once_by_few_rectangles(int expected, params string[] rows)
    {
        // For example "#...", "#...", "####" needs two: the upper part of the left column and the
        // full bottom row. Cells that touch only at corners, as in "#.#.", ".#.#", cannot join,
        // hence four.
        var (solid, width, height) = Grid(rows);

        var rects = RectangleMerger.Merge(solid, width, height);

        Assert.Equal(expected, rects.Count);
        AssertExactCover(solid, width, rects);
    }

    [Fact]
    public void A_large_solid_area_is_one_rectangle()
    {
        var solid = Enumerable.Repeat(true, 200 * 20).ToArray();

        Assert.Equal(new TileRect(0, 0, 200, 20), Assert.Single(RectangleMerger.Merge(solid, 200, 20)));
    }

    /// <summary>
    /// Stores cells row by row, so row 1, column 1 of a grid 4 wide is index 5. The width comes
    /// from the first row, so the rows should be equally long.
    /// </summary>
    private static (bool[] Solid, int Width, int Height) Grid(string[] rows)
    {
        var width = rows[0].Length;
        var solid = new bool[width * rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var c = 0; c < width; c++)
            {
                solid[(r * width) + c] = rows[r][c] == '#';
            }
        }
        return (solid, width, rows.Length);
    }

    private static void AssertExactCover(bool[] solid, int width, List<TileRect> rects)
    {
        var covered = new int[solid.Length];
        foreach (var rect in rects)
        {
            for (var r = rect.Row; r < rect.Row + rect.Height; r++)
            {
                for (var c = rect.Column; c < rect.Column + rect.Width; c++)
                {
                    // Counts instead of flagging, so that an overlap shows up as 2.
                    covered[(r * width) + c]++;
                }
            }
        }
        // A 0 where 1 is expected is a missed cell, and a 1 where 0 is expected is a covered empty
        // one.
        Assert.Equal(solid.Select(s => s ? 1 : 0), covered);
    }
}
