using Kurokage.Engine.Content.Binding;

namespace Kurokage.Engine.Content;

/// <summary>
/// A tree of objects loaded from content/Resources/&lt;path&gt;.json, compiled once: instantiating it only creates
/// objects and components and sets their fields.
/// </summary>
public sealed class ObjectTemplate : INodeScope
{
    internal ObjectTemplate(string path, TemplateNode[] nodes)
    {
        Path = path;
        Nodes = nodes;
    }

    /// <summary>The resource path it was loaded from, e.g. "PowerUps/PickUps/FirePowerUp".</summary>
    public string Path { get; }

    /// <summary>The root object's name, which instances take.</summary>
    public string Name => Root.Name;

    internal TemplateNode Root => Nodes[0];

    /// <summary>Every object of the tree in pre-order (parents before children).</summary>
    internal TemplateNode[] Nodes { get; }

    /// <summary>Whether the root object of the tree carries a component of class <typeparamref name="T"/> (or a subclass).</summary>
    public bool RootHas<T>()
        where T : class
    {
        foreach (var component in Root.Components)
        {
            if (typeof(T).IsAssignableFrom(component.Map.Type))
            {
                return true;
            }
        }
        return false;
    }

    public override string ToString() => Name;

    int INodeScope.FindNode(string path) => Root.Find(path)?.Index ?? -1;
}
