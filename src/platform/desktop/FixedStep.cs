namespace Carom.Desktop;

/// <summary>
/// Counts the game frames that real time has made due: exactly one per 1/60 s. A machine that falls behind catches
/// up a few frames at a time and then lets the rest go, so that the game slows down rather than racing.
/// </summary>
public sealed class FixedStep
{
    /// <summary>The most frames stepped for one picture.</summary>
    public const int MostCatchUp = 4;

    private const long NanosecondsPerSecond = 1_000_000_000;

    // Kept in sixtieths of a nanosecond, so that a frame is a whole number.
    private const long Frame = NanosecondsPerSecond;

    private long _last = -1;
    private long _owed;

    /// <summary>Frames dropped so far because the machine could not keep up.</summary>
    public long Dropped { get; private set; }

    /// <summary>How many frames to step now.</summary>
    public int Due(long nowNanoseconds)
    {
        if (_last < 0)
        {
            _last = nowNanoseconds;
            return 1;
        }

        _owed += (nowNanoseconds - _last) * Clock.FramesPerSecond;
        _last = nowNanoseconds;
        var due = _owed / Frame;
        if (due > MostCatchUp)
        {
            Dropped += due - MostCatchUp;
            _owed = 0;
            return MostCatchUp;
        }

        _owed -= due * Frame;
        return (int)due;
    }

    /// <summary>Nanoseconds until the next frame is due.</summary>
    public long UntilNext() => Math.Max(0, (Frame - _owed + Clock.FramesPerSecond - 1) / Clock.FramesPerSecond);

    /// <summary>Forgets the time gone, as after the window was minimised: nothing is owed.</summary>
    public void Restart()
    {
        _last = -1;
        _owed = 0;
    }
}
