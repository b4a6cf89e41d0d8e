/*
 * Checks where the canvas sits in a window of a given size, and how window points map back to the
 * 1280 by 720 reference canvas.
 */
using System.Numerics;
using Kurokage.Desktop.Drawing;

namespace Kurokage.Desktop.Tests.Drawing;

public class LetterboxTests
{
    /// <summary>
    /// For 1366 by 768, 640 by 360 fits twice, giving 1280 by 720 with bars of (1366 - 1280) / 2 =
    /// 43 and (768 - 720) / 2 = 24. A smaller window divides instead: 320 by 240 shows it at half
    /// size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1366, 768, 43, 24, 1280, 720)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)]
    [InlineData(800, 480, 80, 60, 640, 360)]
    [InlineData(320, 240, 0, 30, 320, 180)]
    public void The_canvas_is_scaled_by_a_whole_number_and_centred(int windowWidth, int windowHeight, int x, int y, int width, int height) =>
        Assert.Equal(new Letterbox(x, y, width, height), Letterbox.For(windowWidth, windowHeight));

    [Theory]
    [InlineData(1366, 768, 43f, 24f, 0f, 0f)]
    [InlineData(1366, 768, 683f, 384f, 640f, 360f)]
    [InlineData(800, 480, 400f, 240f, 640f, 360f)]
    [InlineData(320, 240, 160f, 120f, 640f, 360f)]
    public void Window_points_map_onto_the_reference_canvas(int windowWidth, int windowHeight, float windowX, float windowY, float x, float y) =>
        Assert.Equal(new Vector2(x, y), Letterbox.For(windowWidth, windowHeight).ToReference(new Vector2(windowX, windowY)));

    /// <summary>
    /// The canvas covers x from 43 up to but not including 1323, and y from 24 up to but not
    /// including 744.
    /// </summary>
    [Theory]
    [InlineData(42f, 100f)]
    [InlineData(1323f, 100f)]
    [InlineData(500f, 10f)]
    [InlineData(500f, 744f)]
    public void Points_on_the_bars_are_off_the_canvas(float windowX, float windowY) =>
        Assert.Null(Letterbox.For(1366, 768).ToReference(new Vector2(windowX, windowY)));
}
