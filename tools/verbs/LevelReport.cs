using System.Diagnostics;
using System.Text.Json;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>What to measure on one level beyond its rules, for the figures over a hero or the whole set.</summary>
internal sealed record LevelWork(int RandomTries = 0, bool Straight = false, bool Shortcut = false);

/// <summary>One level checked: its broken rules and what it gives away to a careless player.</summary>
internal sealed record LevelReport(
    string Name,
    List<string> Problems,
    int SeedsWon,
    int? HandWon,
    int RandomWins = 0,
    bool StraightWins = false,
    string? Shortcut = null)
{
    /// <summary>Checks one level in this process.</summary>
    public static LevelReport Measure(string levelsFolder, Hero hero, int number, LevelWork work)
    {
        var check = new LevelCheck(levelsFolder, hero, number);
        var problems = check.Run();
        if (check.File is not { } file)
            return new LevelReport(check.Name, problems, 0, null);
        var options = new HarnessOptions { LevelsFolder = levelsFolder };
        var random = new Random(number);
        var randomWins = Enumerable.Range(0, work.RandomTries)
            .Count(_ => LevelRun.Play(options, hero, number, CheckVerb.Random(file, random)).ThreeStars);
        var straight = work.Straight && LevelRun.Play(options, hero, number, CheckVerb.Straight(file)).ThreeStars;
        string? shortcut = null;
        if (work.Shortcut && file.MinShoot3Stars > 1)
        {
            var win = new Solver(levelsFolder, hero, number, file).Solve(file.MinShoot3Stars - 1)
                .FirstOrDefault(found => check.Forgiveness(found.Gestures, number) >= LevelCheck.HandWins);
            if (win != null)
                shortcut = $"solve wins forgivingly in {win.Result.Shots} shots, fewer than minShoot3Stars: {win.Kind}";
        }

        return new LevelReport(check.Name, problems, check.SeedsWon, check.HandWon, randomWins, straight, shortcut);
    }

    /// <summary>
    /// Checks one level in a process of its own, so that several run side by side: a game keeps its state in
    /// statics, so one process plays one game at a time.
    /// </summary>
    public static async Task<LevelReport> MeasureApart(string levelsFolder, Hero hero, int number, LevelWork work)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(LevelReport).Assembly.Location);
        foreach (var argument in new[] { "check-level", hero.ToString(), number.ToString(), "--levels", levelsFolder,
            "--random", work.RandomTries.ToString() })
            start.ArgumentList.Add(argument);
        if (work.Straight)
            start.ArgumentList.Add("--straight");
        if (work.Shortcut)
            start.ArgumentList.Add("--shortcut");
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        var last = (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        if (process.ExitCode != 0 || last == null)
            return new LevelReport($"{hero}/Level{number}", [$"its check broke off: {(await errors).Trim()}"], 0, null);
        return JsonSerializer.Deserialize<LevelReport>(last, PlayVerb.Json)!;
    }

    /// <summary>The host that runs the tools' assembly, whether they were started through it, by a test or by
    /// their own launcher.</summary>
    private static string DotnetHost()
    {
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            return Environment.ProcessPath!;
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }

    /// <summary>The hidden verb behind <see cref="MeasureApart"/>: one level's report as a line of JSON.</summary>
    public static int RunOne(TextWriter output, string levelsFolder, Hero hero, int number, LevelWork work)
    {
        output.WriteLine(JsonSerializer.Serialize(Measure(levelsFolder, hero, number, work), PlayVerb.Json));
        return 0;
    }
}
