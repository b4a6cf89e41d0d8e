using Kurokage.Desktop.Drawing;

namespace Kurokage.Desktop.Window;

/// <summary>
/// The size a window opens at: the player's last size when it still fits the display, else the largest whole-number
/// scale of the world's canvas that fits (up to the reference 1280×720), or the whole display when not even one
/// canvas fits. A window is never larger than the display, so nothing is cut off.
/// </summary>
internal static class WindowSize
{
    /// <summary>Room left for the window's title bar and the desktop's panels.</summary>
    private const int DecorationMargin = 80;

    public static (int Width, int Height) Fit(int displayWidth, int displayHeight, int savedWidth, int savedHeight)
    {
        var usableWidth = Math.Max(1, displayWidth);
        var usableHeight = Math.Max(1, displayHeight - DecorationMargin);
        if (savedWidth >= Letterbox.CanvasWidth / 4 && savedHeight >= Letterbox.CanvasHeight / 4 && savedWidth <= usableWidth && savedHeight <= usableHeight)
        {
            return (savedWidth, savedHeight);
        }
        var scale = Math.Min(Math.Min(usableWidth / Letterbox.CanvasWidth, usableHeight / Letterbox.CanvasHeight), Letterbox.ReferenceWidth / Letterbox.CanvasWidth);
        return scale >= 1 ? (Letterbox.CanvasWidth * scale, Letterbox.CanvasHeight * scale) : (usableWidth, usableHeight);
    }
}
