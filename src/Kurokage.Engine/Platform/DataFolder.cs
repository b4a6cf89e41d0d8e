namespace Kurokage.Engine.Platform;

/// <summary>
/// The persistent data folder: saves and settings live here. An explicit override (command line) wins,
/// then KUROKAGE_DATA_DIR, then the platform's per-user data folder.
/// </summary>
public static class DataFolder
{
    private static string? _override;

    public static string Path => _override ?? Environment.GetEnvironmentVariable("KUROKAGE_DATA_DIR") switch
    {
        { Length: > 0 } fromEnvironment => fromEnvironment,
        _ => PlatformDefault(),
    };

    public static void Override(string? path) => _override = path is null ? null : System.IO.Path.GetFullPath(path);

    private static string PlatformDefault()
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Kurokage");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return System.IO.Path.Combine(home, "Library", "Application Support", "Kurokage");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
        return System.IO.Path.Combine(root, "Kurokage");
    }
}
