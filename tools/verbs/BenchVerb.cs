using System.Diagnostics;
using System.Text.Json;
using Carom.Desktop;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Measures the game over the solutions of its busiest levels and prints one line of JSON last. The figures of
/// drawing need a display; without one they are null.
/// </summary>
internal static class BenchVerb
{
    private const int Busiest = 3;
    private const int IdleFrames = 300;
    private const int DrawnFrames = 60;

    public static int Run(TextWriter output, string levelsFolder)
    {
        var levels = Enum.GetValues<Hero>()
            .SelectMany(hero => LevelFolders.Numbers(levelsFolder, hero).Select(number => (hero, number)))
            .Select(level => (level.hero, level.number, File: Read(levelsFolder, level.hero, level.number)))
            .Where(level => level.File is { Solution.Count: > 0 })
            .OrderByDescending(level => level.File!.Objects.Count).Take(Busiest).ToList();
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
        var sim = new List<double>();
        var physics = new List<double>();
        var (idleBytes, playBytes, playFrames) = (0L, 0L, 0L);
        var (frames, backgrounds, drawCalls) = (new List<double>(), new List<double>(), 0);
        var (retries, firsts) = (new List<double>(), new List<double>());
        foreach (var (hero, number, file) in levels)
        {
            using var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder });
            var clock = Stopwatch.StartNew();
            game.SelectLevel(hero, number);
            pictures?.Draw(game);
            firsts.Add(clock.Elapsed.TotalMilliseconds);

            // Idle: the level as it rests, once the first frames' work is behind it.
            game.Run(1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(IdleFrames);
            idleBytes += GC.GetAllocatedBytesForCurrentThread() - before;

            clock.Restart();
            game.Retry();
            retries.Add(clock.Elapsed.TotalMilliseconds);

            game.FrameTimes = [];
            before = GC.GetAllocatedBytesForCurrentThread();
            game.Play(file!.Solution);

            game.TryRunUntil(() => game.Outcome != Outcome.Open, LevelRun.DecisionSeconds);
            playBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            playFrames += game.FrameTimes.Count;
            sim.AddRange(game.FrameTimes);
            physics.AddRange(game.PhysicsTimes);
            game.FrameTimes = null;

            if (pictures != null)
            {
                game.Retry();
                for (var frame = 0; frame < DrawnFrames; frame++)
                {
                    game.Step();
                    pictures.Draw(game);
                    frames.Add(pictures.FrameMs);
                    drawCalls = Math.Max(drawCalls, pictures.DrawCalls);
                }

                game.Levels.DestroyLevel();
                game.Step();
                for (var frame = 0; frame < DrawnFrames; frame++)
                {
                    pictures.Draw(game);
                    backgrounds.Add(pictures.FrameMs);
                }
            }
        }

        // Read while the window and its pictures are still there, as they are all the while a player plays.
        var residentMb = Environment.WorkingSet / (1024 * 1024);
        pictures?.Dispose();
        sim.Sort();
        var figures = new Dictionary<string, object?>
        {
            ["simMs"] = Round(sim.Average()),
            ["simP99Ms"] = Round(sim[Math.Min(sim.Count - 1, (int)(sim.Count * 0.99))]),
            ["physicsMs"] = Round(physics.DefaultIfEmpty(0).Average()),
            ["idleBytesPerFrame"] = idleBytes / (levels.Count * IdleFrames),
            ["playBytesPerFrame"] = playFrames == 0 ? 0 : playBytes / playFrames,
            ["drawCalls"] = pictures == null ? null : drawCalls,
            ["frameMs"] = frames.Count == 0 ? null : Round(frames.Average()),
            ["backgroundFrameMs"] = backgrounds.Count == 0 ? null : Round(backgrounds.Average()),
            ["retryMs"] = Round(retries.Average()),
            ["firstFrameMs"] = Round(firsts.Max()),
            ["residentMb"] = residentMb,
            ["firstBlastFrameMs"] = blastMs,
            ["firstBlastMedianFrameMs"] = blastMedianMs,
        };
        output.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>
    /// The slowest frame, and the middle one, of the first level with a barrel of TNT played by its solution in a
    /// game that has just booted: the first explosion of a run is where anything made late would show.
    /// </summary>
    private static (double? Slowest, double? Middle) FirstBlast(string levelsFolder)
    {
        var first = Enum.GetValues<Hero>()
            .SelectMany(hero => LevelFolders.Numbers(levelsFolder, hero).Select(number => (hero, number)))
            .Select(level => (level.hero, level.number, File: Read(levelsFolder, level.hero, level.number)))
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

    private static LevelFile? Read(string levelsFolder, Hero hero, int number)
    {
        try
        {
            return LevelReader.ReadFile(PlayVerb.LevelFile(levelsFolder, hero, number));
        }
        catch (LevelFileException)
        {
            return null;
        }
    }
}
