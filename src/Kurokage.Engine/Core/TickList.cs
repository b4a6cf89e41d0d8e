namespace Kurokage.Engine;

/// <summary>
/// Components receiving one kind of tick, in registration order. Removal during a pass leaves a hole that is
/// compacted afterwards; components added during a pass wait for the next one.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    public void Add(Component component)
    {
        if (_index.ContainsKey(component))
        {
            return;
        }
        _index[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (_index.Remove(component, out var slot))
        {
            _items[slot] = null;
            _holes++;
        }
    }

    public void Run(Action<Component> hook)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _items[i];
            if (component is not null)
            {
                World.Invoke(component, hook);
            }
        }
        Compact();
    }

    private void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var component = _items[read];
            if (component is null)
            {
                continue;
            }
            _items[write] = component;
            _index[component] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
