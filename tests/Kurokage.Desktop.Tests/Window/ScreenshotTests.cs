using Kurokage.Desktop.Hosting;
using Kurokage.Desktop.Tests.Hosting;
using StbImageSharp;

namespace Kurokage.Desktop.Tests.Window;

public class ScreenshotTests
{
    [DisplayFact]
    public void A_windowed_run_saves_its_last_frame_composed_at_window_size()
    {
        var path = Path.Combine(Path.GetTempPath(), $"kurokage-shot-{Guid.NewGuid():N}.png");
        // The player's own settings (fullscreen, volumes) must neither shape the picture nor be touched by it.
        using var data = new TempFolder();
        try
        {
            var runner = new HostRunner(TextWriter.Null, TextWriter.Null, FixtureScenes.ContentRoot, new FixtureScenes());
            var code = runner.Run(["--scene", FixtureScenes.Showcase, "--frames", "5", "--screenshot", path, "--data-dir", data.Path]);

            Assert.Equal(0, code);
            var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // 1280×720 is the 640×360 canvas at 2×: no bars, the camera's background at the top, tiles at the bottom.
            Assert.Equal((41, 31, 71), Pixel(image, 10, 10));
            Assert.Equal((40, 160, 120), Pixel(image, 4, 660));
            // The flashing block (0.8 of white over near-black) at its centre.
            Assert.Equal((210, 210, 212), Pixel(image, 640, 648), new ToleranceComparer(6));
            // The block's white mark is top-left; mirrored about its feet it is top-right, in the same footprint.
            Assert.Equal((255, 255, 255), Pixel(image, 246, 630));
            Assert.Equal((30, 30, 40), Pixel(image, 374, 630));
            Assert.Equal((255, 255, 255), Pixel(image, 390, 630));
            // The tile scrolled by a quarter of its width wraps inside its own rectangle: dark square first.
            Assert.Equal((20, 90, 70), Pixel(image, 1026, 362));
            Assert.Equal((40, 160, 120), Pixel(image, 1074, 362));
            // The UI at window resolution: a half-transparent black panel with white text on it.
            Assert.Equal((20, 15, 35), Pixel(image, 50, 50), new ToleranceComparer(1));
            Assert.InRange(CountWhite(image, 40, 40, 400, 80), 500, 400 * 80 / 4);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static int CountWhite(ImageResult image, int left, int top, int width, int height)
    {
        var count = 0;
        for (var y = top; y < top + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                count += Pixel(image, x, y) is { R: > 200, G: > 200, B: > 200 } ? 1 : 0;
            }
        }
        return count;
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private sealed class ToleranceComparer(int tolerance) : IEqualityComparer<(int R, int G, int B)>
    {
        public bool Equals((int R, int G, int B) x, (int R, int G, int B) y) =>
            Math.Abs(x.R - y.R) <= tolerance && Math.Abs(x.G - y.G) <= tolerance && Math.Abs(x.B - y.B) <= tolerance;

        public int GetHashCode((int R, int G, int B) obj) => 0;
    }
}
