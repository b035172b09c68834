namespace Carom.Engine;

/// <summary>What a routine yields to wait. Yielding null waits one frame; yielding a routine waits for it.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new ForSeconds(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new ForSeconds(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition, until: true);

    public static Wait While(Func<bool> condition) => new ForCondition(condition, until: false);

    public static Wait For(Task task) => new ForCondition(() => task.IsCompleted, until: true);

    /// <summary>Called once when the routine starts waiting on this.</summary>
    internal virtual void Begin(Clock clock)
    {
    }

    internal abstract bool IsOver(Clock clock);

    // Over on a later frame at the earliest: a routine that waits a frame's worth of game time while the game is
    // paused waits zero seconds, and would otherwise go round for ever inside one frame.
    private sealed class ForSeconds(float seconds, bool realTime) : Wait
    {
        private double _until;
        private long _begun;

        internal override void Begin(Clock clock)
        {
            _until = (realTime ? clock.RealTime : clock.Time) + seconds;
            _begun = clock.Frame;
        }

        internal override bool IsOver(Clock clock) =>
            clock.Frame > _begun && (realTime ? clock.RealTime : clock.Time) >= _until - 1e-9;
    }

    private sealed class ForCondition(Func<bool> condition, bool until) : Wait
    {
        internal override bool IsOver(Clock clock) => condition() == until;
    }
}
