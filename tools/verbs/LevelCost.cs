using System.Diagnostics;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// What one level costs: the garbage of its start, then the garbage and time of each frame at rest and in play (by
/// its solution), and, given pictures, of its drawn frames.
/// </summary>
public sealed class LevelCost
{
    /// <summary>Frames measured at rest, once the start is behind it.</summary>
    public const int IdleFrames = 300;

    /// <summary>
    /// The start: from selecting the level until it has built and settled, its characters have first looked about
    /// and the banner has had its first answers, a few seconds in.
    /// </summary>
    public const float StartSeconds = 6;

    private const int DrawnFrames = 60;

    public required Hero Hero { get; init; }

    public required int Number { get; init; }

    public required int Objects { get; init; }

    /// <summary>Allocated once by the level's start: reading, building and settling it.</summary>
    public long StartBytes { get; private set; }

    public long IdleBytesPerFrame { get; private set; }

    /// <summary>In play, once the pools that a first play fills are full.</summary>
    public long PlayBytesPerFrame { get; private set; }

    /// <summary>In the first play of the process, pools filling and all.</summary>
    public long FirstPlayBytesPerFrame { get; private set; }

    public int PlayFrames { get; private set; }

    public Outcome Outcome { get; private set; }

    public int Errors { get; private set; }

    public List<double> Sim { get; } = [];

    public List<double> Physics { get; } = [];

    public double FirstFrameMs { get; private set; }

    public double RetryMs { get; private set; }

    public List<double> Frames { get; } = [];

    public List<double> Backgrounds { get; } = [];

    public int DrawCalls { get; private set; }

    /// <summary>Each hero's busiest level with a solution: the one with the most objects, the first of a tie.</summary>
    public static List<(Hero Hero, int Number, LevelFile File)> Busiest(string levelsFolder) =>
        [.. Enum.GetValues<Hero>()
            .Select(hero => LevelFolders.Numbers(levelsFolder, hero)
                .Select(number => (Hero: hero, Number: number, File: Read(levelsFolder, hero, number)))
                .Where(level => level.File is { Solution.Count: > 0 })
                .OrderByDescending(level => level.File!.Objects.Count)
                .FirstOrDefault())
            .Where(level => level.File != null)
            .Select(level => (level.Hero, level.Number, level.File!))];

    public static LevelCost Measure(string levelsFolder, Hero hero, int number, LevelFile file, Pictures? pictures)
    {
        // A player's game makes its sounds behind the loading bar, off the frame loop; made here first, so that
        // the first level to play a sound does not count the making of it as its own garbage.
        Carom.Content.MainScene.Sounds.Warm();
        var cost = new LevelCost { Hero = hero, Number = number, Objects = file.Objects.Count };
        cost.Rest(levelsFolder, pictures);
        cost.Play(levelsFolder, file);
        return cost;
    }

    // The level's start, the level at rest after it, a retry, and with pictures its drawn frames.
    private void Rest(string levelsFolder, Pictures? pictures)
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder });
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.SelectLevel(Hero, Number);
        pictures?.Draw(game);
        FirstFrameMs = clock.Elapsed.TotalMilliseconds;
        game.Run(StartSeconds);
        StartBytes = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        IdleBytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;

        clock.Restart();
        game.Retry();
        RetryMs = clock.Elapsed.TotalMilliseconds;
        if (pictures != null)
        {
            for (var frame = 0; frame < DrawnFrames; frame++)
            {
                game.Step();
                pictures.Draw(game);
                Frames.Add(pictures.FrameMs);
                DrawCalls = Math.Max(DrawCalls, pictures.DrawCalls);
            }

            game.Levels.DestroyLevel();
            game.Step();
            for (var frame = 0; frame < DrawnFrames; frame++)
            {
                pictures.Draw(game);
                Backgrounds.Add(pictures.FrameMs);
            }
        }

        Errors += game.ErrorCount;
    }

    // The solution played as the level comes up, as the tools play it: it was made for that. The first play fills
    // the pools that effects and bodies keep, as a player's first blasts do; the second, in a fresh game, is what
    // every play after that costs.
    private void Play(string levelsFolder, LevelFile file)
    {
        FirstPlayBytesPerFrame = PlayOnce(levelsFolder, file, measured: false);
        PlayBytesPerFrame = PlayOnce(levelsFolder, file, measured: true);
    }

    private long PlayOnce(string levelsFolder, LevelFile file, bool measured)
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder });
        game.SelectLevel(Hero, Number);
        game.FrameTimes = [];
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Play(file.Solution);
        game.TryRunUntil(() => game.Outcome != Outcome.Open, LevelRun.DecisionSeconds);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var frames = game.FrameTimes.Count;
        Errors += game.ErrorCount;
        if (measured)
        {
            Outcome = game.Outcome;
            PlayFrames = frames;
            Sim.AddRange(game.FrameTimes);
            Physics.AddRange(game.PhysicsTimes);
        }

        game.FrameTimes = null;
        return frames == 0 ? 0 : bytes / frames;
    }

    public override string ToString() =>
        $"{Hero}/Level{Number} ({Objects} objects): {Outcome.ToString().ToLowerInvariant()}, start {StartBytes} B, " +
        $"at rest {IdleBytesPerFrame} B a frame, in play {PlayBytesPerFrame} B a frame over {PlayFrames} frames " +
        $"({FirstPlayBytesPerFrame} B in the first play), " +
        $"sim {Sim.DefaultIfEmpty(0).Average():0.###} ms, {Errors} errors";

    internal static LevelFile? Read(string levelsFolder, Hero hero, int number)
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
