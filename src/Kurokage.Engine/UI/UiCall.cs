using System.Reflection;
using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.UI;

/// <summary>
/// One call a template wires to a UI event: a public parameterless method, by name, on a component of
/// <see cref="target"/> (the event's own object when unset). The method is looked up on first use and kept.
/// </summary>
public sealed class UiCall
{
    public SceneObject? target;

    /// <summary>Class name of the component; empty takes the first component that has the method.</summary>
    public string component = "";

    public string method = "";

    private Component? _boundTo;
    private Action? _bound;
    private bool _reported;

    internal void Invoke(Component owner)
    {
        if (_bound is null || _boundTo is null || _boundTo.IsDestroyed)
        {
            Bind(owner);
        }
        _bound?.Invoke();
    }

    private void Bind(Component owner)
    {
        _bound = null;
        _boundTo = null;
        var on = target ?? owner.SceneObject;
        if (!on.IsDestroyed)
        {
            foreach (var candidate in on.Components)
            {
                if (component.Length > 0 && candidate.GetType().Name != component)
                {
                    continue;
                }
                var found = candidate.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
                if (found is not null && found.ReturnType == typeof(void))
                {
                    _boundTo = candidate;
                    _bound = found.CreateDelegate<Action>(candidate);
                    return;
                }
            }
        }
        if (!_reported)
        {
            _reported = true;
            var where = component.Length > 0 ? component : "any component";
            EngineConsole.Log($"UI call on '{owner.Name}': no public void {method}() on {where} of '{on.Name}'");
        }
    }
}
