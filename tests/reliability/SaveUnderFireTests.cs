using System.Diagnostics;
using Carom.Services;

namespace Carom.Tests.Reliability;

/// <summary>The save file when the program dies in the middle of a save, as a phone kills a game it needs room from.</summary>
public sealed class SaveUnderFireTests : IDisposable
{
    private const int Kills = 200;

    // Copies of the saving program killed side by side, each on a data folder of its own, to keep the run short.
    private const int SideBySide = 4;

    // The program takes about a quarter of a second to start and then saves every few milliseconds: kills spread
    // over this span fall before its first save, between saves and in the middle of one.
    private const int EarliestKillMs = 150;
    private const int LatestKillMs = 500;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string _root = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_kill_at_any_moment_leaves_the_old_record_or_the_new_one_for_the_next_start()
    {
        var random = new Random(11);
        var folders = Enumerable.Range(0, SideBySide).Select(copy => Path.Combine(_root, $"copy{copy}")).ToArray();
        // The last save each copy said was whole, and whether it had begun another when it died.
        var saved = new int[SideBySide];
        for (var round = 0; round < Kills / SideBySide; round++)
        {
            var children = folders.Select(folder => new ToolChild("save-loop", folder)).ToArray();
            var deadlines = children.Select(_ => random.Next(EarliestKillMs, LatestKillMs)).ToArray();
            var started = Stopwatch.StartNew();
            foreach (var (child, deadline) in children.Zip(deadlines).OrderBy(pair => pair.Second))
            {
                var wait = deadline - (int)started.ElapsedMilliseconds;
                if (wait > 0)
                    Thread.Sleep(wait);
                child.Kill();
            }

            for (var copy = 0; copy < SideBySide; copy++)
            {
                using var child = children[copy];
                var lines = child.Lines;
                if (lines.Length > 0)
                    Assert.Equal(ExpectedRead(saved[copy]), lines[0]);
                var numbers = lines.Skip(1).Select(int.Parse).ToArray();
                if (numbers.Length > 0)
                    saved[copy] = numbers[^1];
                // The save in flight when it died counts as whole or not at all.
                var onDisk = ReadAsTheGameDoes(folders[copy]);
                Assert.True(onDisk == saved[copy] || onDisk == saved[copy] + 1,
                    $"round {round}, copy {copy}: said {saved[copy]}, the file holds {onDisk}");
                saved[copy] = onDisk;
            }
        }

        Assert.True(saved.Sum() > Kills, $"the copies made only {saved.Sum()} saves between {Kills} kills");
        foreach (var folder in folders)
            Assert.Empty(Directory.GetFiles(folder, "*unreadable*"));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_plays_on_without_touching_the_save()
    {
        var folder = Path.Combine(_root, "shared");
        using var first = new ToolChild("save-loop", folder);
        Assert.True(first.WaitForLine(line => line == "3", Patience), "the first copy never saved");

        // The second reads the record, says it may not write, and its saves come to nothing.
        using (var second = new ToolChild("save-loop", folder, "--count", "5"))
        {
            Assert.True(second.WaitForExit(Patience), "the second copy never ended");
            Assert.Equal(["read-only"], second.Lines.Skip(1));
            Assert.StartsWith("read ", second.Lines[0]);
            Assert.NotEqual("read broken", second.Lines[0]);
        }

        // The first goes on saving, and what it leaves reads whole.
        var before = first.Lines.Length;
        Assert.True(first.WaitForLine(_ => first.Lines.Length > before + 3, Patience));
        first.Kill();
        var last = first.Lines.Skip(1).Select(int.Parse).Last();
        var onDisk = ReadAsTheGameDoes(folder);
        Assert.True(onDisk == last || onDisk == last + 1, $"said {last}, the file holds {onDisk}");

        // Once the first has gone, the next copy writes again.
        using var third = new ToolChild("save-loop", folder, "--count", "2");
        Assert.True(third.WaitForLine(line => line == (onDisk + 2).ToString(), Patience), string.Join(" | ", third.Lines));
        Assert.DoesNotContain("read-only", third.Lines);
    }

    private static string ExpectedRead(int saved) => saved == 0 ? "read nothing" : $"read {saved}";

    // A fresh look at the folder, as the next start of the game takes it; nothing it finds may be broken.
    private static int ReadAsTheGameDoes(string folder)
    {
        Log.Reset();
        using var store = new SaveFile(Path.Combine(folder, SaveFile.FileName));
        var record = store.Exists("gameData") ? store.Load<GameData>("gameData") : null;
        Assert.Equal(0, Log.ErrorCount);
        if (record == null)
            return 0;
        var expected = Carom.Tools.Verbs.SaveLoopVerb.Record(record.Coins);
        Assert.Equal(expected.ListHeroGameData![0].ListLevelData!.Count,
            record.ListHeroGameData![0].ListLevelData?.Count ?? 0);
        return record.Coins;
    }
}
