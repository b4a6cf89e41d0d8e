using System.Globalization;

namespace Kurokage.LevelGen;

/// <summary>The main camera every level places, with its boundary set to the whole map, and the theme's scenery.</summary>
internal static class CameraRig
{
    private const float HalfViewHeight = 5.625f;

    public static void Add(TiledMapWriter map, float x, float y)
    {
        map.AddObject("Main Camera", "Camera/MainCamera", x, y, 0, 0,
            ("CameraController.boundaryData", "string", Boundary(map.Width, map.Height)));
        // The scenery starts level with the camera's first view, so the parallax layers line up with the ground.
        map.AddObject("Scenery", "Scenery/" + map.Theme, x, y - HalfViewHeight);
    }

    // Tiled has no record properties: the boundary goes as JSON text, which the scene loader reads for object fields.
    private static string Boundary(int width, int height) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"boundaryX\": {{\"min\": 0, \"max\": {width}}}, \"boundaryY\": {{\"min\": 0, \"max\": {height}}}}}");
}
