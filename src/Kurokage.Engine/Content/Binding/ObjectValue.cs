namespace Kurokage.Engine.Content.Binding;

/// <summary>A fresh plain object (a class with public fields) per instance, its constructor defaults overridden.</summary>
internal sealed class ObjectValue : ValueSource
{
    private readonly MemberMap _map;
    private readonly MemberAssignment[] _assignments;

    public ObjectValue(MemberMap map, MemberAssignment[] assignments)
    {
        _map = map;
        _assignments = assignments;
    }

    public override object? Produce(SceneObject[] nodes)
    {
        var created = _map.Create();
        MemberAssignment.ApplyAll(_assignments, created, nodes);
        return created;
    }
}
