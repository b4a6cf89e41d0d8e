using Kurokage.Engine.Rendering;
using Kurokage.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurokage.Desktop.Drawing;

/// <summary>
/// Puts one frame together: the world on its pixel canvas, the canvas scaled into the letterbox with point
/// sampling, then the UI at window resolution on top.
/// </summary>
internal sealed class FrameComposer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly RenderTarget2D _canvas;

    public FrameComposer(GraphicsDevice device, AtlasImages images, UiFont? font)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _textures = new TextureCache(device, images);
        _world = new WorldRenderer(_batch, _textures);
        _ui = new UiRenderer(_batch, _textures, font);
        _canvas = new RenderTarget2D(device, Letterbox.CanvasWidth, Letterbox.CanvasHeight, false, SurfaceFormat.Color, DepthFormat.None);
    }

    /// <summary>
    /// Draws the frame into <paramref name="target"/>, or the window when it is null; it waits for the textures it
    /// draws only when <paramref name="complete"/>, and otherwise leaves out those still decoding.
    /// </summary>
    public void Draw(List<SpriteDraw> sprites, CameraView? camera, List<UiDraw> ui, RenderTarget2D? target, bool complete)
    {
        _textures.BeginFrame(waitForTextures: complete);
        _device.SetRenderTarget(_canvas);
        if (camera is { } view)
        {
            _world.Draw(sprites, view);
        }
        else
        {
            _device.Clear(Color.Black);
        }
        _device.SetRenderTarget(target);
        var box = Letterbox.For(target?.Width ?? _device.PresentationParameters.BackBufferWidth, target?.Height ?? _device.PresentationParameters.BackBufferHeight);
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _batch.Draw(_canvas, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _batch.End();
        _ui.Draw(ui, box);
        _textures.EndFrame();
    }

    /// <summary>Draws the frame once more into a window-sized target and writes that as PNG.</summary>
    public void SaveScreenshot(string path, List<SpriteDraw> sprites, CameraView? camera, List<UiDraw> ui)
    {
        var parameters = _device.PresentationParameters;
        using var frame = new RenderTarget2D(_device, parameters.BackBufferWidth, parameters.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        Draw(sprites, camera, ui, frame, complete: true);
        _device.SetRenderTarget(null);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        using var file = File.Create(path);
        frame.SaveAsPng(file, frame.Width, frame.Height);
    }

    /// <summary>A scene was loaded that draws from <paramref name="textures"/>: they load, the others are let go.</summary>
    public void SceneChanged(HashSet<string> textures) => _textures.SceneChanged(textures);

    public void Dispose()
    {
        _canvas.Dispose();
        _ui.Dispose();
        _world.Dispose();
        _textures.Dispose();
        _batch.Dispose();
    }
}
