using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Checks levels against the rules of a good level and lists every problem. Over the whole set it also measures
/// how much a level gives away to a careless player.
/// </summary>
internal static class CheckVerb
{
    /// <summary>A hero's first levels teach, so they may be won by pointing straight.</summary>
    private const int TeachingLevels = 3;

    private const float MostStraight = 0.25f;
    private const double MostRandomLate = 0.1;

    /// <summary>Random tries on one level checked alone, for its maker.</summary>
    private const int RandomTries = 10;

    /// <summary>
    /// Random tries on each level of a hero's first and last thirds. With ten, one lucky win in eighty tries read
    /// as a rise from the first third to the last.
    /// </summary>
    private const int SetRandomTries = 20;

    /// <summary>How many standard errors the last third must lie above the first before the rise is more than chance.</summary>
    private const double ClearRise = 2;

    private const float StraightGap = 2.5f;

    /// <summary>Levels checked side by side when the tools are asked for more than one at a time.</summary>
    public static int DefaultJobs => Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    public static int Run(TextWriter output, string levelsFolder, Hero? hero, int? number, int jobs = 1)
    {
        var heroes = hero is { } one ? [one] : Enum.GetValues<Hero>();
        var plan = new List<(Hero Hero, int Number, bool First, bool Last, LevelWork Work)>();
        foreach (var each in heroes)
        {
            var numbers = number is { } given ? [given] : LevelFolders.Numbers(levelsFolder, each);
            var third = Math.Max(numbers.Length / 3, 1);
            for (var index = 0; index < numbers.Length; index++)
            {
                var (first, last) = (index < third, index >= numbers.Length - third);
                var work = number != null ? new LevelWork(RandomTries, Straight: true)
                    : hero != null ? new LevelWork()
                    : new LevelWork(first || last ? SetRandomTries : 0, index >= TeachingLevels, Shortcut: true);
                plan.Add((each, numbers[index], first, last, work));
            }
        }

        var problems = 0;
        var reports = new List<LevelReport>();
        foreach (var report in Measure(levelsFolder, [.. plan.Select(item => (item.Hero, item.Number, item.Work))], jobs))
        {
            reports.Add(report);
            problems += report.Problems.Count;
            if (report.Problems.Count == 0)
                output.WriteLine($"{report.Name}: good");
            foreach (var problem in report.Problems)
                output.WriteLine($"{report.Name}: {problem}");
            if (number != null)
            {
                output.WriteLine($"{report.Name}: random gestures win three stars in {report.RandomWins} of " +
                    $"{RandomTries} tries; pointing straight at each enemy " +
                    $"{(report.StraightWins ? "wins" : "does not win")} three stars");
            }

            output.Flush();
        }

        var checkedLevels = plan
            .Select((item, index) => (item.Hero, item.Number, item.First, item.Last, item.Work, Report: reports[index]))
            .ToList();
        if (number == null)
            Summary(output, checkedLevels.Select(item => (item.Hero, item.Report)));
        if (hero == null)
            problems += Figures(output, levelsFolder, checkedLevels);
        output.WriteLine($"{plan.Count} levels checked, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>The reports in the order asked for, checked one after another or several side by side.</summary>
    private static IEnumerable<LevelReport> Measure(string levelsFolder, List<(Hero Hero, int Number, LevelWork Work)> plan,
        int jobs)
    {
        if (jobs <= 1 || plan.Count <= 1)
        {
            foreach (var (hero, number, work) in plan)
                yield return LevelReport.Measure(levelsFolder, hero, number, work);
            yield break;
        }

        using var gate = new SemaphoreSlim(jobs);
        var running = plan.Select(async item =>
        {
            await gate.WaitAsync();
            try
            {
                return await LevelReport.MeasureApart(levelsFolder, item.Hero, item.Number, item.Work);
            }
            finally
            {
                gate.Release();
            }
        }).ToList();
        foreach (var report in running)
            yield return report.GetAwaiter().GetResult();
    }

    /// <summary>For each hero, how sure its solutions are: on every seed, and under the least steady hand.</summary>
    private static void Summary(TextWriter output, IEnumerable<(Hero Hero, LevelReport Report)> reports)
    {
        foreach (var group in reports.GroupBy(item => item.Hero, item => item.Report))
        {
            var all = group.Count(report => report.SeedsWon == LevelCheck.SolutionSeeds);
            var line = $"{group.Key}: solutions win three stars on all {LevelCheck.SolutionSeeds} seeds in {all} " +
                $"of {group.Count()} levels";
            if (group.Where(report => report.HandWon != null).MinBy(report => report.HandWon) is { } shakiest)
                line += $"; the least forgiving keeps three stars in {shakiest.HandWon} of {LevelCheck.HandTries} " +
                    $"shaken tries ({shakiest.Name})";
            output.WriteLine(line);
        }
    }

    /// <summary>The figures over the whole set; each one out of bounds counts as a problem.</summary>
    private static int Figures(TextWriter output, string levelsFolder,
        List<(Hero Hero, int Number, bool First, bool Last, LevelWork Work, LevelReport Report)> levels)
    {
        var problems = 0;
        foreach (var group in levels.GroupBy(item => item.Hero))
        {
            var first = group.Where(item => item.First).ToList();
            var last = group.Where(item => item.Last).ToList();
            int firstWins = first.Sum(item => item.Report.RandomWins), lastWins = last.Sum(item => item.Report.RandomWins);
            int firstTries = first.Sum(item => item.Work.RandomTries), lastTries = last.Sum(item => item.Work.RandomTries);
            var early = firstTries == 0 ? 0 : (double)firstWins / firstTries;
            var late = lastTries == 0 ? 0 : (double)lastWins / lastTries;
            output.WriteLine($"{group.Key}: random gestures win three stars in {early:P0} of tries in the first third, " +
                $"{late:P0} in the last");
            if (group.Count() >= 3 && (late >= MostRandomLate || ClearlyMore(lastWins, lastTries, firstWins, firstTries)))
            {
                problems++;
                output.WriteLine($"{group.Key}: random gestures win too often in the last third");
            }
        }

        var searched = levels.Where(item => item.Work.Shortcut &&
            Read(levelsFolder, item.Hero, item.Number) is { MinShoot3Stars: > 1 }).ToList();
        var shortcuts = searched.Where(item => item.Report.Shortcut != null).ToList();
        foreach (var item in shortcuts)
            output.WriteLine($"{item.Report.Name}: {item.Report.Shortcut}");
        output.WriteLine($"solve finds a forgiving win in fewer shots than minShoot3Stars in {shortcuts.Count} of " +
            $"{searched.Count} levels");
        problems += shortcuts.Count;

        var straight = levels.Where(item => item.Work.Straight).ToList();
        if (straight.Count > 0)
        {
            var wins = straight.Count(item => item.Report.StraightWins);
            output.WriteLine($"pointing straight at each enemy wins three stars in {wins} of " +
                $"{straight.Count} levels after each hero's first {TeachingLevels}");
            if ((float)wins / straight.Count > MostStraight)
            {
                problems++;
                output.WriteLine("pointing straight wins in more than one level in four");
            }
        }

        var files = levels.Select(item => (item.Report.Name, File: Read(levelsFolder, item.Hero, item.Number)))
            .Where(item => item.File != null).Select(item => (item.Name, item.File!));
        foreach (var twin in RoomCheck.Twins(files))
        {
            problems++;
            output.WriteLine($"{twin.First} and {twin.Second} share a room: {twin.Matched} of {twin.Objects} objects " +
                $"stand in the same place{(twin.Mirrored ? ", mirrored" : "")}");
        }

        return problems;
    }

    /// <summary>
    /// Whether the second share lies so far above the first that chance alone hardly explains it: a test of two
    /// proportions on the pooled rate.
    /// </summary>
    internal static bool ClearlyMore(int wins, int tries, int otherWins, int otherTries)
    {
        if (tries == 0 || otherTries == 0)
            return false;
        var (share, other) = ((double)wins / tries, (double)otherWins / otherTries);
        var pooled = (double)(wins + otherWins) / (tries + otherTries);
        var spread = Math.Sqrt(pooled * (1 - pooled) * (1.0 / tries + 1.0 / otherTries));
        return share > other && spread > 0 && (share - other) / spread > ClearRise;
    }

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

    /// <summary>A press and release on each enemy's chest in turn, a few seconds apart.</summary>
    internal static List<Gesture> Straight(LevelFile file) =>
        [.. file.Objects.OfType<EnemyObject>().Select((enemy, index) => new Gesture
        {
            At = 0.5f + index * StraightGap,
            Seconds = 0.2f,
            Path = [[enemy.Position.X, enemy.Position.Y + 0.7f]],
        })];

    /// <summary>As many gestures as three stars allow, each a press and a short drag anywhere in play.</summary>
    internal static List<Gesture> Random(LevelFile file, Random random)
    {
        float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
        float[] Point() => [Between(-RestingView.HalfWidth, RestingView.HalfWidth),
            Between(RestingView.PlayBottom, RestingView.PlayTop)];
        return [.. Enumerable.Range(0, Math.Max(file.MinShoot3Stars, 1)).Select(index => new Gesture
        {
            At = 0.5f + index * StraightGap,
            Seconds = Between(0.1f, 0.6f),
            Path = [Point(), Point()],
        })];
    }
}
