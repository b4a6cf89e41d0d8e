using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Rendering;

namespace Kurokage.Engine.Scenes;

/// <summary>
/// The active scene plus one persistent scene holding objects that survive scene loads. A load requested during a
/// frame is carried out at the end of a frame, that one or, while the scene source reads ahead what the new scene
/// needs, a later one: the old scene's objects are destroyed, the new ones built.
/// </summary>
public sealed class SceneManager
{
    private const string PersistentSceneName = "SurvivesSceneLoads";

    private readonly World _world;
    private readonly ISceneSource _source;
    private SceneLoad? _pending;

    internal SceneManager(World world, ISceneSource source)
    {
        _world = world;
        _source = source;
        ActiveScene = new Scene("Empty");
        Persistent = new Scene(PersistentSceneName);
    }

    public Scene ActiveScene { get; private set; }

    public Scene Persistent { get; }

    public bool SceneExists(string sceneName) => _source.Exists(sceneName);

    /// <summary>Starts replacing the active scene; an unknown scene logs one line and gives a load that never finishes.</summary>
    public SceneLoad LoadSceneAsync(string sceneName)
    {
        var load = new SceneLoad(sceneName);
        if (!_source.Exists(sceneName))
        {
            EngineConsole.Log($"Scene '{sceneName}' does not exist");
            return load;
        }
        Abandon(_pending);
        _pending = load;
        return load;
    }

    /// <summary>Replaces the active scene at once (start-up and tests).</summary>
    public bool LoadScene(string sceneName)
    {
        if (!_source.Exists(sceneName))
        {
            EngineConsole.Log($"Scene '{sceneName}' does not exist");
            return false;
        }
        Swap(new SceneLoad(sceneName));
        return true;
    }

    internal void ForgetEverything()
    {
        MarkDestroyed(ActiveScene);
        MarkDestroyed(Persistent);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene == Persistent)
        {
            return;
        }
        root.Scene.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    internal void ApplyPendingLoad()
    {
        if (_pending is null)
        {
            return;
        }
        _pending.Building ??= new Scene(_pending.SceneName);
        if (!_source.Prepare(_pending.SceneName, _pending.Building))
        {
            return;
        }
        var load = _pending;
        _pending = null;
        Swap(load);
    }

    private void Swap(SceneLoad load)
    {
        var old = ActiveScene;
        for (var i = old.Roots.Count - 1; i >= 0; i--)
        {
            _world.DestroyNow(old.Roots[i]);
        }
        ActiveScene = load.Building ?? new Scene(load.SceneName);
        _world.OnSceneReplaced();
        _source.Populate(load.SceneName, ActiveScene);
        _world.Physics.SceneBuilt();
        load.IsDone = true;
    }

    /// <summary>
    /// Every texture the loaded scenes may draw from: those of every <see cref="ITextureUser"/> component, on active
    /// objects or not. Objects made later from templates are not counted.
    /// </summary>
    public void CollectTextures(HashSet<string> textures)
    {
        foreach (var root in ActiveScene.Roots)
        {
            CollectTextures(root, textures);
        }
        foreach (var root in Persistent.Roots)
        {
            CollectTextures(root, textures);
        }
    }

    private static void CollectTextures(SceneObject obj, HashSet<string> textures)
    {
        foreach (var component in obj.Components)
        {
            if (component is ITextureUser user && !component.IsDestroyed)
            {
                user.CollectTextures(textures);
            }
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            CollectTextures(obj.Transform.Children[i].SceneObject, textures);
        }
    }

    /// <summary>A load replaced by another before its swap: what it built ahead (inactive, never seen) goes.</summary>
    private void Abandon(SceneLoad? load)
    {
        if (load?.Building is not { } building)
        {
            return;
        }
        for (var i = building.Roots.Count - 1; i >= 0; i--)
        {
            _world.DestroyNow(building.Roots[i]);
        }
    }

    internal SceneObject? FindWithTag(string tag) => FindWithTag(ActiveScene, tag) ?? FindWithTag(Persistent, tag);

    internal T? FindObjectOfType<T>()
        where T : class
    {
        return FindObjectOfType<T>(ActiveScene) ?? FindObjectOfType<T>(Persistent);
    }

    /// <summary>Every active component of type <typeparamref name="T"/> in the loaded scenes, in a stable order.</summary>
    internal void FindObjectsOfType<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < ActiveScene.Roots.Count; i++)
        {
            CollectActive(ActiveScene.Roots[i], results);
        }
        for (var i = 0; i < Persistent.Roots.Count; i++)
        {
            CollectActive(Persistent.Roots[i], results);
        }
    }

    private static void CollectActive<T>(SceneObject obj, List<T> results)
        where T : class
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        // By index: a foreach over the read-only list would allocate an enumerator per object, at every broadcast.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && match is Component { Enabled: true, IsDestroyed: false })
            {
                results.Add(match);
            }
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            CollectActive(obj.Transform.Children[i].SceneObject, results);
        }
    }

    private static void MarkDestroyed(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            MarkDestroyed(root);
        }
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.Components)
        {
            component.IsDestroyed = true;
        }
        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyed(child.SceneObject);
        }
    }

    // By index, here and below: services look objects up often, and a foreach over the read-only list allocates.
    private static T? FindObjectOfType<T>(Scene scene)
        where T : class
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindWithTag(Scene scene, string tag)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i], tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindWithTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (obj.Tag == tag)
        {
            return obj;
        }
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindWithTag(obj.Transform.Children[i].SceneObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
