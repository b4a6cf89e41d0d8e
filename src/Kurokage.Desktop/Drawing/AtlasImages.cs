using System.Collections.Concurrent;
using Kurokage.Engine.Diagnostics;
using StbImageSharp;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Atlas PNGs of content/Sprites decoded to premultiplied RGBA. Decoding the big actor atlas takes longer than
/// opening the window, so the atlases the first frame shows are decoded on worker threads while the window opens;
/// any other is decoded when first asked for.
/// </summary>
internal sealed class AtlasImages
{
    private readonly string _folder;
    private readonly ConcurrentDictionary<string, Lazy<ImageResult?>> _images = new(StringComparer.Ordinal);

    public AtlasImages(string contentRoot) => _folder = Path.Combine(contentRoot, "Sprites");

    /// <summary>Starts decoding <paramref name="name"/> in the background unless it already is decoded or decoding.</summary>
    public void Prefetch(string name)
    {
        var image = Entry(name);
        if (!image.IsValueCreated)
        {
            ThreadPool.QueueUserWorkItem(static lazy => _ = lazy.Value, image, preferLocal: false);
        }
    }

    /// <summary>The decoded image (waiting for a prefetch in progress); null, after one console line, when it cannot be read.</summary>
    public ImageResult? Take(string name)
    {
        var image = Entry(name).Value;
        // The pixels live on in the texture; the cache entry need not keep a second copy.
        _images.TryRemove(name, out _);
        return image;
    }

    private Lazy<ImageResult?> Entry(string name) =>
        _images.GetOrAdd(name, static (key, folder) => new Lazy<ImageResult?>(() => Decode(Path.Combine(folder, key))), _folder);

    /// <summary>Decoders throw whatever they like on a damaged file; any failure means the same: no image.</summary>
    private static ImageResult? Decode(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return image;
        }
        catch (Exception error)
        {
            EngineConsole.Log($"Texture {path} could not be loaded ({error.Message}); sprites on it are skipped");
            return null;
        }
    }

    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            if (alpha == 255)
            {
                continue;
            }
            rgba[i] = (byte)(((rgba[i] * alpha) + 127) / 255);
            rgba[i + 1] = (byte)(((rgba[i + 1] * alpha) + 127) / 255);
            rgba[i + 2] = (byte)(((rgba[i + 2] * alpha) + 127) / 255);
        }
    }
}
