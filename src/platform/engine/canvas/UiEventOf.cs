/*
 * Adding or removing a listener replaces the array instead of changing it, so a listener may do
 * either during Invoke: the running loop keeps to the array it began with, and the change counts
 * from the next Invoke.
 */
namespace Carom.Engine;

/// <summary>Listeners that hear a value, called in the order they were added.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Of equal listeners the one added last goes; an unknown one gives -1 and changes nothing.
        var index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
            _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
        {
            try
            {
                listener(value);
            }
            catch (Exception error)
            {
                Log.Exception(error, "a listener");
            }
        }
    }

    internal void CopyTo(UiEvent<T> copy, Func<object?, object?> remap)
    {
        foreach (var listener in _listeners)
            copy.AddListener(UiEvent.Rebind(listener, remap));
    }
}
