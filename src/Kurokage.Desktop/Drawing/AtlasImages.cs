using Kurokage.Engine.Diagnostics;
using StbImageSharp;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Atlas PNGs of content/Sprites decoded to premultiplied RGBA on the thread pool, one job per image: the atlases a
/// scene needs are asked for when it loads (or, at launch, while the window opens) and are ready by the time they
/// are drawn. Only the main thread asks; the jobs never touch the table.
/// </summary>
internal sealed class AtlasImages
{
    private readonly string _folder;
    private readonly Dictionary<string, Task<ImageResult?>> _decoding = new(StringComparer.Ordinal);

    public AtlasImages(string contentRoot) => _folder = Path.Combine(contentRoot, "Sprites");

    /// <summary>Starts decoding <paramref name="name"/> unless it is decoding or decoded and not yet taken.</summary>
    public void Prefetch(string name)
    {
        if (!_decoding.ContainsKey(name))
        {
            var path = Path.Combine(_folder, name);
            _decoding.Add(name, Task.Run(() => Decode(path)));
        }
    }

    /// <summary>
    /// Hands over the decoded image, starting its decode if nobody asked for it yet. False while it is still decoding,
    /// unless <paramref name="wait"/>; the image is null (after one console line) when the file cannot be read.
    /// </summary>
    public bool TryTake(string name, bool wait, out ImageResult? image)
    {
        Prefetch(name);
        var decode = _decoding[name];
        if (!wait && !decode.IsCompleted)
        {
            image = null;
            return false;
        }
        // The pixels live on in the texture; the table need not keep them.
        _decoding.Remove(name);
        image = decode.Result;
        return true;
    }

    /// <summary>Drops decodes nobody will take: those not in <paramref name="needed"/>.</summary>
    public void KeepOnly(HashSet<string> needed)
    {
        foreach (var name in _decoding.Keys)
        {
            if (!needed.Contains(name))
            {
                _decoding.Remove(name);
            }
        }
    }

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
