namespace Kurokage.Engine.Platform;

/// <summary>The platform the game reports it runs on.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
}
