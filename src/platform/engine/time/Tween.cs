namespace Carom.Engine;

/// <summary>
/// A value changed smoothly over time. It runs in game time, and ends quietly, without its
/// completion, when its owner is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly TaskCompletionSource _done = new();
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private Action? _onComplete;
    private float _elapsed;

    internal Tween(SceneObject? owner, float duration, Action<float> apply)
    {
        Owner = owner;
        Duration = MathF.Max(0, duration);
        _apply = apply;
    }

    public SceneObject? Owner { get; }

    public float Duration { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Completes when the tween reaches its end; never, if it is killed or its owner goes first.</summary>
    public Task Done => _done.Task;

    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        _curve = null;
        return this;
    }

    public Tween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops where it is, or jumps to the end and completes when asked.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;
        if (complete)
            Finish();
        IsRunning = false;
    }

    /// <summary>Moves on by one frame. False once it has ended.</summary>
    internal bool Step(Clock clock)
    {
        if (!IsRunning)
            return false;
        if (Owner is { IsDestroyed: true })
        {
            IsRunning = false;
            return false;
        }

        _elapsed += clock.DeltaTime;
        if (_elapsed + 1e-6f < Duration)
        {
            Apply(_elapsed / Duration);
            return true;
        }

        Finish();
        IsRunning = false;
        return false;
    }

    /// <summary>Shows the first value at once, as a tween that has just begun would.</summary>
    internal void Begin() => Apply(0);

    private void Apply(float t)
    {
        try
        {
            _apply(_curve?.Evaluate(t) ?? _ease.Apply(t));
        }
        catch (Exception error)
        {
            Log.Exception(error, "tween");
            IsRunning = false;
        }
    }

    private void Finish()
    {
        Apply(1);
        if (!IsRunning)
            return;
        IsRunning = false;
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception error)
        {
            Log.Exception(error, "tween completion");
        }

        _done.TrySetResult();
    }
}
