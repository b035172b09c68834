namespace Carom.Levels;

/// <summary>Where things start in a level file, so that a rule that fails can point at its line.</summary>
internal sealed class LevelLines
{
    public Dictionary<string, int> Keys { get; } = [];

    public List<int> Objects { get; } = [];

    public List<int> Solution { get; } = [];

    public int Of(string key) => Keys.GetValueOrDefault(key, 1);
}
