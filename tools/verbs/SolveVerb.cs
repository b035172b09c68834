/*
 * Searches a level for winning gestures and prints the best few in the form a level file's
 * solution takes. Solver finds the wins, LevelCheck replays each with jitter to rate it, and the
 * sorted list is cut to Shown. An unreadable level or an empty search prints a reason and returns
 * 1.
 */
using Carom.Levels;

namespace Carom.Tools.Verbs;

/// <summary>Prints the wins that take the fewest shots, most forgiving first, each as the lines of a solution.</summary>
internal static class SolveVerb
{
    private const int Shown = 5;

    public static int Run(TextWriter output, string levelsFolder, Hero hero, int number)
    {
        LevelFile file;
        try
        {
            file = LevelReader.ReadFile(PlayVerb.LevelFile(levelsFolder, hero, number));
        }
        catch (LevelFileException error)
        {
            output.WriteLine(error.Message);
            return 1;
        }

        var wins = new Solver(levelsFolder, hero, number, file).Solve(file.MaxShoot);
        if (wins.Count == 0)
        {
            output.WriteLine($"{hero}/Level{number}: no win found in up to {file.MaxShoot} shots");
            return 1;
        }

        var check = new LevelCheck(levelsFolder, hero, number);
        // Stars rank first and jittered tries only break ties. Sorting needs every win rated
        // before Take cuts the list, so the cost grows with all the wins found.
        var rated = wins.Select(win => (Win: win, Kept: check.Forgiveness(win.Gestures, seed: number)))
            .OrderByDescending(item => item.Win.Result.Stars).ThenByDescending(item => item.Kept).Take(Shown);
        foreach (var (win, kept) in rated)
        {
            output.WriteLine($"{win.Result.Shots} shots, {win.Result.Stars} stars: {win.Kind}; " +
                $"{kept} of {LevelCheck.HandTries} jittered tries win three stars");
            foreach (var gesture in win.Gestures)
                output.WriteLine($"  {Solver.Yaml(gesture)}");
        }

        return 0;
    }
}
