namespace Kurokage.Desktop.Hosting;

/// <summary>
/// Where the game's content is: KUROKAGE_CONTENT_DIR when set, else a content/ folder next to the executable or in
/// one of its parents (the repository, when run from a build folder).
/// </summary>
internal static class ContentFolder
{
    public const string EnvironmentVariable = "KUROKAGE_CONTENT_DIR";

    /// <summary>The content folder, or null with the reason in <paramref name="error"/>.</summary>
    public static string? Find(string startDirectory, string? environmentValue, out string? error)
    {
        error = null;
        if (!string.IsNullOrEmpty(environmentValue))
        {
            if (Directory.Exists(environmentValue))
            {
                return Path.GetFullPath(environmentValue);
            }
            error = $"{EnvironmentVariable} names '{environmentValue}', which is not a folder";
            return null;
        }
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
            {
                return candidate;
            }
        }
        error = $"no content folder (with a Resources folder) next to or above {startDirectory}; set {EnvironmentVariable}";
        return null;
    }
}
