namespace Kurokage.Desktop.Window;

/// <summary>How a windowed run goes: where content is, when it stops, what it leaves behind.</summary>
internal sealed record WindowRunSettings(string ContentRoot, int? FrameLimit, string? ScreenshotFile, bool VSync, bool Timing);
