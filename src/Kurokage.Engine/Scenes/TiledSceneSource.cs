using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

/// <summary>Scenes from the content folder's Tiled maps, content/Scenes/&lt;name&gt;.tmj.</summary>
internal sealed class TiledSceneSource : ISceneSource
{
    private readonly ContentLibrary _content;
    private readonly string _folder;
    private MapPreparation? _preparing;

    public TiledSceneSource(ContentLibrary content)
    {
        _content = content;
        _folder = Path.Combine(content.Root, "Scenes");
    }

    public bool Exists(string sceneName) => MapFile(sceneName) is { } file && File.Exists(file);

    public bool Prepare(string sceneName)
    {
        if (_preparing?.SceneName != sceneName)
        {
            var file = MapFile(sceneName);
            if (file is null || !File.Exists(file))
            {
                return true;
            }
            _preparing = MapPreparation.Start(sceneName, file, _content);
            return false;
        }
        if (!_preparing.Step())
        {
            return false;
        }
        _preparing = null;
        return true;
    }

    public void Populate(string sceneName, Scene scene)
    {
        var file = MapFile(sceneName);
        if (file is null || !File.Exists(file))
        {
            _content.Fail($"Scenes/{sceneName}.tmj not found");
            return;
        }
        try
        {
            new TiledMapBuilder(_content, scene, file, $"Scenes/{sceneName}.tmj").Build();
        }
        catch (ContentException error)
        {
            _content.Fail(error.Message);
        }
    }

    private string? MapFile(string sceneName) => ContentPath.Resolve(_folder, sceneName + ".tmj");
}
