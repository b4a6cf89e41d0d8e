namespace Kurokage.Engine.Platform;

/// <summary>
/// The player's persistent data folder: saves and settings live here. KUROKAGE_DATA_DIR wins, then the platform's
/// per-user data folder. A world is told its folder (<see cref="WorldOptions.DataFolder"/>) and defaults to this one.
/// </summary>
public static class DataFolder
{
    public static string Path => System.IO.Path.GetFullPath(Environment.GetEnvironmentVariable("KUROKAGE_DATA_DIR") switch
    {
        { Length: > 0 } fromEnvironment => fromEnvironment,
        _ => PlatformDefault(),
    });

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
