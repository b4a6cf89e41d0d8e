namespace Kurokage.Desktop.Window;

/// <summary>How a windowed run goes: where content is, when it stops, what it leaves behind.</summary>
internal sealed record WindowRunSettings(string ContentRoot, int? FrameLimit, string? ScreenshotFile, bool VSync, bool Timing)
{
    /// <summary>Whether the window opens fullscreen (the player's last choice).</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Told after the player toggles fullscreen, so the choice is kept for the next run.</summary>
    public Action<bool>? FullscreenChanged { get; init; }
}
