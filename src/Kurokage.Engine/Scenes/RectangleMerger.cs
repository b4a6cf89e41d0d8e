namespace Kurokage.Engine.Scenes;

/// <summary>
/// Covers the solid cells of a grid with few rectangles, greedily: from each uncovered solid cell (row by row, from
/// the top-left) take the widest run, then grow it down while the whole run below is solid and uncovered.
/// </summary>
internal static class RectangleMerger
{
    /// <param name="solid">Row-major cells, Tiled's order (row 0 at the top).</param>
    public static List<TileRect> Merge(bool[] solid, int width, int height)
    {
        var rects = new List<TileRect>();
        var covered = new bool[solid.Length];
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                if (!Free(solid, covered, (row * width) + column))
                {
                    continue;
                }
                var runWidth = 1;
                while (column + runWidth < width && Free(solid, covered, (row * width) + column + runWidth))
                {
                    runWidth++;
                }
                var runHeight = 1;
                while (row + runHeight < height && RunIsFree(solid, covered, ((row + runHeight) * width) + column, runWidth))
                {
                    runHeight++;
                }
                for (var r = row; r < row + runHeight; r++)
                {
                    Array.Fill(covered, true, (r * width) + column, runWidth);
                }
                rects.Add(new TileRect(column, row, runWidth, runHeight));
                column += runWidth - 1;
            }
        }
        return rects;
    }

    private static bool Free(bool[] solid, bool[] covered, int index) => solid[index] && !covered[index];

    private static bool RunIsFree(bool[] solid, bool[] covered, int start, int length)
    {
        for (var i = start; i < start + length; i++)
        {
            if (!Free(solid, covered, i))
            {
                return false;
            }
        }
        return true;
    }
}
