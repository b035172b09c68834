namespace Carom;

/// <summary>Writes every line of the game's log to <c>game.log</c>, from whichever thread logs it.</summary>
internal sealed class LogFile : IDisposable
{
    public const string Name = "game.log";

    private readonly StreamWriter _writer;
    private readonly Lock _guard = new();

    public LogFile(string folder)
    {
        Directory.CreateDirectory(folder);
        _writer = new StreamWriter(Path.Combine(folder, Name), append: true) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_guard)
            _writer.Dispose();
    }

    private void Write(LogLine line)
    {
        var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level,-7} [{line.Frame}] {line.Text}";
        lock (_guard)
            _writer.WriteLine(text);
    }
}
