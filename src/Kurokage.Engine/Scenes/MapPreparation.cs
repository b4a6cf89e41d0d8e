using System.Diagnostics;
using System.Text.Json;
using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// Reads ahead what a Tiled map will need when it is built: the atlases of its tilesets and the templates its objects
/// are made from (with everything they name), a few milliseconds a frame, so the frame that swaps it in only builds.
/// </summary>
internal sealed class MapPreparation
{
    // Under the loading screen a frame has time to spare, but not a stall's worth.
    private const double BudgetMilliseconds = 3.0;

    private readonly ContentLibrary _content;
    private readonly List<string> _templates = [];
    private int _next;

    private MapPreparation(string sceneName, ContentLibrary content)
    {
        SceneName = sceneName;
        _content = content;
    }

    public string SceneName { get; }

    /// <summary>Reads the map's list of needs; a map that cannot be read leaves nothing to prepare (its build reports it).</summary>
    public static MapPreparation Start(string sceneName, string file, ContentLibrary content)
    {
        var preparation = new MapPreparation(sceneName, content);
        try
        {
            using var document = JsonFile.Read(file, $"Scenes/{sceneName}.tmj");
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
