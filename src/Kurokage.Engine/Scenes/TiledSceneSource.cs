/*
 * Fills a scene from its map file, either spread over several calls or in one go. Prepare is
 * called until it returns true: it starts a MapPreparation, steps it, then places the objects
 * inactive. Populate finishes that work if it belongs to the same scene, and otherwise builds the
 * whole map itself.
 */
using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>Scenes from the content folder's Tiled maps, content/Scenes/&lt;name&gt;.tmj.</summary>
internal sealed class TiledSceneSource : ISceneSource
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    /// <summary>
    /// One preparation is held at a time: preparing another scene replaces it, and Populate clears
    /// it.
    /// </summary>
    private MapPreparation? _preparing;

    public TiledSceneSource(ContentLibrary content)
    {
        _content = content;
        _folder = Path.Combine(content.Root, "Scenes");
    }

    public bool Exists(string sceneName) => MapFile(sceneName) is { } file && File.Exists(file);

    public bool Prepare(string sceneName, Scene scene)
    {
        var file = MapFile(sceneName);
        if (file is null || !File.Exists(file))
        {
            // There is nothing to prepare; Populate reports the missing file.
            return true;
        }
        if (_preparing?.Scene != scene)
        {
            _preparing = MapPreparation.Start(scene, file, _content);
            return false;
        }
        if (!_preparing.Step())
        {
            return false;
        }
        if (_preparing.Placed is null)
        {
            var builder = Builder(sceneName, scene, file);
            // Stored before Place runs, so a map that throws there is not placed again by the next
            // call.
            _preparing.Placed = builder;
            Run(builder.Place);
            return false;
        }
        return true;
    }

    public void Populate(string sceneName, Scene scene)
    {
        // Also null when Prepare had not yet reached placing; the map is then built whole below.
        var prepared = _preparing?.Scene == scene ? _preparing.Placed : null;
        _preparing = null;
        if (prepared is not null)
        {
            Run(prepared.Finish);
            return;
        }
        var file = MapFile(sceneName);
        if (file is null || !File.Exists(file))
        {
            _content.Fail($"Scenes/{sceneName}.tmj not found");
            return;
        }
        Run(Builder(sceneName, scene, file).Build);
    }

    private TiledMapBuilder Builder(string sceneName, Scene scene, string file) => new(_content, scene, file, $"Scenes/{sceneName}.tmj");

    /// <summary>A map that cannot be read is reported; what was made of it stays inactive.</summary>
    private void Run(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            _content.Fail(error.Message);
        }
    }

    private string? MapFile(string sceneName) => ContentPath.Resolve(_folder, sceneName + ".tmj");
}
