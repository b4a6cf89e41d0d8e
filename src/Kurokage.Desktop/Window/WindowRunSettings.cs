namespace Kurokage.Desktop.Window;

/// <summary>How a windowed run goes: where content is, when it stops, what it leaves behind.</summary>
/// <param name="PauseOnFocusLoss">A level pauses when another window takes the focus: only when a player plays, not for a replay, a script or a screenshot.</param>
internal sealed record WindowRunSettings(string ContentRoot, int? FrameLimit, string? ScreenshotFile, bool VSync, bool Timing, bool PauseOnFocusLoss);
