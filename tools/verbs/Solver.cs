using System.Globalization;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Searches for winning gestures, fewest shots first: presses at the characters, then at a grid of points over the
/// play area, then drags from the hero towards each character. Longer sequences grow from the shorter ones that
/// killed something and lost nothing.
/// </summary>
internal sealed class Solver(string levelsFolder, Hero hero, int number, LevelFile file)
{
    private const float Step = 0.75f;
    private const float CoarseStep = 1.5f;
    private const float Gap = 2.5f;
    private const float FirstAt = 0.5f;
    private const float Hold = 0.2f;
    private const float Chest = 0.7f;
    private const int Prefixes = 8;
    private const float SettleSeconds = 8;

    public sealed record Win(List<Gesture> Gestures, PlayResult Result, string Kind);

    /// <summary>The wins that take the fewest shots, up to the given number of shots.</summary>
    public List<Win> Solve(int mostShots)
    {
        var prefixes = new List<(List<Gesture> Gestures, string Kind)> { ([], "") };
        for (var shots = 1; shots <= mostShots && prefixes.Count > 0; shots++)
        {
            var wins = new List<Win>();
            var next = new List<(List<Gesture>, string, int Killed)>();
            var candidates = Candidates(coarse: shots > 1);
            foreach (var (prefix, kind) in prefixes)
            {
                foreach (var (point, path, name) in candidates)
                {
                    List<Gesture> gestures = [.. prefix, Make(prefix.Count, path)];
                    var label = kind.Length == 0 ? $"{name} {point}" : $"{kind}, then {name} {point}";
                    var (result, killed) = Evaluate(gestures);
                    if (result.Outcome == Outcome.Win)
                        wins.Add(new Win(gestures, result, label));
                    else if (result.Outcome == Outcome.Open && killed > prefix.Count - 1)
                        next.Add((gestures, label, killed));
                }
            }

            if (wins.Count > 0)
                return wins;
            prefixes = [.. next.OrderByDescending(item => item.Killed).Take(Prefixes).Select(item => (item.Item1, item.Item2))];
        }

        return [];
    }

    /// <summary>Plays the gestures and reads the decision, or how many enemies are down when none came.</summary>
    private (PlayResult Result, int Killed) Evaluate(List<Gesture> gestures)
    {
        using var game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder });
        if (!game.SelectLevel(hero, number))
            return (new PlayResult(Outcome.Open, 0, 0, game.ErrorCount), 0);
        game.Play(gestures);
        game.TryRunUntil(() => game.Outcome != Outcome.Open, SettleSeconds);
        var killed = game.Levels.currentEnemies.Count(enemy => enemy.isDead);
        return (new PlayResult(game.Outcome, game.Stars, game.Shots, game.ErrorCount, game.RifleOffered), killed);
    }

    private static Gesture Make(int index, float[][] path) =>
        new() { At = FirstAt + index * Gap, Seconds = Hold, Path = [.. path] };

    private List<(string Point, float[][] Path, string Name)> Candidates(bool coarse)
    {
        var list = new List<(string, float[][], string)>();
        var targets = file.Objects.Where(item => item is EnemyObject or HostageObject)
            .Select(item => new[] { item.Position.X, item.Position.Y + Chest }).ToList();
        foreach (var target in targets)
            list.Add((Say(target), [target], "press at the character at"));
        var step = coarse ? CoarseStep : Step;
        for (var y = RestingView.PlayBottom + step / 2; y < RestingView.PlayTop; y += step)
        {
            for (var x = -RestingView.HalfWidth + step / 2; x < RestingView.HalfWidth; x += step)
                list.Add((Say([x, y]), [[x, y]], "press at"));
        }

        if (file.Objects.OfType<HeroObject>().FirstOrDefault() is { } heroAt)
        {
            float[] from = [heroAt.Position.X, heroAt.Position.Y + Chest];
            foreach (var target in targets)
                list.Add((Say(target), [from, target], "drag from the hero to"));
        }

        return list;
    }

    internal static string Say(float[] point) =>
        string.Create(CultureInfo.InvariantCulture, $"[{Round(point[0]):0.##}, {Round(point[1]):0.##}]");

    // Adding zero turns a negative zero into a plain one, so a point just left of the middle reads as 0, not -0.
    private static float Round(float value) => MathF.Round(value, 2) + 0f;

    /// <summary>A gesture as a line of a level file's solution.</summary>
    internal static string Yaml(Gesture gesture) => string.Create(CultureInfo.InvariantCulture,
        $"- {{ at: {gesture.At:0.##}, seconds: {gesture.Seconds:0.##}, path: [{string.Join(", ", gesture.Path.Select(Say))}] }}");
}
