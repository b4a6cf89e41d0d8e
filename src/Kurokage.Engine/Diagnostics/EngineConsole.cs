namespace Kurokage.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic channel: plain lines to standard output, and the most recent lines kept in a
/// ring buffer so tests can assert on what the game reported.
/// </summary>
public static class EngineConsole
{
    private const int Capacity = 4096;
    private static readonly string[] Ring = new string[Capacity];
    private static readonly Lock Gate = new();
    private static long _written;

    /// <summary>When false, lines are only kept in the ring buffer (benchmarks and quiet tests).</summary>
    public static bool EchoToStdout { get; set; } = true;

    public static void Log(string line)
    {
        lock (Gate)
        {
            Ring[_written % Capacity] = line;
            _written++;
        }
        if (EchoToStdout)
        {
            Console.Out.WriteLine(line);
        }
    }

    /// <summary>Total number of lines written since start-up; pair with <see cref="LinesSince"/>.</summary>
    public static long LineCount
    {
        get
        {
            lock (Gate)
            {
                return _written;
            }
        }
    }

    /// <summary>The lines written after <paramref name="mark"/> (a value of <see cref="LineCount"/>), oldest first.</summary>
    public static IReadOnlyList<string> LinesSince(long mark)
    {
        lock (Gate)
        {
            var first = Math.Max(mark, _written - Capacity);
            var lines = new List<string>((int)Math.Max(0, _written - first));
            for (var i = first; i < _written; i++)
            {
                lines.Add(Ring[i % Capacity]);
            }
            return lines;
        }
    }
}
