namespace Carom.Engine;

/// <summary>The pending awaitable waits of a running game, checked once a frame.</summary>
internal sealed class WaitList
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];

    public int Count => _entries.Count;

    public Task Add(SceneObject? owner, Func<bool> isOver)
    {
        var source = new TaskCompletionSource();
        _entries.Add(new(owner, isOver, source));
        return source.Task;
    }

    public void Run()
    {
        _due.Clear();
        for (var index = 0; index < _entries.Count; index++)
        {
            var entry = _entries[index];
            var gone = entry.Owner is { IsDestroyed: true };
            if (gone || Check(entry, out gone))
            {
                _entries.RemoveAt(index--);
                if (!gone)
                    _due.Add(entry);
            }
        }

        // Resumed after the sweep, so that waits they start in turn are checked from the next frame on.
        foreach (var entry in _due)
            entry.Source.TrySetResult();
        _due.Clear();
    }

    public void Clear() => _entries.Clear();

    // A condition that throws fails its task, and the wait is dropped.
    private static bool Check(Entry entry, out bool failed)
    {
        failed = false;
        try
        {
            return entry.IsOver();
        }
        catch (Exception error)
        {
            entry.Source.TrySetException(error);
            failed = true;
            return true;
        }
    }

    private readonly record struct Entry(SceneObject? Owner, Func<bool> IsOver, TaskCompletionSource Source);
}
