using Kurokage.Engine.Scenes;

namespace Kurokage.Game.Tests.Player;

/// <summary>Scenes a test builds by code, by name; the names are scene ids so the game's flow knows where it is.</summary>
internal sealed class CodeScenes : ISceneSource
{
    private readonly Dictionary<string, Action> _scenes = [];

    public CodeScenes Add(string name, Action build)
    {
        _scenes[name] = build;
        return this;
    }

    public bool Exists(string sceneName) => _scenes.ContainsKey(sceneName);

    public void Populate(string sceneName, Scene scene) => _scenes[sceneName]();
}
