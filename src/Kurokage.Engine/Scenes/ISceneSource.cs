namespace Kurokage.Engine.Scenes;

/// <summary>Where scenes come from: the content folder's Tiled maps in the game, small fixtures in tests.</summary>
public interface ISceneSource
{
    bool Exists(string sceneName);

    /// <summary>Creates the scene's objects inside <paramref name="scene"/> (they run their creation hooks as they are built).</summary>
    void Populate(string sceneName, Scene scene);

    /// <summary>
    /// Does ahead, a slice a frame, what <see cref="Populate"/> can do before the swap: read files, templates and
    /// sounds, and make the objects inactive in <paramref name="scene"/>, which becomes the active scene at the swap;
    /// true once nothing is left, and <see cref="Populate"/> then finishes the same scene. Asked once a frame while an
    /// asynchronous load waits.
    /// </summary>
    bool Prepare(string sceneName, Scene scene) => true;
}
