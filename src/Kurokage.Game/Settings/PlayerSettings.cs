using System.Text.Json;
using System.Text.Json.Nodes;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Input;

namespace Kurokage.Game.Settings;

/// <summary>
/// The player's settings, kept beside the save slot (never inside it) in "settings.json": volumes, window, screen
/// shake, the run timer, key and gamepad bindings and the assists. A missing file means the defaults; an unreadable
/// one is reported once and replaced by the defaults. Each world has its own, read from the data folder on first use.
/// </summary>
public sealed class PlayerSettings
{
    public const string FileName = "settings.json";

    public const int MinGameSpeed = 50;
    public const int MaxGameSpeed = 100;
    public const int GameSpeedStep = 10;

    private static readonly WorldLocal<PlayerSettings?> ByWorld = new(static () => null);

    public float MasterVolume { get; set; } = 1f;

    public float MusicVolume { get; set; } = 1f;

    public float SfxVolume { get; set; } = 1f;

    public bool Fullscreen { get; set; }

    /// <summary>The window's last size in pixels; 0 lets the window pick one that fits the display.</summary>
    public int WindowWidth { get; set; }

    public int WindowHeight { get; set; }

    /// <summary>Off: the camera never shakes.</summary>
    public bool ScreenShake { get; set; } = true;

    /// <summary>Shows the level and game timer during play.</summary>
    public bool ShowTimer { get; set; }

    /// <summary>Assist: the simulation's speed in percent, <see cref="MinGameSpeed"/> to 100 in steps of 10.</summary>
    public int GameSpeed { get; set; } = MaxGameSpeed;

    /// <summary>Assist: nothing hurts the ninja.</summary>
    public bool Invincible { get; set; }

    /// <summary>Assist: a power-up's uses and time never run out.</summary>
    public bool InfinitePowerUps { get; set; }

    /// <summary>Assist: an early jump is kept until landing and a late one off a ledge still counts as from the ground.</summary>
    public bool ForgivingJumps { get; set; }

    public InputBindings Bindings { get; set; } = InputBindings.CreateDefault();

    /// <summary>Told after each change is committed, so the window can follow (fullscreen, game speed).</summary>
    public event Action<PlayerSettings>? Committed;

    /// <summary>Any assist changes the rules as written; the missions played with one say so.</summary>
    public bool Assisted => GameSpeed < MaxGameSpeed || Invincible || InfinitePowerUps || ForgivingJumps;

    /// <summary>The settings of the current world, read from its data folder the first time.</summary>
    public static PlayerSettings Current => ByWorld.Value ??= Load(World.Current.DataFolder);

    public static PlayerSettings Load(string dataFolder)
    {
        var settings = new PlayerSettings();
        return SettingsFile.TryRead(Path.Join(dataFolder, FileName), "Settings", settings.Read) ? settings : new PlayerSettings();
    }

    /// <summary>The game speed nearest <paramref name="percent"/> that the assist offers.</summary>
    public static int ClampSpeed(int percent) =>
        Math.Clamp((int)MathF.Round(percent / (float)GameSpeedStep) * GameSpeedStep, MinGameSpeed, MaxGameSpeed);

    /// <summary>Puts the volumes and bindings into <paramref name="world"/>'s audio and input.</summary>
    public void ApplyTo(World world)
    {
        world.Audio.MasterVolume = MasterVolume;
        world.Audio.MusicVolume = MusicVolume;
        world.Audio.SfxVolume = SfxVolume;
        world.Input.Bindings = Bindings;
    }

    /// <summary>Applies a change at once, saves it and tells the listeners; false when the file could not be written.</summary>
    public bool Commit(World world)
    {
        ApplyTo(world);
        var saved = Save(world.DataFolder);
        Committed?.Invoke(this);
        return saved;
    }

    /// <summary>Writes the file beside the slot; false (and a console line) when it cannot.</summary>
    public bool Save(string dataFolder) => SettingsFile.Write(dataFolder, FileName, new JsonObject
    {
        ["masterVolume"] = MasterVolume,
        ["musicVolume"] = MusicVolume,
        ["sfxVolume"] = SfxVolume,
        ["fullscreen"] = Fullscreen,
        ["windowWidth"] = WindowWidth,
        ["windowHeight"] = WindowHeight,
        ["screenShake"] = ScreenShake,
        ["showTimer"] = ShowTimer,
        ["gameSpeed"] = GameSpeed,
        ["invincible"] = Invincible,
        ["infinitePowerUps"] = InfinitePowerUps,
        ["forgivingJumps"] = ForgivingJumps,
        ["bindings"] = JsonNode.Parse(Bindings.ToJson()),
    }, "Settings");

    private void Read(JsonObject root)
    {
        MasterVolume = Volume(root, "masterVolume");
        MusicVolume = Volume(root, "musicVolume");
        SfxVolume = Volume(root, "sfxVolume");
        Fullscreen = root["fullscreen"]?.GetValue<bool>() ?? false;
        WindowWidth = Math.Max(0, root["windowWidth"]?.GetValue<int>() ?? 0);
        WindowHeight = Math.Max(0, root["windowHeight"]?.GetValue<int>() ?? 0);
        ScreenShake = root["screenShake"]?.GetValue<bool>() ?? true;
        ShowTimer = root["showTimer"]?.GetValue<bool>() ?? false;
        GameSpeed = ClampSpeed(root["gameSpeed"]?.GetValue<int>() ?? MaxGameSpeed);
        Invincible = root["invincible"]?.GetValue<bool>() ?? false;
        InfinitePowerUps = root["infinitePowerUps"]?.GetValue<bool>() ?? false;
        ForgivingJumps = root["forgivingJumps"]?.GetValue<bool>() ?? false;
        if (root["bindings"] is JsonObject bindings)
        {
            Bindings = WithMissingDefaults(InputBindings.FromJson(bindings.ToJsonString()));
        }
    }

    /// <summary>A table saved before a new action existed gets that action's default keys.</summary>
    private static InputBindings WithMissingDefaults(InputBindings loaded)
    {
        var defaults = InputBindings.CreateDefault();
        foreach (var (name, axis) in defaults.Axes)
        {
            loaded.Axes.TryAdd(name, axis);
        }
        foreach (var (name, button) in defaults.Buttons)
        {
            loaded.Buttons.TryAdd(name, button);
        }
        return loaded;
    }

    private static float Volume(JsonObject root, string name) => Math.Clamp(root[name]?.GetValue<float>() ?? 1f, 0f, 1f);
}
