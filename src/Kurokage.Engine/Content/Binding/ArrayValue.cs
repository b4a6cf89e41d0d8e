/*
 * Copies the sources' results into a new T[] in source order, passing the same node array to each
 * so references land in the instance being built.
 */
namespace Kurokage.Engine.Content.Binding;

/// <summary>A fresh array per instance.</summary>
internal sealed class ArrayValue<T> : ValueSource
{
    private readonly ValueSource[] _items;

    public ArrayValue(ValueSource[] items) => _items = items;

    public override object? Produce(SceneObject[] nodes)
    {
        var array = new T[_items.Length];
        for (var i = 0; i < _items.Length; i++)
        {
            array[i] = (T)_items[i].Produce(nodes)!;
        }
        return array;
    }
}
