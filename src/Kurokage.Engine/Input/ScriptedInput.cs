using System.Globalization;
using System.Numerics;

namespace Kurokage.Engine.Input;

/// <summary>
/// Frame-stamped input for tests and replays. It overrides the devices for every name, key and the pointer it
/// mentions, from the frame of the first mention on; a value holds until a later line changes it.
/// </summary>
/// <remarks>
/// One event per line, frames in non-decreasing order, <c>#</c> starts a comment:
/// <code>
/// 120 Horizontal 1        named axis or button, value in [−1, 1] (buttons: 1 held, 0 released)
/// 121 Jump 1
/// 300 pointer 640 360 1   pointer at reference UI pixels (x, y down), 1 = held
/// 310 pointer none        no pointer
/// 400 key Enter 1         a raw key, 1 = held (named buttons bound to it follow)
/// </code>
/// Frames count from 1, the first frame a world runs.
/// </remarks>
public sealed class ScriptedInput
{
    private static readonly Dictionary<string, Key> KeyNames = BuildKeyNames();

    private readonly Event[] _events;
    private readonly bool[] _keyMentioned = new bool[KeyNames.Count];
    private readonly bool[] _keyDown = new bool[KeyNames.Count];
    private int _cursor;

    private ScriptedInput(Event[] events, int nameCount)
    {
        _events = events;
        Names = new Dictionary<string, float>(nameCount);
        LastFrame = events.Length == 0 ? 0 : events[^1].Frame;
    }

    /// <summary>The frame of the last event, so a replay knows when the script has said everything.</summary>
    public long LastFrame { get; }

    /// <summary>The step the script's frame 0 falls on: a replay of one level starts in the middle of a run.</summary>
    public long StartStep { get; set; }

    /// <summary>Current value of every name mentioned so far.</summary>
    internal Dictionary<string, float> Names { get; }

    internal bool PointerMentioned { get; private set; }

    internal Vector2? Pointer { get; private set; }

    internal bool PointerDown { get; private set; }

    public static ScriptedInput Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(reader, path);
    }

    public static ScriptedInput Parse(string text, string sourceName = "input script") =>
        Parse(new StringReader(text), sourceName);

    /// <summary>Reads a whole script; a malformed line throws <see cref="FormatException"/> naming the line.</summary>
    public static ScriptedInput Parse(TextReader reader, string sourceName)
    {
        var events = new List<Event>();
        var names = new HashSet<string>();
        var lineNumber = 0;
        long lastFrame = 0;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            var comment = line.IndexOf('#');
            var content = comment >= 0 ? line[..comment] : line;
            var tokens = content.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length == 0)
            {
                continue;
            }
            var parsed = ParseLine(tokens, message => new FormatException($"{sourceName}:{lineNumber}: {message}"));
            if (parsed.Frame < lastFrame)
            {
                throw new FormatException($"{sourceName}:{lineNumber}: frame {parsed.Frame} comes after frame {lastFrame}");
            }
            lastFrame = parsed.Frame;
            if (parsed.Kind == EventKind.Name)
            {
                names.Add(parsed.Name!);
            }
            events.Add(parsed);
        }
        return new ScriptedInput([.. events], names.Count);
    }

    internal bool TryGetKey(Key key, out bool down)
    {
        down = _keyDown[(int)key];
        return _keyMentioned[(int)key];
    }

    /// <summary>Applies every event stamped up to the frame of <paramref name="step"/>.</summary>
    internal void Advance(long step)
    {
        var frame = step - StartStep;
        while (_cursor < _events.Length && _events[_cursor].Frame <= frame)
        {
            ref readonly var e = ref _events[_cursor++];
            switch (e.Kind)
            {
                case EventKind.Name:
                    Names[e.Name!] = e.Value;
                    break;
                case EventKind.Key:
                    _keyMentioned[(int)e.Key] = true;
                    _keyDown[(int)e.Key] = e.Value != 0f;
                    break;
                default:
                    PointerMentioned = true;
                    Pointer = e.Kind == EventKind.Pointer ? e.Position : null;
                    PointerDown = e.Kind == EventKind.Pointer && e.Value != 0f;
                    break;
            }
        }
    }

    private static Event ParseLine(string[] tokens, Func<string, FormatException> error)
    {
        if (!long.TryParse(tokens[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
        {
            throw error($"'{tokens[0]}' is not a frame number");
        }
        if (tokens.Length < 3)
        {
            throw error("expected FRAME NAME VALUE");
        }
        switch (tokens[1])
        {
            case "pointer" when tokens.Length == 3 && tokens[2] == "none":
                return new Event(frame, EventKind.NoPointer);
            case "pointer":
                ExpectCount(tokens, 5, "FRAME pointer X Y DOWN (or FRAME pointer none)", error);
                var position = new Vector2(Number(tokens[2], error), Number(tokens[3], error));
                return new Event(frame, EventKind.Pointer) { Position = position, Value = Flag(tokens[4], error) };
            case "key":
                ExpectCount(tokens, 4, "FRAME key KEY DOWN", error);
                if (!KeyNames.TryGetValue(tokens[2], out var key))
                {
                    throw error($"unknown key '{tokens[2]}'");
                }
                return new Event(frame, EventKind.Key) { Key = key, Value = Flag(tokens[3], error) };
            default:
                ExpectCount(tokens, 3, "FRAME NAME VALUE", error);
                var value = Number(tokens[2], error);
                if (value is < -1f or > 1f)
                {
                    throw error($"value {tokens[2]} is outside [-1, 1]");
                }
                return new Event(frame, EventKind.Name) { Name = tokens[1], Value = value };
        }
    }

    private static void ExpectCount(string[] tokens, int count, string shape, Func<string, FormatException> error)
    {
        if (tokens.Length != count)
        {
            throw error("expected " + shape);
        }
    }

    private static float Number(string token, Func<string, FormatException> error) =>
        float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw error($"'{token}' is not a number");

    private static float Flag(string token, Func<string, FormatException> error) => token switch
    {
        "0" => 0f,
        "1" => 1f,
        _ => throw error($"'{token}' must be 0 or 1"),
    };

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            names[key.ToString()] = key;
        }
        return names;
    }

    private enum EventKind
    {
        Name,
        Key,
        Pointer,
        NoPointer,
    }

    private readonly record struct Event(long Frame, EventKind Kind)
    {
        public string? Name { get; init; }

        public float Value { get; init; }

        public Key Key { get; init; }

        public Vector2 Position { get; init; }
    }
}
