/*
 * Holds an object's components and drives their life cycle from its own active flag and its
 * ancestors'. SetActive, OnParentChanged and ActivateBuiltHierarchy all lead to RefreshActivation,
 * which recomputes ActiveInHierarchy and, when it changed, updates the object's components and
 * then its children. ActivateComponent and DeactivateComponent run the hooks and register or
 * unregister components with the current World. A root keeps its scene in a field, while a child
 * leaves that field null and asks its parent.
 */
using System.Numerics;
using Kurokage.Engine.Content;
using Kurokage.Engine.Scenes;

namespace Kurokage.Engine;

/// <summary>
/// A thing in a scene: name, tag, layer, active flag, a transform and its components. Root objects belong to a scene;
/// children belong to their root's scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;
    private Scene? _scene;

    /// <summary>Creates an active, empty object at the origin of the active scene.</summary>
    public SceneObject(string name = "SceneObject")
        : this(name, World.Current.Scenes.ActiveScene, active: true)
    {
    }

    internal SceneObject(string name, Scene scene, bool active)
    {
        Name = name;
        Transform = new Transform(this);
        _activeSelf = active;
        _scene = scene;
        scene.AddRoot(this);
        // Set directly, without a refresh, because a new object has no components or children to
        // notify.
        ActiveInHierarchy = active;
    }

    /// <summary>Creates an inactive child straight under <paramref name="parent"/>, never listed as a scene root (templates).</summary>
    internal SceneObject(string name, Transform parent)
    {
        Name = name;
        Transform = new Transform(this);
        // Cleared before SetParent, so an activation refresh during that call finds the object
        // inactive even under an active parent.
        _activeSelf = false;
        Transform.SetParent(parent, keepWorldPose: false);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and query layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // Clamping comes before the comparison, so setting 40 on an object already at layer 31
            // raises no event.
            var clamped = Math.Clamp(value, 0, 31);
            if (clamped == _layer)
            {
                return;
            }
            _layer = clamped;
            LayerChanged?.Invoke();
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>
    /// The question climbs to the root, so moving a tree to another scene means changing the root's
    /// field alone.
    /// </summary>
    public Scene Scene => Transform.Parent?.SceneObject.Scene ?? _scene!;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Raised after <see cref="Layer"/> changes; colliders refresh their filters.</summary>
    internal event Action? LayerChanged;

    internal bool DestroyRequested { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public static SceneObject? Instantiate(ObjectTemplate? template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Content.Instantiate(template, position, rotation, parent);

    public static SceneObject? Instantiate(ObjectTemplate? template, Vector3 position) =>
        Instantiate(template, position, Quaternion.Identity);

    /// <summary>Destroys the object (and its children) at the end of this frame, or after <paramref name="delaySeconds"/>.</summary>
    public static void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (IsAlive(target))
        {
            World.Current.RequestDestroy(target!, delaySeconds);
        }
    }

    /// <summary>Removes one component at the end of this frame; its object stays.</summary>
    public static void Destroy(Component? target)
    {
        if (IsAlive(target))
        {
            World.Current.RequestDestroy(target!);
        }
    }

    /// <summary>Keeps the object's root alive when the active scene is replaced.</summary>
    public static void SurviveSceneLoads(SceneObject? target)
    {
        if (IsAlive(target))
        {
            // Moves the root, so asking for a child keeps its whole tree.
            World.Current.Scenes.MoveToPersistent(target!.Root);
        }
    }

    public static SceneObject? FindWithTag(string tag) => World.Current.Scenes.FindWithTag(tag);

    public static T? FindObjectOfType<T>()
        where T : class => World.Current.Scenes.FindObjectOfType<T>();

    public static void FindObjectsOfType<T>(List<T> results)
        where T : class => World.Current.Scenes.FindObjectsOfType(results);

    public SceneObject Root
    {
        get
        {
            var root = Transform;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }
            return root.SceneObject;
        }
    }

    public void SetActive(bool active)
    {
        // Setting the flag under an inactive parent is remembered, but no hook runs until the
        // parent becomes active.
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        RefreshActivation();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// On an active object OnCreate and OnActivated run before this returns, so values the caller
    /// sets afterwards come too late for them. On an inactive object they wait for activation.
    /// </summary>
    public Component AddComponent(Component component)
    {
        component.SceneObject = this;
        component.Hooks = ComponentHookScanner.For(component.GetType());
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            ActivateComponent(component);
        }
        return component;
    }

    /// <summary>Adds a component without running any hook; templates bind fields first, then activate.</summary>
    internal void AttachUnactivated(Component component)
    {
        component.SceneObject = this;
        component.Hooks = ComponentHookScanner.For(component.GetType());
        _components.Add(component);
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            // While RemoveComponentsForDestroy runs, components already destroyed stay in the list
            // until it is cleared, and lookups made from a hook must pass over them.
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which GetComponentsInChildren depends on to gather
    /// a whole tree.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth first, this object first; inactive objects are skipped unless <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        // By index: the children are an interface here, and its enumerator would be allocated on every call.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.Children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts with this object itself, and inactive objects are searched too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => Name;

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            // A child has no scene of its own, so once detached it joins the active scene,
            // whatever scene its former parent was in.
            _scene ??= World.Current.Scenes.ActiveScene;
            _scene.AddRoot(this);
        }
        else
        {
            _scene?.RemoveRoot(this);
            _scene = null;
        }
        // Runs after the scene field is settled, so hooks that read Scene get the new one.
        RefreshActivation();
        ParentChanged?.Invoke();
    }

    /// <summary>Raised after the object moved under another parent; colliders re-find their body.</summary>
    internal event Action? ParentChanged;

    internal void AssignScene(Scene scene) => _scene = scene;

    internal void RefreshActivation()
    {
        // A root counts as having an active parent. An object with its own flag set under an
        // inactive parent comes out inactive.
        var shouldBeActive = _activeSelf && !IsDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (shouldBeActive == ActiveInHierarchy)
        {
            // Stopping here also spares the children, since what they take from above is this
            // unchanged value.
            return;
        }
        // Set before any hook runs, so a component added by a hook sees the new state and is
        // activated by AddComponent.
        ActiveInHierarchy = shouldBeActive;
        // Snapshot by index: hooks may add components, which then activate themselves.
        var count = _components.Count;
        for (var i = 0; i < count && i < _components.Count; i++)
        {
            if (shouldBeActive)
            {
                ActivateComponent(_components[i]);
            }
            else
            {
                DeactivateComponent(_components[i]);
            }
        }
        // Children come after this object's own components, so a parent's OnCreate runs before
        // those of its children.
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.RefreshActivation();
        }
    }

    /// <summary>Runs creation hooks for an object built inactive (templates) whose active flag is already set.</summary>
    internal void ActivateBuiltHierarchy()
    {
        // Resetting the value makes RefreshActivation see a change; otherwise an object already
        // marked active would return early and its creation hooks would not run.
        ActiveInHierarchy = false;
        RefreshActivation();
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // The flag alone changes here; ActivateComponent reads it when the object next becomes
        // active.
        if (!ActiveInHierarchy || !component.Created)
        {
            return;
        }
        var world = World.Current;
        if (component.Enabled)
        {
            world.Register(component);
            World.Invoke(component, static c => c.OnActivated());
        }
        else
        {
            World.Invoke(component, static c => c.OnDeactivated());
            world.Unregister(component);
        }
    }

    internal void RemoveComponentNow(Component component)
    {
        // Taken out of the list first, so lookups made by the hooks below no longer find it.
        // IsDestroyed is set last, so during those hooks the component does not yet compare equal
        // to null.
        if (component.IsDestroyed || !_components.Remove(component))
        {
            return;
        }
        if (ActiveInHierarchy)
        {
            DeactivateComponent(component);
        }
        if (component.Created)
        {
            World.Invoke(component, static c => c.OnDestroyed());
        }
        component.IsDestroyed = true;
    }

    internal void RemoveComponentsForDestroy()
    {
        foreach (var component in _components)
        {
            // OnDestroyed pairs with OnCreate: a component on an object that was never activated
            // gets neither.
            if (component.Created)
            {
                World.Invoke(component, static c => c.OnDestroyed());
            }
            component.IsDestroyed = true;
        }
        _components.Clear();
        _scene?.RemoveRoot(this);
        _scene = null;
    }

    private void ActivateComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (!component.Created)
        {
            // Marked before the hook runs, so if OnCreate causes another activation, it is not run
            // a second time.
            component.Created = true;
            World.Invoke(component, static c => c.OnCreate());
            // OnCreate may have deactivated the object or destroyed the component, and then it
            // must be neither registered nor told it is active.
            if (!ActiveInHierarchy || component.IsDestroyed)
            {
                return;
            }
        }
        // A disabled component still gets OnCreate; OnActivated waits until Enabled is set.
        if (component.Enabled)
        {
            World.Current.Register(component);
            World.Invoke(component, static c => c.OnActivated());
        }
    }

    private void DeactivateComponent(Component component)
    {
        if (!component.Created)
        {
            return;
        }
        var world = World.Current;
        // Done for disabled components too, because disabling leaves routines running and only
        // deactivation stops them.
        world.Routines.StopAll(component);
        if (component.Enabled)
        {
            World.Invoke(component, static c => c.OnDeactivated());
            world.Unregister(component);
        }
    }
}
