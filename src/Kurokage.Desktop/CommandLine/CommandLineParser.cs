/*
 * Turns the argument list into a CommandLineOptions record, or into one error text that ends by
 * pointing at --help. Parse walks the list once with an index that the helpers receive by
 * reference: each helper moves it onto the last argument it consumed, and the loop then steps past
 * that. Helpers report a bad value through the error variable, and Parse stops at the first one.
 * Rules that involve several options wait for Check, which runs once the whole list is read, so
 * options may come in any order.
 */
using System.Globalization;
using Kurokage.Engine.Platform;

namespace Kurokage.Desktop.CommandLine;

/// <summary>Reads the executable's arguments. Every refusal is one line naming the argument at fault.</summary>
internal static class CommandLineParser
{
    /// <summary>
    /// Parse does not read this text, so an option added or changed in its switch has to be changed
    /// here too. The raw string strips the indentation of its closing quotes from each line, so new
    /// lines must be indented at least that far to compile.
    /// </summary>
    public const string Usage = """
        Usage: Kurokage [options]
               Kurokage save dump [--data-dir DIR]

          --scene NAME        start in this scene instead of the main screen
          --data-dir DIR      keep saves and settings in DIR (or set KUROKAGE_DATA_DIR);
                              --headless, --bench and --map without it save into a fresh temporary folder
          --headless          no window, no audio; runs as fast as it can
          --frames N          stop after N frames and exit
          --input FILE        play a recorded input file instead of the devices
          --record FILE       record the input of this run to FILE
          --replay FILE       play back a level replay (the data folder keeps the last one of each level in replays/)
          --screenshot FILE   save the last frame as PNG (needs --frames)
          --prove             with --scene LEVEL and --input FILE, headless: play the level by the script and
                              say whether it reaches the next level with the ninja alive (exit code 3 if not)
          --map SCENE FILE    draw the whole scene, every layer and object, into one PNG and exit
                              ('levels' for SCENE: every level on one sheet, a row per mission)
          --map-scale 1/N     the map at a fraction of full size (1/2, 1/4, 1/8)
          --seed N            seed of the game's random numbers
          --bench [SCENE...]  time each scene headless (default: every level) and mark any over budget;
                              with --input, each scene plays the input file
          --platform NAME     pretend to run on Android or PC
          --watch             reload the level whenever its map is saved (for editing levels in Tiled)
          --no-vsync          draw as fast as possible
          --timing            log the time to the first frame, frame rate, memory, the longest frame and what
                              each scene change cost
          --help              show this text

          save dump           print the save slot as JSON
        """;

    /// <summary>
    /// An empty list gives the default options, which means Play. A repeated option keeps its last
    /// value, and so does the command: "--bench --help" ends as Help. Reading goes on after --help,
    /// so a bad argument behind it is still refused.
    /// </summary>
    public static CommandLineParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? error = null;
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { Command = HostCommand.Help };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                // Proving switches headless on by itself, which also makes Check refuse
                // --screenshot beside it.
                case "--prove":
                    options = options with { Prove = true, Headless = true };
                    break;
                // The guard asks for two following arguments, neither starting with a dash;
                // otherwise the plain --map case below reports the error. For "--map levels
                // out.png" at index 0, 2 is less than the count of 3, the index moves to 2, and
                // the loop carries on at 3.
                case "--map" when i + 2 < args.Count && !args[i + 1].StartsWith('-') && !args[i + 2].StartsWith('-'):
                    options = options with { Command = HostCommand.Map, MapScene = args[i + 1], MapFile = args[i + 2] };
                    i += 2;
                    break;
                case "--map":
                    error = "--map needs a scene (or 'levels' for all of them) and a PNG file";
                    break;
                case "--map-scale":
                    options = options with { MapDivisor = Divisor(args, ref i, ref error) };
                    break;
                case "--watch":
                    options = options with { Watch = true };
                    break;
                case "--no-vsync":
                    options = options with { NoVSync = true };
                    break;
                case "--timing":
                    options = options with { Timing = true };
                    break;
                case "--scene":
                    options = options with { Scene = Value(args, ref i, ref error) };
                    break;
                case "--data-dir":
                    options = options with { DataDir = Value(args, ref i, ref error) };
                    break;
                case "--input":
                    options = options with { InputFile = Value(args, ref i, ref error) };
                    break;
                case "--replay":
                    options = options with { ReplayFile = Value(args, ref i, ref error) };
                    break;
                case "--record":
                    options = options with { RecordFile = Value(args, ref i, ref error) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotFile = Value(args, ref i, ref error) };
                    break;
                case "--frames":
                    options = options with { Frames = Integer(args, ref i, minimum: 1, ref error) };
                    break;
                case "--seed":
                    // The lowest int as minimum lets any int through, negative ones included.
                    options = options with { Seed = Integer(args, ref i, minimum: int.MinValue, ref error) };
                    break;
                case "--platform":
                    options = options with { Platform = PlatformValue(args, ref i, ref error) };
                    break;
                case "--bench":
                    options = options with { Command = HostCommand.Bench, BenchScenes = BenchScenes(args, ref i) };
                    break;
                // "save" counts only with "dump" right behind it; alone it falls to the default
                // case and is refused as an unexpected argument.
                case "save" when i + 1 < args.Count && args[i + 1] == "dump":
                    options = options with { Command = HostCommand.SaveDump };
                    i++;
                    break;
                default:
                    error = arg.StartsWith('-') ? $"unknown option '{arg}'" : $"unexpected argument '{arg}'";
                    break;
            }
            // A helper that failed has already put a fallback (null or 1) into the options, so
            // this return must come before they can be used.
            if (error is not null)
            {
                return CommandLineParseResult.Fail(error + " (see --help)");
            }
        }
        return Check(options);
    }

    /// <summary>
    /// The rules run in order and the first one broken gives the message. --prove with --replay can
    /// never pass: proving requires --input, which a replay forbids.
    /// </summary>
    private static CommandLineParseResult Check(CommandLineOptions options)
    {
        // Limited to Play, so that --bench with --screenshot and no --frames reaches the last rule
        // and gets the message about needing a window.
        if (options.ScreenshotFile is not null && options.Frames is null && options.Command == HostCommand.Play)
        {
            return CommandLineParseResult.Fail("--screenshot needs --frames N to know which frame is the last");
        }
        if (options.Prove && (options.Scene is null || options.InputFile is null))
        {
            return CommandLineParseResult.Fail("--prove needs the level (--scene LEVEL) and its script (--input FILE)");
        }
        if (options.ReplayFile is not null && (options.InputFile is not null || options.Scene is not null))
        {
            return CommandLineParseResult.Fail("--replay brings its own input and first scene: it cannot be used with --input or --scene");
        }
        if (options.ScreenshotFile is not null && (options.Headless || options.Command == HostCommand.Bench))
        {
            return CommandLineParseResult.Fail("--screenshot needs a window: it cannot be used with --headless or --bench");
        }
        return CommandLineParseResult.Ok(options);
    }

    /// <summary>
    /// Takes the argument after the option and leaves the index on it. On failure the index stays
    /// on the option, error is set and null comes back.
    /// </summary>
    private static string? Value(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        // Only a double dash marks the next argument as another option. A single dash is accepted
        // as a value, which is what lets "--seed -5" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = $"{args[i]} needs a value";
            return null;
        }
        i++;
        return args[i];
    }

    private static int? Integer(IReadOnlyList<string> args, ref int i, int minimum, ref string? error)
    {
        // Kept before Value moves the index, since afterwards args[i] is the value and no longer
        // the option the message has to name.
        var name = args[i];
        var text = Value(args, ref i, ref error);
        if (text is null)
        {
            return null;
        }
        // Only digits with an optional leading sign parse, whatever the system's culture: "1,000",
        // "1.5" and " 7" are refused. So is a number outside the int range, such as 3000000000,
        // with the same message.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < minimum)
        {
            error = minimum > 0 ? $"{name} needs a whole number from {minimum} up, not '{text}'" : $"{name} needs a whole number, not '{text}'";
            return null;
        }
        return value;
    }

    /// <summary>
    /// Returns N for 1/N. The 1 returned beside an error only fills the non-nullable option; Parse
    /// refuses the arguments anyway.
    /// </summary>
    private static int Divisor(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var text = Value(args, ref i, ref error);
        if (text is null)
        {
            return 1;
        }
        if (text is "1" or "1/1" or "1/2" or "1/4" or "1/8")
        {
            // The accepted texts are fixed above, so the third character is a single digit: for
            // "1/4", '4' - '0' is 4. A two-digit divisor would need real parsing here.
            return text.Length == 1 ? 1 : text[2] - '0';
        }
        error = $"--map-scale is 1, 1/2, 1/4 or 1/8, not '{text}'";
        return 1;
    }

    /// <summary>
    /// Names match in any letter case. Android is taken literally, while PC becomes whichever
    /// desktop platform is detected.
    /// </summary>
    private static RuntimePlatform? PlatformValue(IReadOnlyList<string> args, ref int i, ref string? error)
    {
        var text = Value(args, ref i, ref error);
        if (text is null)
        {
            return null;
        }
        if (text.Equals("Android", StringComparison.OrdinalIgnoreCase))
        {
            return RuntimePlatform.Android;
        }
        if (text.Equals("PC", StringComparison.OrdinalIgnoreCase))
        {
            return DesktopPlatform();
        }
        error = $"--platform is Android or PC, not '{text}'";
        return null;
    }

    /// <summary>The desktop the executable really runs on ("PC" on a machine that is not a desktop means Linux).</summary>
    private static RuntimePlatform DesktopPlatform() =>
        RuntimePlatformDetector.Current == RuntimePlatform.Android ? RuntimePlatform.LinuxPlayer : RuntimePlatformDetector.Current;

    /// <summary>
    /// Gathers names up to the next argument starting with any dash, or the end. "--bench A B
    /// --seed 3" gives A and B and leaves the index on B, so the loop meets --seed next. No names
    /// gives an empty list, not an error.
    /// </summary>
    private static List<string> BenchScenes(IReadOnlyList<string> args, ref int i)
    {
        var scenes = new List<string>();
        while (i + 1 < args.Count && !args[i + 1].StartsWith('-'))
        {
            i++;
            scenes.Add(args[i]);
        }
        return scenes;
    }
}
