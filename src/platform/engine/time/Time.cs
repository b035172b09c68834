namespace Carom.Engine;

/// <summary>The running game's clock, for code that has no other way to reach it.</summary>
public static class Time
{
    private static Clock Clock => Clock.Current ?? throw new InvalidOperationException("No game is running.");

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.FrameSeconds;

    public static float Now => (float)Clock.Time;

    public static float RealNow => (float)Clock.RealTime;

    public static long FrameCount => Clock.Frame;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static DateTime Date => Clock.Now;
}
