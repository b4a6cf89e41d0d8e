using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kurokage.Engine.Diagnostics;
using Kurokage.Game.Saving;

namespace Kurokage.Game.Settings;

/// <summary>
/// A small JSON file beside the save slot (the settings, the best times): read whole, written to a temporary file
/// that is flushed and renamed over the old one, so a crash never leaves half a file. Failures are one console line.
/// </summary>
internal static class SettingsFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Reads the file and hands its object to <paramref name="read"/>; false when there is no file or it (or what
    /// <paramref name="read"/> finds in it) cannot be read, which <paramref name="what"/> names on the console.
    /// </summary>
    public static bool TryRead(string path, string what, Action<JsonObject> read)
    {
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            read(JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object"));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            EngineConsole.Log($"{what} {path} cannot be read, using the defaults: {error.Message}");
            return false;
        }
    }

    public static bool Write(string dataFolder, string fileName, JsonObject root, string what)
    {
        var path = Path.Join(dataFolder, fileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            SaveFile.WriteAtomically(path, Encoding.UTF8.GetBytes(root.ToJsonString(Indented)));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"{what} {path} cannot be written: {error.Message}");
            return false;
        }
    }
}
