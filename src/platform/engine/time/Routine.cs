using System.Collections;

namespace Carom.Engine;

/// <summary>A step routine: a sequence of steps with waits between them, run by the frame loop.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private Routine? _inner;

    internal Routine(SceneObject? owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public SceneObject? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs up to the next wait that is not yet over. False once the routine has ended.</summary>
    internal bool Step(Clock clock)
    {
        while (IsRunning)
        {
            if (Owner != null && (Owner.IsDestroyed || !Owner.ActiveInHierarchy && Owner.Scene != null))
                IsRunning = false;
            else if (_wait != null && !_wait.IsOver(clock) || _inner is { IsRunning: true })
                return true;
            else if (!Advance(clock))
                return true;
        }

        return false;
    }

    // False when the routine yielded and must wait for the next frame.
    private bool Advance(Clock clock)
    {
        _wait = null;
        _inner = null;
        var top = _stack.Peek();
        bool moved;
        try
        {
            moved = top.MoveNext();
        }
        catch (Exception error)
        {
            Log.Exception(error, Owner == null ? "routine" : $"{Owner.Name} routine");
            IsRunning = false;
            return false;
        }

        if (!moved)
        {
            _stack.Pop();
            if (_stack.Count == 0)
                IsRunning = false;
            return true;
        }

        switch (top.Current)
        {
            case null:
                return false;
            case Wait wait:
                _wait = wait;
                wait.Begin(clock);
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                return true;
            case Routine routine:
                _inner = routine;
                return true;
            case Task task:
                _wait = Wait.For(task);
                return true;
            default:
                return false;
        }
    }
}
