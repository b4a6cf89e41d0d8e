using Kurokage.Desktop.Drawing;
using Kurokage.Engine;
using Kurokage.Engine.Diagnostics;
using Microsoft.Xna.Framework;
using StbImageWriteSharp;

namespace Kurokage.Desktop.Window;

/// <summary>
/// A small window that exists only to give the GPU a device: on its first frame it draws the map of each scene
/// asked for (one picture, or a sheet of them when there are several), writes it as PNG and closes.
/// </summary>
internal sealed class MapWindow : Microsoft.Xna.Framework.Game
{
    private readonly IReadOnlyList<string> _scenes;
    private readonly Func<string, World> _openScene;
    private readonly string _contentRoot;
    private readonly string _file;
    private readonly int _divisor;

    /// <param name="openScene">A world with the scene loaded and its first frames run; the window disposes it.</param>
    public MapWindow(IReadOnlyList<string> scenes, Func<string, World> openScene, string contentRoot, string file, int divisor)
    {
        _scenes = scenes;
        _openScene = openScene;
        _contentRoot = contentRoot;
        _file = file;
        _divisor = divisor;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = Letterbox.CanvasWidth, PreferredBackBufferHeight = Letterbox.CanvasHeight };
        Window.Title = "Kurokage map";
    }

    /// <summary>0 when the picture was written, 1 when a map could not be drawn or the file not written.</summary>
    public int ExitCode { get; private set; } = 1;

    protected override void Draw(GameTime gameTime)
    {
        using var textures = new TextureCache(GraphicsDevice, new AtlasImages(_contentRoot));
        var maps = new List<(string Scene, LevelMap Map)>();
        foreach (var scene in _scenes)
        {
            using var world = _openScene(scene);
            var map = LevelMap.Draw(world, GraphicsDevice, textures, _divisor, out var error);
            if (map is null)
            {
                EngineConsole.Log($"Map of {scene} not drawn: {error}");
                Exit();
                return;
            }
            maps.Add((scene, map));
        }
        var picture = maps.Count == 1 ? maps[0].Map : MapSheet.Compose(maps);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(_file));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            using var stream = File.Create(_file);
            new ImageWriter().WritePng(picture.Rgba, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, stream);
            EngineConsole.Log($"Map written to {_file} ({picture.Width}x{picture.Height})");
            ExitCode = 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Log($"Map {_file} could not be written: {failure.Message}");
        }
        Exit();
    }
}
