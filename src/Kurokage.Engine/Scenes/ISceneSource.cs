namespace Kurokage.Engine.Scenes;

/// <summary>Where scenes come from: the content folder's Tiled maps in the game, small fixtures in tests.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Creates the scene's objects inside <paramref name="scene"/> (they run their creation hooks as they are built).</summary>
    void Populate(string sceneName, Scene scene);
}
