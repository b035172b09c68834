namespace Carom.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>
/// The game's log. Lines go to every sink that is listening; the last few hundred are kept so that a test or a tool
/// can read what happened.
/// </summary>
public static class Log
{
    private const int Kept = 2000;

    private static readonly Queue<LogLine> Recent = new();
    private static readonly Lock Guard = new();
    private static Action<LogLine>? _sinks;

    /// <summary>Lines logged at error level since the last <see cref="Reset"/>.</summary>
    public static int ErrorCount { get; private set; }

    public static int WarningCount { get; private set; }

    public static event Action<LogLine> Written
    {
        add { lock (Guard) _sinks += value; }
        remove { lock (Guard) _sinks -= value; }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    public static void Exception(Exception exception, string? where = null) =>
        Write(LogLevel.Error, where == null ? exception.ToString() : $"{where}: {exception}");

    public static LogLine[] Lines()
    {
        lock (Guard)
            return [.. Recent];
    }

    public static void Reset()
    {
        lock (Guard)
        {
            Recent.Clear();
            ErrorCount = 0;
            WarningCount = 0;
        }
    }

    private static void Write(LogLevel level, string text)
    {
        Action<LogLine>? sinks;
        var line = new LogLine(level, text, Clock.Current?.Frame ?? 0);
        lock (Guard)
        {
            if (level == LogLevel.Error)
                ErrorCount++;
            else if (level == LogLevel.Warning)
                WarningCount++;
            Recent.Enqueue(line);
            while (Recent.Count > Kept)
                Recent.Dequeue();
            sinks = _sinks;
        }

        sinks?.Invoke(line);
    }
}
