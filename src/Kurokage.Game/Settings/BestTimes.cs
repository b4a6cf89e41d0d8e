using System.Text.Json.Nodes;

namespace Kurokage.Game.Settings;

/// <summary>
/// The run timer's records, kept beside the settings (never in the save slot) in "besttimes.json": the best time of
/// each level, in simulation frames, and the frames of the game run so far. A missing file means no records; an
/// unreadable one is reported once and read as none.
/// </summary>
public sealed class BestTimes
{
    public const string FileName = "besttimes.json";

    /// <summary>Best frames by scene name.</summary>
    public Dictionary<string, long> Levels { get; } = new(StringComparer.Ordinal);

    /// <summary>Frames played since the new game began, as of the last finished level.</summary>
    public long RunFrames { get; set; }

    public static BestTimes Load(string dataFolder)
    {
        var times = new BestTimes();
        return SettingsFile.TryRead(Path.Join(dataFolder, FileName), "Best times", times.Read) ? times : new BestTimes();
    }

    /// <summary>The level's best frames, or null before it was ever finished.</summary>
    public long? Best(string level) => Levels.TryGetValue(level, out var frames) ? frames : null;

    /// <summary>Keeps <paramref name="frames"/> when it beats the level's best; true when it did.</summary>
    public bool Offer(string level, long frames)
    {
        if (frames <= 0 || Best(level) is { } best && best <= frames)
        {
            return false;
        }
        Levels[level] = frames;
        return true;
    }

    /// <summary>Writes the file beside the slot; false (and a console line) when it cannot.</summary>
    public bool Save(string dataFolder)
    {
        var levels = new JsonObject();
        foreach (var (name, frames) in Levels)
        {
            levels[name] = frames;
        }
        return SettingsFile.Write(dataFolder, FileName, new JsonObject { ["runFrames"] = RunFrames, ["levels"] = levels }, "Best times");
    }

    private void Read(JsonObject root)
    {
        RunFrames = Math.Max(0L, root["runFrames"]?.GetValue<long>() ?? 0L);
        if (root["levels"] is JsonObject levels)
        {
            foreach (var (name, value) in levels)
            {
                if (value?.GetValue<long>() is > 0 and var frames)
                {
                    Levels[name] = frames;
                }
            }
        }
    }
}
