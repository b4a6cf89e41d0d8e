namespace Kurokage.Engine.Tests.TestData;

/// <summary>Finds the checked-in fixtures beside this project's sources, wherever the tests run from.</summary>
internal static class TestDataFiles
{
    /// <summary>The TestData folder itself, which is also a small content folder (Resources/, Scenes/, Sprites/, Audio/).</summary>
    public static string Folder { get; } = Find();

    public static string PathOf(string fileName) => Path.Combine(Folder, fileName);

    private static string Find()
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
