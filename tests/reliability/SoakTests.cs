using System.Diagnostics;
using Carom.Tools.Harness;
using Xunit.Abstractions;

namespace Carom.Tests.Reliability;

/// <summary>
/// Four hours of random play on the shipped game in all, on eight seeds side by side, each a program of its own (the
/// game's singletons are static, so one process plays one game at a time). Random play has met faults anywhere from
/// six minutes to an hour in, so a few minutes on one seed find them only by luck. Every seed must end clean: no line
/// logged as an error, no level left undecided, no screen without a way on.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    // Half an hour each: a fault met once in three game-hours, as a grabbed hostage's release once was, is met on
    // most runs, and the whole still takes under two minutes.
    private const int MinutesEach = 30;

    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8];

    // Side by side, a seed takes about a minute and a half on eight cores; a game that hangs is ended by the soak's
    // own watch.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(8);

    [Fact]
    public void Four_hours_of_random_play_on_eight_seeds_side_by_side_end_clean()
    {
        var levels = LevelFolders.Default();
        var soaks = Seeds.Select(seed => new ToolChild(
            "soak", "--seed", $"{seed}", "--minutes", $"{MinutesEach}", "--levels", levels)).ToArray();
        try
        {
            var waited = Stopwatch.StartNew();
            var failures = new List<string>();
            foreach (var (seed, soak) in Seeds.Zip(soaks))
            {
                var left = Patience - waited.Elapsed;
                var ended = soak.WaitForExit(left > TimeSpan.Zero ? left : TimeSpan.Zero);
                var said = string.Join(" ", soak.Lines);
                output.WriteLine($"seed {seed}: {said}");
                if (!ended)
                    failures.Add($"seed {seed} was still playing after {Patience.TotalMinutes} minutes: {said}");
                else if (soak.ExitCode != 0 || !said.StartsWith("soak clean", StringComparison.Ordinal))
                    failures.Add(said);
            }

            output.WriteLine($"{Seeds.Length} seeds of {MinutesEach} minutes each in {waited.Elapsed.TotalSeconds:0} s");
            Assert.True(failures.Count == 0, string.Join("\n", failures));
        }
        finally
        {
            foreach (var soak in soaks)
                soak.Dispose();
        }
    }
}
