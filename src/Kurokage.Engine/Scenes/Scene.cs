namespace Kurokage.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    // Membership test in constant time: every instantiate adds a root, and levels hold hundreds of them.
    private readonly HashSet<SceneObject> _rootSet = new(ReferenceEqualityComparer.Instance);

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root)
    {
        if (_rootSet.Add(root))
        {
            _roots.Add(root);
        }
        root.AssignScene(this);
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (_rootSet.Remove(root))
        {
            _roots.Remove(root);
        }
    }
}
