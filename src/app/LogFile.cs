namespace Carom;

/// <summary>
/// Writes every line of the game's log to <c>game.log</c>, from whichever thread logs it. When the file grows past
/// its limit it becomes <c>game.1.log</c>, replacing the one before, so the two never hold much more than twice it. A
/// warning or error that comes again and again, as one raised in every frame does, is written once, then as a count
/// at most once a minute and when the log closes. Where the file cannot be written the lines go to the standard error.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "game.log";
    public const string OlderName = "game.1.log";
    public const long MaxBytes = 1024 * 1024;

    // Distinct warnings and errors remembered for their repeats; past this many the counts are written and forgotten.
    private const int RememberedRepeats = 64;
    private static readonly TimeSpan CountEvery = TimeSpan.FromMinutes(1);

    private readonly Lock _guard = new();
    private readonly Dictionary<(LogLevel Level, string Text), Repeat> _repeats = [];
    private readonly string _path;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _now;
    private TextWriter _writer;
    private bool _toFile;
    private long _bytes;

    public LogFile(string folder, long maxBytes = MaxBytes, Func<DateTime>? now = null)
    {
        _path = Path.Combine(folder, Name);
        _maxBytes = maxBytes;
        _now = now ?? (() => DateTime.Now);
        try
        {
            Directory.CreateDirectory(folder);
            _writer = Open();
            _toFile = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The game plays without its folder; the log is the one place that can still tell what happened.
            _writer = Console.Error;
            _writer.WriteLine($"{_path} cannot be written ({error.Message}): the log goes to the standard error");
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_guard)
        {
            foreach (var (key, repeat) in _repeats)
                WriteCount(key, repeat, frame: null);
            _repeats.Clear();
            if (_toFile)
                _writer.Dispose();
        }
    }

    private void Write(LogLine line)
    {
        var now = _now();
        lock (_guard)
        {
            if (line.Level != LogLevel.Info && Repeated(line, now))
                return;
            WriteText($"{now:yyyy-MM-dd HH:mm:ss.fff} {line.Level,-7} [{line.Frame}] {line.Text}");
        }
    }

    // True when the line was written before and is only counted now.
    private bool Repeated(LogLine line, DateTime now)
    {
        var key = (line.Level, line.Text);
        if (_repeats.TryGetValue(key, out var repeat))
        {
            repeat.Unsaid++;
            if (now - repeat.Said >= CountEvery)
                WriteCount(key, repeat, line.Frame);
            return true;
        }

        if (_repeats.Count >= RememberedRepeats)
        {
            foreach (var (known, earlier) in _repeats)
                WriteCount(known, earlier, line.Frame);
            _repeats.Clear();
        }

        _repeats[key] = new Repeat { Said = now };
        return false;
    }

    private void WriteCount((LogLevel Level, string Text) key, Repeat repeat, long? frame)
    {
        if (repeat.Unsaid == 0)
            return;
        var now = _now();
        var firstLine = key.Text.Split('\n')[0].TrimEnd('\r');
        var times = repeat.Unsaid == 1 ? "once more" : $"{repeat.Unsaid} more times";
        WriteText($"{now:yyyy-MM-dd HH:mm:ss.fff} {key.Level,-7} [{frame?.ToString() ?? "-"}] " +
            $"Said {times} since {repeat.Said:HH:mm:ss}: {firstLine}");
        repeat.Unsaid = 0;
        repeat.Said = now;
    }

    private void WriteText(string text)
    {
        if (_toFile && _bytes + text.Length + 1 > _maxBytes)
            Rotate();
        _writer.WriteLine(text);
        _bytes += text.Length + 1;
    }

    private void Rotate()
    {
        try
        {
            _writer.Dispose();
            File.Move(_path, Path.Combine(Path.GetDirectoryName(_path)!, OlderName), overwrite: true);
            _writer = Open();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _toFile = false;
            _writer = Console.Error;
            _writer.WriteLine($"{_path} cannot be turned over ({error.Message}): the log goes to the standard error");
        }
    }

    private StreamWriter Open()
    {
        var writer = new StreamWriter(_path, append: true) { AutoFlush = true };
        _bytes = writer.BaseStream.Length;
        return writer;
    }

    private sealed class Repeat
    {
        public int Unsaid;
        public DateTime Said;
    }
}
