namespace Carom.Ui;

/// <summary>The overlay that covers the screen while the next level is set up under it.</summary>
public sealed partial class LoadingLevel : Component
{
    /// <summary>Runs once the overlay has gone again; cleared after use.</summary>
    public Action? CloseAction;

    /// <summary>Covers the screen, runs the load under it, holds for the idle time, then uncovers.</summary>
    public void Play(float idleTime, Action LoadAction)
    {
        SceneObject.SetActive(true);
        LoadAction();
        Delays.After(idleTime, Close, SceneObject).Forget();
    }

    private void Close()
    {
        SceneObject.SetActive(false);
        var close = CloseAction;
        CloseAction = null;
        close?.Invoke();
    }
}
