namespace Kurokage.Engine;

/// <summary>
/// Notifications between subsystems: every active component in the loaded scenes implementing
/// <typeparamref name="T"/> is collected first, then called, so receivers created or destroyed by a call do not
/// disturb the delivery.
/// </summary>
public static class Broadcast<T>
    where T : class
{
    [ThreadStatic]
    private static List<T>? _receivers;

    public static void Send(Action<T> call)
    {
        var receivers = _receivers ??= [];
        // A receiver may broadcast in turn: deliver from a private list when the shared one is busy.
        var list = receivers.Count == 0 ? receivers : [];
        SceneObject.FindObjectsOfType(list);
        try
        {
            foreach (var receiver in list)
            {
                if (receiver is Component component && component.IsDestroyed)
                {
                    continue;
                }
                try
                {
                    call(receiver);
                }
                catch (Exception error)
                {
                    Diagnostics.EngineConsole.Log($"{typeof(T).Name} receiver {receiver.GetType().Name} failed: {error.Message}");
                }
            }
        }
        finally
        {
            list.Clear();
        }
    }
}
