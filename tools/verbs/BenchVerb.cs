using System.Diagnostics;
using System.Text.Json;
using Carom.Desktop;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Measures the game over the solution of each hero's busiest level, prints a line for each and one line of JSON
/// last. The figures of drawing need a display; without one they are null.
/// </summary>
internal static class BenchVerb
{
    public static int Run(TextWriter output, string levelsFolder)
    {
        var levels = LevelCost.Busiest(levelsFolder);
        if (levels.Count == 0)
        {
            output.WriteLine($"there are no levels with a solution in {levelsFolder}");
            return 1;
        }

#if DEBUG
        output.WriteLine("this is a debug build: measure with -c Release");
#endif
        Pictures? pictures = null;
        try
        {
            pictures = new Pictures();
        }
        catch (DesktopException missing)
        {
            output.WriteLine($"no drawing figures: {missing.Message}");
        }

        // Measured first, in a game of its own that boots as a player's does: nothing else has run before it.
        var (blastMs, blastMedianMs) = FirstBlast(levelsFolder);

        // Every hero plays with a weapon of its own, so each has its busiest level measured; the figures are the
        // worst of them, as one hero's garbage or slow frame is the player's all the same.
        var costs = new List<LevelCost>();
        foreach (var (hero, number, file) in levels)
        {
            var cost = LevelCost.Measure(levelsFolder, hero, number, file, pictures);
            output.WriteLine(cost);
            costs.Add(cost);
        }

        // Read while the window and its pictures are still there, as they are all the while a player plays.
        var residentMb = Environment.WorkingSet / (1024 * 1024);
        pictures?.Dispose();
        double? Worst(Func<LevelCost, List<double>> figures)
        {
            var means = costs.Select(figures).Where(run => run.Count > 0).Select(run => run.Average()).ToList();
            return means.Count == 0 ? null : Round(means.Max());
        }

        var figures = new Dictionary<string, object?>
        {
            ["simMs"] = Worst(cost => cost.Sim),
            ["simP99Ms"] = costs.Max(cost => Round(Percentile(cost.Sim, 0.99))),
            ["physicsMs"] = Worst(cost => cost.Physics) ?? 0,
            ["idleBytesPerFrame"] = costs.Max(cost => cost.IdleBytesPerFrame),
            ["playBytesPerFrame"] = costs.Max(cost => cost.PlayBytesPerFrame),
            ["startBytes"] = costs.Max(cost => cost.StartBytes),
            ["drawCalls"] = pictures == null ? null : costs.Max(cost => cost.DrawCalls),
            ["frameMs"] = Worst(cost => cost.Frames),
            ["backgroundFrameMs"] = Worst(cost => cost.Backgrounds),
            ["retryMs"] = Round(costs.Max(cost => cost.RetryMs)),
            ["firstFrameMs"] = Round(costs.Max(cost => cost.FirstFrameMs)),
            ["residentMb"] = residentMb,
            ["firstBlastFrameMs"] = blastMs,
            ["firstBlastMedianFrameMs"] = blastMedianMs,
        };
        output.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    private static double Percentile(List<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];
    }

    /// <summary>
    /// The slowest frame, and the middle one, of the first level with a barrel of TNT played by its solution in a
    /// game that has just booted: the first explosion of a run is where anything made late would show.
    /// </summary>
    private static (double? Slowest, double? Middle) FirstBlast(string levelsFolder)
    {
        var first = Enum.GetValues<Hero>()
            .SelectMany(hero => LevelFolders.Numbers(levelsFolder, hero).Select(number => (hero, number)))
            .Select(level => (level.hero, level.number, File: LevelCost.Read(levelsFolder, level.hero, level.number)))
            .FirstOrDefault(level => level.File is { Solution.Count: > 0 } file &&
                file.Objects.Any(item => item.Kind == "tnt"));
        if (first.File == null)
            return (null, null);
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder, Warm = true });
        game.SelectLevel(first.hero, first.number);
        game.FrameTimes = [];
        game.Play(first.File.Solution);
        game.TryRunUntil(() => game.Outcome != Outcome.Open, LevelRun.DecisionSeconds);
        var frames = game.FrameTimes.Order().ToList();
        return frames.Count == 0 ? (null, null) : (Round(frames[^1]), Round(frames[frames.Count / 2]));
    }

    private static double Round(double value) => Math.Round(value, 3);
}
