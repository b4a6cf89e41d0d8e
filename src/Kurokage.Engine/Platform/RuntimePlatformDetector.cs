/*
 * Asks the operating system in turn; whatever is not Windows, macOS or Android reports as
 * LinuxPlayer.
 */
namespace Kurokage.Engine.Platform;

public static class RuntimePlatformDetector
{
    public static RuntimePlatform Current =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : OperatingSystem.IsAndroid() ? RuntimePlatform.Android
        : RuntimePlatform.LinuxPlayer;
}
