using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Tests.TestData;

namespace Kurokage.Engine.Tests.Content;

/// <summary>Worlds over the fixture content in TestData/, strict unless a test wants the game's lenient mode.</summary>
internal static class ContentTestWorld
{
    public static string Root => TestDataFiles.Folder;

    public static World Create(bool strict = true) =>
        new(new WorldOptions { ContentRoot = Root, StrictContent = strict });

    /// <summary>Console lines written since <paramref name="mark"/> that mention <paramref name="text"/> (tests run side by side).</summary>
    public static List<string> LinesMentioning(long mark, string text) =>
        EngineConsole.LinesSince(mark).Where(line => line.Contains(text, StringComparison.Ordinal)).ToList();
}
