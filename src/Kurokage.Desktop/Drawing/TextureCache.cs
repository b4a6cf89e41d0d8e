using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Atlas textures by file name under content/Sprites, made from their decoded images as they are first drawn and let
/// go when a scene that does not need them loads. Drawing never waits for a decode unless the frame must be complete
/// (the first one, a screenshot): a texture still decoding is drawn as nothing for a frame or two, which the loading
/// screen covers; and at most one texture reaches the GPU per frame, so a scene change spreads its uploads over the
/// frames after it, whether the textures are drawn yet or not. A texture that cannot be loaded is reported once and
/// then drawn as nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly AtlasImages _images;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly List<string> _unneeded = [];
    private readonly List<string> _toUpload = [];
    private bool _wait;
    private bool _uploaded;

    // Consecutive sprites mostly share a texture, and their names are the same string object.
    private string? _lastName;
    private Texture2D? _lastTexture;

    public TextureCache(GraphicsDevice device, AtlasImages images)
    {
        _device = device;
        _images = images;
    }

    /// <param name="waitForTextures">Whether this frame waits for every texture it draws.</param>
    public void BeginFrame(bool waitForTextures)
    {
        _wait = waitForTextures;
        _uploaded = false;
    }

    /// <summary>After a frame that uploaded nothing, uploads one texture the scene needs whose decode is done.</summary>
    public void EndFrame()
    {
        _wait = false;
        var uploading = _toUpload.Count > 0;
        for (var i = 0; i < _toUpload.Count && !_uploaded; i++)
        {
            var name = _toUpload[i];
            if (!_textures.ContainsKey(name))
            {
                if (!TryCreate(name, out var texture))
                {
                    continue;
                }
                _textures.Add(name, texture);
            }
            _toUpload.RemoveAt(i--);
        }
        if (uploading && _toUpload.Count == 0)
        {
            ReleaseDecodedPixels();
        }
    }

    /// <summary>
    /// The decoded pixels of a scene's atlases are large arrays that only a full collection frees, which a game that
    /// allocates nothing per frame may never run: once the scene's textures are all on the GPU, one full collection
    /// hands that memory back (a few milliseconds, under the loading screen).
    /// </summary>
    private static void ReleaseDecodedPixels()
    {
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
    }

    /// <summary>The texture, or null while it is not ready (or cannot be loaded).</summary>
    public Texture2D? Get(string name)
    {
        if (ReferenceEquals(name, _lastName))
        {
            return _lastTexture;
        }
        if (!_textures.TryGetValue(name, out var texture))
        {
            if (!TryCreate(name, out texture))
            {
                return null;
            }
            _textures.Add(name, texture);
        }
        _lastName = name;
        _lastTexture = texture;
        return texture;
    }

    /// <summary>A scene was loaded: its textures start decoding, and those it does not need are let go.</summary>
    public void SceneChanged(HashSet<string> needed)
    {
        _toUpload.Clear();
        foreach (var name in needed)
        {
            if (!_textures.ContainsKey(name))
            {
                _images.Prefetch(name);
                _toUpload.Add(name);
            }
        }
        _images.KeepOnly(needed);
        foreach (var name in _textures.Keys)
        {
            if (!needed.Contains(name))
            {
                _unneeded.Add(name);
            }
        }
        foreach (var name in _unneeded)
        {
            _textures[name]?.Dispose();
            _textures.Remove(name);
        }
        _unneeded.Clear();
        _lastName = null;
        _lastTexture = null;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Dispose();
        }
        _textures.Clear();
    }

    private bool TryCreate(string name, out Texture2D? texture)
    {
        texture = null;
        if (_uploaded && !_wait)
        {
            _images.Prefetch(name);
            return false;
        }
        if (!_images.TryTake(name, _wait, out var image))
        {
            return false;
        }
        _uploaded = true;
        if (image is not null)
        {
            texture = new Texture2D(_device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
            texture.SetData(image.Data);
        }
        return true;
    }
}
