namespace Kurokage.Game.Flow;

/// <summary>The three moments of every level change, broadcast to every active component that listens.</summary>
public interface ISceneStateReporter
{
    /// <summary>A level change has begun; the old scene is still loaded.</summary>
    void OnStartLoadNewLevel();

    /// <summary>The new scene is loaded and created; the loading screen or mission card is still up.</summary>
    void OnPreLoadNewLevel();

    /// <summary>The change is over and, in a level, the game was saved.</summary>
    void OnPostLoadNewLevel();
}
