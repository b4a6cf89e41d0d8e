using System.Globalization;
using System.Numerics;
using System.Text;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Replays;

/// <summary>
/// One level as played: what the level started from, then the input script of every step, frame 1 being the step
/// after the level loaded. The header lines start with "#", so the whole file is also an ordinary input script.
/// </summary>
/// <remarks>
/// <code>
/// # kurokage replay
/// # version 1.0
/// # level Level1_2
/// # from Level1_1
/// # seed 1234567
/// # frames 3600              steps recorded
/// # health 7
/// # record 12.5 3 0          mission time, kills, deaths when the level began
/// # start 5 2 0              where the ninja stood when control began
/// # assists 0 0 0            invincible, infinite power-ups, forgiving jumps
/// 61 Horizontal 1
/// </code>
/// </remarks>
public sealed record ReplayFile
{
    public const string Extension = ".replay";

    private const string Magic = "# kurokage replay";

    public required string Version { get; init; }

    public required SceneId Level { get; init; }

    /// <summary>The scene the level was entered from; playback starts there, so the level is entered the same way.</summary>
    public required SceneId From { get; init; }

    public required int Seed { get; init; }

    /// <summary>How many steps the level was played for.</summary>
    public long Frames { get; init; }

    public int Health { get; init; }

    public float RecordTime { get; init; }

    public int RecordKills { get; init; }

    public int RecordDeaths { get; init; }

    public Vector3 Start { get; init; }

    public bool Invincible { get; init; }

    public bool InfinitePowerUps { get; init; }

    public bool ForgivingJumps { get; init; }

    /// <summary>The input script, header excluded.</summary>
    public string Script { get; init; } = "";

    /// <summary>Reads a file written by <see cref="ToText"/>; a missing or malformed header fails with <see cref="FormatException"/>.</summary>
    public static ReplayFile Parse(string text, string sourceName)
    {
        var header = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var script = new StringBuilder();
        using var reader = new StringReader(text);
        if (reader.ReadLine()?.Trim() != Magic)
        {
            throw new FormatException($"{sourceName} is not a replay (its first line is not \"{Magic}\")");
        }
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith("# ", StringComparison.Ordinal) && script.Length == 0)
            {
                var words = line[2..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (words.Length > 1)
                {
                    header[words[0]] = words[1..];
                }
                continue;
            }
            script.AppendLine(line);
        }
        string[] Field(string name, int count) =>
            header.TryGetValue(name, out var values) && values.Length >= count ? values : throw new FormatException($"{sourceName}: the header has no '{name}' line");
        float Number(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);
        int Whole(string word) => int.Parse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        SceneId Scene(string name) => Enum.TryParse<SceneId>(Field(name, 1)[0], out var id) && Enum.IsDefined(id) ? id : throw new FormatException($"{sourceName}: unknown scene in '{name}'");
        var record = Field("record", 3);
        var start = Field("start", 3);
        var assists = Field("assists", 3);
        return new ReplayFile
        {
            Version = Field("version", 1)[0],
            Level = Scene("level"),
            From = Scene("from"),
            Seed = Whole(Field("seed", 1)[0]),
            Frames = long.Parse(Field("frames", 1)[0], NumberStyles.None, CultureInfo.InvariantCulture),
            Health = Whole(Field("health", 1)[0]),
            RecordTime = Number(record[0]),
            RecordKills = Whole(record[1]),
            RecordDeaths = Whole(record[2]),
            Start = new Vector3(Number(start[0]), Number(start[1]), Number(start[2])),
            Invincible = assists[0] == "1",
            InfinitePowerUps = assists[1] == "1",
            ForgivingJumps = assists[2] == "1",
            Script = script.ToString(),
        };
    }

    public string ToText()
    {
        static string N(float value) => value.ToString("R", CultureInfo.InvariantCulture);
        static string B(bool value) => value ? "1" : "0";
        var text = new StringBuilder();
        text.AppendLine(Magic);
        text.AppendLine("# version " + Version);
        text.AppendLine("# level " + Level);
        text.AppendLine("# from " + From);
        text.AppendLine("# seed " + Seed.ToString(CultureInfo.InvariantCulture));
        text.AppendLine("# frames " + Frames.ToString(CultureInfo.InvariantCulture));
        text.AppendLine("# health " + Health.ToString(CultureInfo.InvariantCulture));
        text.AppendLine($"# record {N(RecordTime)} {RecordKills.ToString(CultureInfo.InvariantCulture)} {RecordDeaths.ToString(CultureInfo.InvariantCulture)}");
        text.AppendLine($"# start {N(Start.X)} {N(Start.Y)} {N(Start.Z)}");
        text.AppendLine($"# assists {B(Invincible)} {B(InfinitePowerUps)} {B(ForgivingJumps)}");
        text.Append(Script);
        return text.ToString();
    }
}
