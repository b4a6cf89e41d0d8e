using Kurokage.Game.Flow;

namespace Kurokage.Desktop.Drawing;

/// <summary>Level maps laid out on one sheet: a row per mission, its levels left to right, on a dark ground.</summary>
internal static class MapSheet
{
    private const int Gap = 8;
    private static readonly byte[] Ground = [14, 12, 22];

    public static LevelMap Compose(List<(string Scene, LevelMap Map)> maps)
    {
        var columnWidths = new List<int>();
        var rowHeights = new List<int>();
        foreach (var (scene, map) in maps)
        {
            var (row, column) = Cell(scene);
            Grow(columnWidths, column, map.Width);
            Grow(rowHeights, row, map.Height);
        }
        var width = Offset(columnWidths, columnWidths.Count);
        var height = Offset(rowHeights, rowHeights.Count);
        var sheet = LevelMap.Blank(width, height, Ground);
        foreach (var (scene, map) in maps)
        {
            var (row, column) = Cell(scene);
            sheet.Paste(map, Offset(columnWidths, column), Offset(rowHeights, row));
        }
        return sheet;
    }

    /// <summary>The mission's row and the level's column; anything that is not a level goes on a last row of its own.</summary>
    private static (int Row, int Column) Cell(string scene)
    {
        var id = SceneCatalogue.Parse(scene);
        return id == SceneId.MainScreen ? (7, 0) : ((((int)id) >> 12) - 1, (((int)id) & 0xFFF) - 1);
    }

    private static void Grow(List<int> sizes, int index, int size)
    {
        while (sizes.Count <= index)
        {
            sizes.Add(0);
        }
        sizes[index] = Math.Max(sizes[index], size);
    }

    /// <summary>Where cell <paramref name="index"/> starts, a gap before and between cells.</summary>
    private static int Offset(List<int> sizes, int index)
    {
        var offset = Gap;
        for (var i = 0; i < index; i++)
        {
            offset += sizes[i] + Gap;
        }
        return offset;
    }
}
