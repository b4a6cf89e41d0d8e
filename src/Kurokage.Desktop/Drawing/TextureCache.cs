using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Atlas textures by file name under content/Sprites, each made once from its decoded image. A texture that cannot
/// be loaded is reported once and then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly AtlasImages _images;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Texture2D> _silhouettes = [];

    public TextureCache(GraphicsDevice device, AtlasImages images)
    {
        _device = device;
        _images = images;
    }

    public Texture2D? Get(string name)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            texture = Create(name);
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

    private Texture2D? Create(string name)
    {
        if (_images.Take(name) is not { } image)
        {
            return null;
        }
        var texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(image.Data);
        return texture;
    }
}
