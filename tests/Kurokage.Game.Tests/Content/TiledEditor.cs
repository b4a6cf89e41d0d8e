using System.Diagnostics;

namespace Kurokage.Game.Tests.Content;

/// <summary>The Tiled editor run from the command line, with no display, to export maps as a designer's editor writes them.</summary>
internal static class TiledEditor
{
    public static string? Path { get; } = Find();

    /// <summary>Opens <paramref name="map"/> and saves it back as JSON in place, as the editor's own writer lays it out.</summary>
    public static void ExportInPlace(string map)
    {
        var start = new ProcessStartInfo(Path ?? "tiled", ["--export-map", "json", map, map])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["QT_QPA_PLATFORM"] = "offscreen";
        using var tiled = Process.Start(start)!;
        var errors = tiled.StandardError.ReadToEndAsync();
        tiled.StandardOutput.ReadToEnd();
        if (!tiled.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            tiled.Kill();
            throw new TimeoutException("tiled did not export " + map);
        }
        Assert.True(tiled.ExitCode == 0, $"tiled could not export {map}: {errors.Result}");
    }

    private static string? Find()
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator))
        {
            var candidate = System.IO.Path.Combine(folder, "tiled");
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
