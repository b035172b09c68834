namespace Carom.Levels;

/// <summary>A level file that cannot be played, with where the trouble is.</summary>
public sealed class LevelFileException(string file, int line, string problem, Exception? inner = null)
    : Exception($"{file}:{line}: {problem}", inner)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
