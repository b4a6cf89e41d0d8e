/*
 * Reads, applies and writes one JSON object of preferences. Load builds an instance from the data
 * folder, ApplyTo copies the volumes and bindings into a world, and Save writes the current values
 * back under the same keys. The property initialisers are the defaults, used for a missing file, a
 * failed read and, in effect, missing keys.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;

namespace Kurokage.Desktop.Hosting;

/// <summary>
/// The player's settings, kept beside the save slot (never inside it) in "settings.json": volumes, fullscreen and
/// key bindings. A missing file means the defaults; an unreadable one is reported once and replaced by the defaults.
/// </summary>
internal sealed class PlayerSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public float MasterVolume { get; private set; } = 1f;

    public float MusicVolume { get; private set; } = 1f;

    public float SfxVolume { get; private set; } = 1f;

    public bool Fullscreen { get; set; }

    public InputBindings Bindings { get; private set; } = InputBindings.CreateDefault();

    public static PlayerSettings Load(string dataFolder)
    {
        var path = Path.Join(dataFolder, FileName);
        var settings = new PlayerSettings();
        if (!File.Exists(path))
        {
            return settings;
        }
        try
        {
            // Parsing gives null for the JSON literal null and the cast gives null for an array or
            // a bare value, so both take the same route as malformed text.
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not an object");
            settings.MasterVolume = Volume(root, "masterVolume");
            settings.MusicVolume = Volume(root, "musicVolume");
            settings.SfxVolume = Volume(root, "sfxVolume");
            settings.Fullscreen = root["fullscreen"]?.GetValue<bool>() ?? false;
            // Bindings that are absent or not an object leave the default bindings in place
            // without failing the load.
            if (root["bindings"] is JsonObject bindings)
            {
                settings.Bindings = InputBindings.FromJson(bindings.ToJsonString());
            }
            return settings;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            EngineConsole.Log($"Settings {path} cannot be read, using the defaults: {error.Message}");
            // A new instance is returned because the one being filled may already hold some values
            // from the file; a bad fullscreen value, for example, also discards the volumes read
            // before it.
            return new PlayerSettings();
        }
    }

    /// <summary>
    /// Fullscreen is not passed on here; a caller has to act on it separately.
    /// </summary>
    public void ApplyTo(World world)
    {
        world.Audio.MasterVolume = MasterVolume;
        world.Audio.MusicVolume = MusicVolume;
        world.Audio.SfxVolume = SfxVolume;
        world.Input.Bindings = Bindings;
    }

    /// <summary>Writes a temporary file and renames it over the old one, so a crash never leaves half a file.</summary>
    public void Save(string dataFolder)
    {
        var path = Path.Join(dataFolder, FileName);
        var root = new JsonObject
        {
            ["masterVolume"] = MasterVolume,
            ["musicVolume"] = MusicVolume,
            ["sfxVolume"] = SfxVolume,
            ["fullscreen"] = Fullscreen,
            ["bindings"] = JsonNode.Parse(Bindings.ToJson()),
        };
        try
        {
            Directory.CreateDirectory(dataFolder);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, root.ToJsonString(Indented));
            // The temporary file sits in the same folder, so the move is a rename within one
            // volume. If an earlier step fails, the previous settings file is still intact and the
            // failure is only logged.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Settings {path} cannot be written: {error.Message}");
        }
    }

    /// <summary>
    /// A missing or null entry counts as 1, and numbers are clamped, so 1.7 becomes 1 and -0.2
    /// becomes 0. A non-number such as a string throws, which makes Load fall back to the defaults.
    /// </summary>
    private static float Volume(JsonObject root, string name) => Math.Clamp(root[name]?.GetValue<float>() ?? 1f, 0f, 1f);
}
