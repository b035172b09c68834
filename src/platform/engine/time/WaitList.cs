using System.Runtime.ExceptionServices;
using System.Threading.Tasks.Sources;

namespace Carom.Engine;

/// <summary>
/// The pending awaitable waits of a running game, checked once a frame. What an await hangs on is kept and used
/// again once its wait is over, so that waiting, as enemies, traps and the home screen's heroes do all through a
/// level, makes no garbage.
/// </summary>
internal sealed class WaitList(Clock clock)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private readonly Stack<Source> _free = new();

    public int Count => _entries.Count;

    public ValueTask Add(SceneObject? owner, Func<bool> isOver) => Add(new Entry(owner, Until.Condition, isOver, 0));

    /// <summary>Over once game time, or real time, reaches <paramref name="time"/>.</summary>
    public ValueTask AddTime(SceneObject? owner, double time, bool realTime) =>
        Add(new Entry(owner, realTime ? Until.RealTime : Until.GameTime, null, time));

    public ValueTask AddFrame(SceneObject? owner, long frame) => Add(new Entry(owner, Until.Frame, null, frame));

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
            entry.Source!.Complete(null);
        _due.Clear();
    }

    public void Clear() => _entries.Clear();

    private ValueTask Add(Entry entry)
    {
        var source = _free.Count > 0 ? _free.Pop() : new Source(this);
        _entries.Add(entry with { Source = source });
        return new ValueTask(source, source.Version);
    }

    // A condition that throws fails its wait, and the wait is dropped.
    private bool Check(Entry entry, out bool failed)
    {
        failed = false;
        try
        {
            return entry.Kind switch
            {
                Until.GameTime => clock.Time >= entry.Time - 1e-9,
                Until.RealTime => clock.RealTime >= entry.Time - 1e-9,
                Until.Frame => clock.Frame >= entry.Time,
                _ => entry.Condition!(),
            };
        }
        catch (Exception error)
        {
            entry.Source!.Complete(error);
            failed = true;
            return true;
        }
    }

    private enum Until
    {
        Condition,
        GameTime,
        RealTime,
        Frame,
    }

    private readonly record struct Entry(SceneObject? Owner, Until Kind, Func<bool>? Condition, double Time)
    {
        public Source? Source { get; init; }
    }

    /// <summary>
    /// What one await hangs on. Everything runs on the game's thread, so the code after the await goes on at once,
    /// inside the frame's sweep of waits, as it always has; a wait whose owner went is never finished, and its
    /// source is left to the collector with the code that waited on it.
    /// </summary>
    private sealed class Source(WaitList list) : IValueTaskSource
    {
        private Action<object?>? _continuation;
        private object? _state;
        private bool _over;
        private Exception? _error;

        public short Version { get; private set; }

        public ValueTaskSourceStatus GetStatus(short token) =>
            !_over ? ValueTaskSourceStatus.Pending :
            _error == null ? ValueTaskSourceStatus.Succeeded : ValueTaskSourceStatus.Faulted;

        public void OnCompleted(Action<object?> continuation, object? state, short token,
            ValueTaskSourceOnCompletedFlags flags)
        {
            if (_over)
            {
                continuation(state);
                return;
            }

            (_continuation, _state) = (continuation, state);
        }

        public void GetResult(short token)
        {
            if (token != Version || !_over)
                throw new InvalidOperationException("A wait is awaited once, after it is over.");
            var error = _error;
            (_over, _error, _continuation, _state) = (false, null, null, null);
            Version++;
            list._free.Push(this);
            if (error != null)
                ExceptionDispatchInfo.Throw(error);
        }

        public void Complete(Exception? error)
        {
            (_over, _error) = (true, error);
            var (continuation, state) = (_continuation, _state);
            (_continuation, _state) = (null, null);
            continuation?.Invoke(state);
        }
    }
}
