namespace Kurokage.Engine.Scenes;

/// <summary>Where scenes come from: the content folder's Tiled maps in the game, small fixtures in tests.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Creates the scene's objects inside <paramref name="scene"/> (they run their creation hooks as they are built).</summary>
    void Populate(string sceneName, Scene scene);

    /// <summary>
    /// Reads ahead, a slice a frame, what <see cref="Populate"/> will need (files, templates, sounds), so that the frame
    /// that swaps the scene in only builds it; true once nothing is left to read. Asked once a frame while an
    /// asynchronous load waits.
    /// </summary>
    bool Prepare(string sceneName) => true;
}
