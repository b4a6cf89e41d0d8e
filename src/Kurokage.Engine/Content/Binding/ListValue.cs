namespace Kurokage.Engine.Content.Binding;

/// <summary>A fresh <see cref="List{T}"/> per instance, so instances never share a list they may change.</summary>
internal sealed class ListValue<T> : ValueSource
{
    private readonly ValueSource[] _items;

    public ListValue(ValueSource[] items) => _items = items;

    public override object? Produce(SceneObject[] nodes)
    {
        var list = new List<T>(_items.Length);
        foreach (var item in _items)
        {
            list.Add((T)item.Produce(nodes)!);
        }
        return list;
    }
}
