using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.Tests.Content;

/// <summary>Worlds over the fixture content in TestData/, strict unless a test wants the game's lenient mode.</summary>
internal static class ContentTestWorld
{
    public static string Root { get; } = FindTestData();

    public static World Create(bool strict = true) =>
        new(new WorldOptions { ContentRoot = Root, StrictContent = strict });

    /// <summary>Console lines written since <paramref name="mark"/> that mention <paramref name="text"/> (tests run side by side).</summary>
    public static List<string> LinesMentioning(long mark, string text) =>
        EngineConsole.LinesSince(mark).Where(line => line.Contains(text, StringComparison.Ordinal)).ToList();

    private static string FindTestData()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Kurokage.Engine.Tests", "TestData");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("TestData not found above " + AppContext.BaseDirectory);
    }
}
