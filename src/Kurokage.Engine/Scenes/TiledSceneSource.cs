using Kurokage.Engine.Content;

namespace Kurokage.Engine.Scenes;

internal sealed class TiledSceneSource : ISceneSource
{
    private readonly ContentLibrary _content;

    public TiledSceneSource(ContentLibrary content) => _content = content;

    public bool Exists(string sceneName) => File.Exists(Path.Combine(_content.Root, "Scenes", sceneName + ".tmj"));

    public void Populate(string sceneName, Scene scene)
    {
    }
}
