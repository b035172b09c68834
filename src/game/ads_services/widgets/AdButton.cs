namespace Carom;

/// <summary>A pressable rectangle. Switched off, it no longer reacts to clicks itself.</summary>
public sealed class AdButton : Component
{
    private Action? _onClick;

    public void AddListener(Action action) => _onClick += action;

    public void RemoveAllListeners() => _onClick = null;

    public int ListenerCount => _onClick?.GetInvocationList().Length ?? 0;

    public void Click()
    {
        if (IsActiveAndEnabled)
            _onClick?.Invoke();
    }
}
