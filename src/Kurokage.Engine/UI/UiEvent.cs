using Kurokage.Engine.Diagnostics;

namespace Kurokage.Engine.UI;

/// <summary>What a UI control does when it fires: the template's <see cref="calls"/>, then listeners added by code.</summary>
public sealed class UiEvent
{
    public List<UiCall> calls = [];

    private readonly List<Action> _listeners = [];

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Runs every call; one that throws is logged and the rest still run.</summary>
    internal void Invoke(Component owner)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            try
            {
                calls[i].Invoke(owner);
            }
            catch (Exception error)
            {
                Report(owner, error);
            }
        }
        for (var i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
            }
            catch (Exception error)
            {
                Report(owner, error);
            }
        }
    }

    private static void Report(Component owner, Exception error) =>
        EngineConsole.Log($"{owner.GetType().Name} on '{owner.Name}' failed: {error.Message}");
}
