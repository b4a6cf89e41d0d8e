namespace Kurokage.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic channel: plain lines to standard output, and the most recent lines kept in a ring buffer
/// so tests can assert on what the game reported. The buffer is per thread, as worlds are: a test reads only the lines
/// of the world it runs, whatever other tests log beside it.
/// </summary>
public static class EngineConsole
{
    private const int Capacity = 4096;

    [ThreadStatic]
    private static string[]? _ring;

    [ThreadStatic]
    private static long _written;

    /// <summary>When false, lines are only kept in the ring buffer (benchmarks and quiet tests).</summary>
    public static bool EchoToStdout { get; set; } = true;

    public static void Log(string line)
    {
        var ring = _ring ??= new string[Capacity];
        ring[_written % Capacity] = line;
        _written++;
        if (EchoToStdout)
        {
            Console.Out.WriteLine(line);
        }
    }

    /// <summary>Number of lines this thread has written since start-up; pair with <see cref="LinesSince"/>.</summary>
    public static long LineCount => _written;

    /// <summary>The lines this thread wrote after <paramref name="mark"/> (a value of <see cref="LineCount"/>), oldest first.</summary>
    public static IReadOnlyList<string> LinesSince(long mark)
    {
        var first = Math.Max(mark, _written - Capacity);
        var lines = new List<string>((int)Math.Max(0, _written - first));
        for (var i = first; i < _written; i++)
        {
            lines.Add(_ring![i % Capacity]);
        }
        return lines;
    }
}
