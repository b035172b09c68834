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
    private const float MostRandomLate = 0.1f;
    private const int RandomTries = 10;
    private const float StraightGap = 2.5f;

    public static int Run(TextWriter output, string levelsFolder, Hero? hero, int? number)
    {
        var heroes = hero is { } one ? [one] : Enum.GetValues<Hero>();
        var problems = 0;
        var levels = 0;
        foreach (var each in heroes)
        {
            var numbers = number is { } given ? [given] : LevelFolders.Numbers(levelsFolder, each);
            foreach (var level in numbers)
            {
                levels++;
                var check = new LevelCheck(levelsFolder, each, level);
                var found = check.Run();
                problems += found.Count;
                if (found.Count == 0)
                    output.WriteLine($"{check.Name}: good");
                foreach (var problem in found)
                    output.WriteLine($"{check.Name}: {problem}");
                if (number != null && check.File is { } file)
                    LevelFigures(output, levelsFolder, each, level, file);
                output.Flush();
            }
        }

        if (hero == null)
            problems += Figures(output, levelsFolder);
        output.WriteLine($"{levels} levels checked, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// What one level gives away to a careless player, for its maker: the set's figures are made of these.
    /// </summary>
    private static void LevelFigures(TextWriter output, string levelsFolder, Hero hero, int number, LevelFile file)
    {
        var options = new HarnessOptions { LevelsFolder = levelsFolder };
        var random = new Random(number);
        var wins = Enumerable.Range(0, RandomTries)
            .Count(_ => LevelRun.Play(options, hero, number, Random(file, random)).ThreeStars);
        var straight = LevelRun.Play(options, hero, number, Straight(file)).ThreeStars;
        output.WriteLine($"{hero}/Level{number}: random gestures win three stars in {wins} of {RandomTries} tries; " +
            $"pointing straight at each enemy {(straight ? "wins" : "does not win")} three stars");
    }

    /// <summary>The figures over the whole set; each one out of bounds counts as a problem.</summary>
    private static int Figures(TextWriter output, string levelsFolder)
    {
        var problems = 0;
        int straightWins = 0, straightLevels = 0;
        var random = new Random(1);
        foreach (var hero in Enum.GetValues<Hero>())
        {
            var numbers = LevelFolders.Numbers(levelsFolder, hero);
            if (numbers.Length == 0)
                continue;
            var third = Math.Max(numbers.Length / 3, 1);
            int firstWins = 0, lastWins = 0;
            for (var index = 0; index < numbers.Length; index++)
            {
                var options = new HarnessOptions { LevelsFolder = levelsFolder };
                if (Read(levelsFolder, hero, numbers[index]) is not { } file)
                    continue;
                if (index >= TeachingLevels)
                {
                    straightLevels++;
                    if (LevelRun.Play(options, hero, numbers[index], Straight(file)).ThreeStars)
                        straightWins++;
                }

                var first = index < third;
                var last = index >= numbers.Length - third;
                if (!first && !last)
                    continue;
                for (var attempt = 0; attempt < RandomTries; attempt++)
                {
                    var won = LevelRun.Play(options, hero, numbers[index], Random(file, random)).ThreeStars ? 1 : 0;
                    firstWins += first ? won : 0;
                    lastWins += last ? won : 0;
                }
            }

            var tries = third * RandomTries;
            var early = (float)firstWins / tries;
            var late = (float)lastWins / tries;
            output.WriteLine($"{hero}: random gestures win three stars in {early:P0} of tries in the first third, " +
                $"{late:P0} in the last");
            if (numbers.Length >= 3 && (late >= early && late > 0 || late >= MostRandomLate))
            {
                problems++;
                output.WriteLine($"{hero}: random gestures win too often in the last third");
            }
        }

        problems += Shortcuts(output, levelsFolder);
        if (straightLevels > 0)
        {
            var share = (float)straightWins / straightLevels;
            output.WriteLine($"pointing straight at each enemy wins three stars in {straightWins} of " +
                $"{straightLevels} levels after each hero's first {TeachingLevels}");
            if (share > MostStraight)
            {
                problems++;
                output.WriteLine("pointing straight wins in more than one level in four");
            }
        }

        return problems;
    }

    /// <summary>A forgiving win in fewer shots than the level asks for three stars makes its puzzle pointless.</summary>
    private static int Shortcuts(TextWriter output, string levelsFolder)
    {
        var found = 0;
        var searched = 0;
        foreach (var hero in Enum.GetValues<Hero>())
        {
            foreach (var number in LevelFolders.Numbers(levelsFolder, hero))
            {
                if (Read(levelsFolder, hero, number) is not { MinShoot3Stars: > 1 } file)
                    continue;
                searched++;
                var check = new LevelCheck(levelsFolder, hero, number);
                var shortcut = new Solver(levelsFolder, hero, number, file).Solve(file.MinShoot3Stars - 1)
                    .FirstOrDefault(win => check.Forgiveness(win.Gestures, number) >= LevelCheck.HandWins);
                if (shortcut == null)
                    continue;
                found++;
                output.WriteLine($"{hero}/Level{number}: solve wins forgivingly in {shortcut.Result.Shots} shots, " +
                    $"fewer than minShoot3Stars: {shortcut.Kind}");
            }
        }

        output.WriteLine($"solve finds a forgiving win in fewer shots than minShoot3Stars in {found} of {searched} levels");
        return found;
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
