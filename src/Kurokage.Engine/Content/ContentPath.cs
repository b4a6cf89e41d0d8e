namespace Kurokage.Engine.Content;

/// <summary>Maps names from content files to files under one content folder; names cannot climb out of it.</summary>
internal static class ContentPath
{
    /// <summary>The file for <paramref name="relative"/> under <paramref name="folder"/>, or null when it would leave the folder.</summary>
    public static string? Resolve(string folder, string relative) => Resolve(folder, folder, relative);

    /// <summary>
    /// The file for <paramref name="relative"/> taken from <paramref name="from"/> (a map's folder for its tilesets), or
    /// null when it would leave <paramref name="folder"/>.
    /// </summary>
    public static string? Resolve(string folder, string from, string relative)
    {
        if (relative.Length == 0 || Path.IsPathRooted(relative))
        {
            return null;
        }
        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(Path.GetFullPath(from), relative));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
