namespace Carom.Engine;

/// <summary>A scene on its way in. It gets ready over a few frames, then waits until it may take over.</summary>
public sealed class SceneLoad
{
    /// <summary>How far a load comes before it waits to be allowed in, as with any engine of this kind.</summary>
    public const float Prepared = 0.9f;

    private const int FramesToPrepare = 3;

    private readonly TaskCompletionSource _done = new();
    private int _frames;

    internal SceneLoad(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>From 0 to <see cref="Prepared"/> while preparing; 1 once the scene has taken over.</summary>
    public float Progress { get; private set; }

    public bool AllowActivation { get; set; }

    public bool IsDone => _done.Task.IsCompleted;

    public Task Done => _done.Task;

    internal void Tick()
    {
        _frames++;
        Progress = MathF.Min(Prepared, Prepared * _frames / FramesToPrepare);
    }

    internal void Complete()
    {
        Progress = 1;
        _done.TrySetResult();
    }
}
