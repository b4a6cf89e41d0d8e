/*
 * Builds the worlds that tests run in and advances them by whole frames. The content folder is
 * found once by climbing from the test binaries' directory, and worlds from Create share that
 * path. A test that needs its own scenes passes a CodeSceneSource, which maps a scene name to the
 * delegate that fills it.
 */
using Kurokage.Engine.Scenes;

namespace Kurokage.Engine.Tests;

/// <summary>A world over the repository's content folder, with scenes built by code where a test needs them.</summary>
internal static class TestWorld
{
    public static string ContentRoot { get; } = FindContentRoot();

    /// <summary>
    /// The caller owns the world and disposes it. The seed defaults to the same value, so random
    /// results can be repeated.
    /// </summary>
    public static World Create(ISceneSource? scenes = null, int seed = 1) =>
        new(new WorldOptions { ContentRoot = ContentRoot, SceneSource = scenes, Seed = seed });

    /// <summary>
    /// Zero or a negative count does nothing.
    /// </summary>
    public static void StepFrames(this World world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step();
        }
    }

    private static string FindContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // A folder named content without Resources inside is passed over, and the climb goes
            // on.
            if (Directory.Exists(Path.Combine(candidate, "Resources")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("content folder not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>Scenes made by code: name → what to build.</summary>
internal sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Action<Scene>> _scenes = [];

    public CodeSceneSource Add(string name, Action<Scene> build)
    {
        // Adding a name again replaces the earlier scene; names are case-sensitive.
        _scenes[name] = build;
        return this;
    }

    public bool Exists(string sceneName) => _scenes.ContainsKey(sceneName);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so Exists comes first.
    /// </summary>
    public void Populate(string sceneName, Scene scene) => _scenes[sceneName](scene);
}
