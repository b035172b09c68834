using Carom.Services;

namespace Carom.Tools.Verbs;

/// <summary>
/// The save under fire: it reads the record a data folder holds, as the game does when it starts, and prints
/// "read N" (its number), "read nothing" or "read broken"; then it saves a record that changes every time, over and
/// over, and prints the number of each save once it is whole on the disk. The reliability tests kill it at random
/// moments and see what the next start reads. Each record carries its number as its coins, and a level list whose
/// length changes with it, so that the file grows and shrinks from one save to the next.
/// </summary>
internal static class SaveLoopVerb
{
    private const int LongestList = 40;
    private const string Key = "gameData";

    public static int Run(TextWriter output, string dataFolder, int count)
    {
        using var store = new SaveFile(Path.Combine(dataFolder, SaveFile.FileName));
        Log.Reset();
        var known = store.Exists(Key) ? store.Load<GameData>(Key) : null;
        output.WriteLine(Log.ErrorCount > 0 ? "read broken" : known == null ? "read nothing" : $"read {known.Coins}");
        if (store.ReadOnly)
            output.WriteLine("read-only");
        output.Flush();
        var first = (known?.Coins ?? 0) + 1;
        for (var number = first; count <= 0 || number < first + count; number++)
        {
            if (!store.Save(Key, Record(number)))
                return 1;
            output.WriteLine(number);
            output.Flush();
        }

        return 0;
    }

    /// <summary>The record of the save with this number; a test rebuilds it to compare.</summary>
    public static GameData Record(int number)
    {
        var record = GameData.FirstRun();
        record.Coins = number;
        record.ListHeroGameData![0].ListLevelData =
            [.. Enumerable.Range(1, number % LongestList).Select(level => new LevelData { Id = level, Stars = number % 4 })];
        return record;
    }
}
