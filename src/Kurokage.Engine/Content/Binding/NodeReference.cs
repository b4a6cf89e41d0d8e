namespace Kurokage.Engine.Content.Binding;

/// <summary>An object of the template tree being built (by pre-order index), as an object, a transform or a component.</summary>
internal sealed class NodeReference : ValueSource
{
    private readonly int _index;
    private readonly Type _kind;

    public NodeReference(int index, Type kind)
    {
        _index = index;
        _kind = kind;
    }

    public override object? Produce(SceneObject[] nodes) => Resolve(nodes[_index], _kind);

    /// <summary>The form of <paramref name="target"/> that a field of type <paramref name="kind"/> holds.</summary>
    public static object? Resolve(SceneObject target, Type kind)
    {
        if (kind == typeof(SceneObject))
        {
            return target;
        }
        if (kind == typeof(Transform))
        {
            return target.Transform;
        }
        foreach (var component in target.Components)
        {
            if (kind.IsInstanceOfType(component))
            {
                return component;
            }
        }
        return null;
    }

    /// <summary>Whether a field of this type holds a scene object, a transform, a component or a component interface.</summary>
    public static bool IsReferenceKind(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface;
}
