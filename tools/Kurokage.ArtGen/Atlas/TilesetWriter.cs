/*
 * Builds the tileset's JSON by hand from the atlas image's size, with explicit \n line ends so the
 * text is the same on each platform.
 */
using System.Globalization;

namespace Kurokage.ArtGen.Atlas;

/// <summary>Writes a Tiled external tileset (.tsj) over a theme atlas, so levels can be painted with it in Tiled.</summary>
internal static class TilesetWriter
{
    public static string Write(string name, string imageFile, int imageWidth, int imageHeight)
    {
        var t = AtlasContent.TileSize;
        // Integer division counts whole tiles only, so a partial column or row at the right or
        // bottom edge is left out of both columns and tilecount.
        var columns = imageWidth / t;
        var count = columns * (imageHeight / t);
        // Formats numbers independently of the machine's culture.
        static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
        return "{\n"
            + "  \"type\": \"tileset\",\n"
            + "  \"version\": \"1.10\",\n"
            + "  \"tiledversion\": \"1.10.2\",\n"
            + $"  \"name\": \"{name}\",\n"
            + $"  \"image\": \"{imageFile}\",\n"
            + $"  \"imagewidth\": {I(imageWidth)},\n"
            + $"  \"imageheight\": {I(imageHeight)},\n"
            + $"  \"tilewidth\": {I(t)},\n"
            + $"  \"tileheight\": {I(t)},\n"
            + $"  \"columns\": {I(columns)},\n"
            + $"  \"tilecount\": {I(count)},\n"
            + "  \"margin\": 0,\n"
            + "  \"spacing\": 0\n"
            + "}\n";
    }
}
