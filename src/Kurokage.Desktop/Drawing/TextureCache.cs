using Kurokage.Engine.Diagnostics;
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

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Dispose();
        }
        _textures.Clear();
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
