using System.Diagnostics;
using System.Text.Json;
using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// Reads ahead what a Tiled map will need when it is built: the atlases of its tilesets and the templates its objects
/// are made from (with everything they name), a few milliseconds a frame; then, on a frame of its own, makes the
/// map's objects inactive in the scene being loaded. The frame that swaps the scene in only binds and activates them.
/// </summary>
internal sealed class MapPreparation
{
    // Under the loading screen a frame has time to spare, but not a stall's worth.
    private const double BudgetMilliseconds = 3.0;

    private readonly ContentLibrary _content;
    private readonly List<string> _templates = [];
    private int _next;

    private MapPreparation(Scene scene, ContentLibrary content)
    {
        Scene = scene;
        _content = content;
    }

    /// <summary>The scene being loaded, not yet the active one.</summary>
    public Scene Scene { get; }

    /// <summary>The map's objects, made and waiting to be activated; null until the templates are read.</summary>
    public TiledMapBuilder? Placed { get; set; }

    /// <summary>Reads the map's list of needs; a map that cannot be read leaves nothing to prepare (its build reports it).</summary>
    public static MapPreparation Start(Scene scene, string file, ContentLibrary content)
    {
        var preparation = new MapPreparation(scene, content);
        try
        {
            using var document = JsonFile.Read(file, $"Scenes/{scene.Name}.tmj");
            foreach (var tileset in JsonFile.List(document.RootElement, "tilesets"))
            {
                if ((JsonFile.String(tileset, "source") ?? JsonFile.String(tileset, "image")) is { } source)
                {
                    _ = content.FindAtlas(Path.GetFileNameWithoutExtension(source));
                }
            }
            preparation.CollectTemplates(document.RootElement);
        }
        catch (ContentException)
        {
            preparation._templates.Clear();
        }
        return preparation;
    }

    /// <summary>
    /// Loads templates until this frame's budget is spent; true once a call finds nothing left, so that the frame
    /// which swaps the scene in does none of this work.
    /// </summary>
    public bool Step()
    {
        if (_next == _templates.Count)
        {
            return true;
        }
        var clock = Stopwatch.StartNew();
        while (_next < _templates.Count && clock.Elapsed.TotalMilliseconds < BudgetMilliseconds)
        {
            _content.PreloadTemplate(_templates[_next++]);
        }
        return false;
    }

    private void CollectTemplates(JsonElement parent)
    {
        foreach (var layer in JsonFile.List(parent, "layers"))
        {
            CollectTemplates(layer);
            foreach (var source in JsonFile.List(layer, "objects"))
            {
                var path = JsonFile.String(source, "type") is { Length: > 0 } type ? type : JsonFile.String(source, "class");
                if (path is { Length: > 0 } && !_templates.Contains(path))
                {
                    _templates.Add(path);
                }
            }
        }
    }
}
