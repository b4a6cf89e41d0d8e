using Kurokage.Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Atlas textures by file name under content/Sprites, each loaded once, premultiplied. A texture that cannot be
/// loaded is reported once and then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _folder;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Texture2D> _silhouettes = [];

    public TextureCache(GraphicsDevice device, string contentRoot)
    {
        _device = device;
        _folder = Path.Combine(contentRoot, "Sprites");
    }

    public Texture2D? Get(string name)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            texture = Load(name);
            _textures.Add(name, texture);
        }
        return texture;
    }

    /// <summary>
    /// <paramref name="texture"/> in plain white, keeping only its alpha: tinted, it paints a sprite's shape in one
    /// colour, which is how hit flashes show on near-black silhouettes without a shader. Made on first use, since
    /// only atlases of things that get hit need one.
    /// </summary>
    public Texture2D Silhouette(Texture2D texture)
    {
        if (!_silhouettes.TryGetValue(texture, out var silhouette))
        {
            var pixels = new Color[texture.Width * texture.Height];
            texture.GetData(pixels);
            for (var i = 0; i < pixels.Length; i++)
            {
                var alpha = pixels[i].A;
                pixels[i] = new Color(alpha, alpha, alpha, alpha);
            }
            silhouette = new Texture2D(_device, texture.Width, texture.Height);
            silhouette.SetData(pixels);
            _silhouettes.Add(texture, silhouette);
        }
        return silhouette;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Dispose();
        }
        foreach (var silhouette in _silhouettes.Values)
        {
            silhouette.Dispose();
        }
        _textures.Clear();
        _silhouettes.Clear();
    }

    /// <summary>Decoders throw whatever they like on a damaged file; any failure means the same: no texture.</summary>
    private Texture2D? Load(string name)
    {
        var path = Path.Combine(_folder, name);
        try
        {
            using var stream = File.OpenRead(path);
            var texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            texture.Name = name;
            return texture;
        }
        catch (Exception error)
        {
            EngineConsole.Log($"Texture {path} could not be loaded ({error.Message}); sprites on it are skipped");
            return null;
        }
    }
}
