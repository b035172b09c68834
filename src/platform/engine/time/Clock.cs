namespace Carom.Engine;

/// <summary>
/// The game's sense of time. One frame is always exactly 1/60 s of game time at a time scale of 1, whatever the
/// screen does, because many rules count frames. Real time runs on while game time is scaled or stopped.
/// </summary>
public sealed class Clock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    public static Clock? Current { get; internal set; }

    public long Frame { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the start.</summary>
    public double RealTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Game seconds that the current frame covers.</summary>
    public float DeltaTime => FrameSeconds * TimeScale;

    /// <summary>The date and time at the start, from which <see cref="Now"/> counts on in real time.</summary>
    public DateTime StartDate { get; init; } = DateTime.Now;

    public DateTime Now => StartDate.AddSeconds(RealTime);

    internal void Advance()
    {
        Frame++;
        Time += DeltaTime;
        RealTime += FrameSeconds;
    }
}
