namespace Carom.Engine;

/// <summary>
/// Listeners called in the order they were added. One that throws is logged, and the others still hear the event.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke()
    {
        foreach (var listener in _listeners)
        {
            try
            {
                listener();
            }
            catch (Exception error)
            {
                Log.Exception(error, "a listener");
            }
        }
    }

    /// <summary>The same listeners for a copy, bound to its parts where they were bound to the original's.</summary>
    internal void CopyTo(UiEvent copy, Func<object?, object?> remap)
    {
        foreach (var listener in _listeners)
            copy.AddListener(Rebind(listener, remap));
    }

    internal static T Rebind<T>(T listener, Func<object?, object?> remap) where T : Delegate
    {
        var target = listener.Target;
        var moved = remap(target);
        if (target == null || ReferenceEquals(moved, target))
            return listener;
        return (T)Delegate.CreateDelegate(typeof(T), moved, listener.Method);
    }
}
