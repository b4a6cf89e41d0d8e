/*
 * Decodes shipped atlas images from the real content folder and checks that the pixels are
 * premultiplied by alpha.
 */
using Kurokage.Desktop.Drawing;
using Kurokage.Desktop.Hosting;

namespace Kurokage.Desktop.Tests.Drawing;

public class AtlasImagesTests
{
    [Theory]
    [InlineData("Shared.png")]
    [InlineData("Roster1.png")]
    [InlineData("Theme1.png")]
    [InlineData("Ui.png")]
    public void Shipped_atlases_decode_premultiplied_so_edges_never_glow(string atlas)
    {
        var content = ContentFolder.Find(AppContext.BaseDirectory, environmentValue: null, out _);
        Assert.NotNull(content);

        Assert.True(new AtlasImages(content).TryTake(atlas, wait: true, out var image));
        Assert.NotNull(image);
        for (var i = 0; i < image.Data.Length; i += 4)
        {
            var alpha = image.Data[i + 3];
            // A premultiplied channel is colour times alpha, so it cannot exceed alpha: full red
            // at alpha 128 is stored as 128. A larger value would blend too bright at soft edges.
            Assert.True(image.Data[i] <= alpha && image.Data[i + 1] <= alpha && image.Data[i + 2] <= alpha, $"pixel {i / 4} brighter than its alpha");
        }
    }
}
