/*
 * Checks the window size that WindowSize.Fit picks from the display's size and the saved one.
 */
using Kurokage.Desktop.Window;

namespace Kurokage.Desktop.Tests.Window;

public class WindowSizeTests
{
    /// <summary>
    /// A saved size is used only if it suits the display: 1600 by 900 is dropped at 1366 by 768,
    /// and 10 by 10 is dropped too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1280, 720)]
    [InlineData(1366, 768, 0, 0, 640, 360)]
    [InlineData(1024, 600, 0, 0, 640, 360)]
    [InlineData(600, 400, 0, 0, 600, 320)]
    [InlineData(1920, 1080, 1600, 900, 1600, 900)]
    [InlineData(1366, 768, 1600, 900, 640, 360)]
    [InlineData(1920, 1080, 10, 10, 1280, 720)]
    public void The_window_opens_at_the_saved_size_or_the_largest_whole_scale_that_fits(int displayWidth, int displayHeight, int savedWidth, int savedHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowSize.Fit(displayWidth, displayHeight, savedWidth, savedHeight));
    }
}
