using Carom.Levels;

namespace Carom.Tools.Harness;

/// <summary>Plays gestures on one level in a game of its own, and says how the attempt ended.</summary>
public static class LevelRun
{
    /// <summary>How long the game may take to decide after the last gesture.</summary>
    public const float DecisionSeconds = 20;

    public static PlayResult Play(HarnessOptions options, Hero hero, int level, IReadOnlyList<Gesture> gestures)
    {
        using var game = new GameHarness(options);
        if (!game.SelectLevel(hero, level))
            return new PlayResult(Outcome.Open, 0, 0, Math.Max(game.ErrorCount, 1));
        return PlayOn(game, gestures);
    }

    /// <summary>Plays on a level already selected, with aiming on.</summary>
    public static PlayResult PlayOn(GameHarness game, IReadOnlyList<Gesture> gestures)
    {
        var rifle = false;
        foreach (var gesture in gestures)
        {
            if (game.Outcome != Outcome.Open)
                break;
            game.Play([gesture]);
            rifle |= game.RifleOffered;
        }

        var end = game.Now + DecisionSeconds;
        game.TryRunUntil(() =>
        {
            rifle |= game.RifleOffered;
            return game.Outcome != Outcome.Open || game.Now >= end;
        }, DecisionSeconds + 1);
        return new PlayResult(game.Outcome, game.Stars, game.Shots, game.ErrorCount, rifle);
    }

    /// <summary>The same gestures as a hand might make them: every point and time moved at random within bounds.</summary>
    public static List<Gesture> Jitter(IEnumerable<Gesture> gestures, Random random, float units, float seconds)
    {
        float Spread(float bound) => (float)(random.NextDouble() * 2 - 1) * bound;
        return [.. gestures.Select(gesture => new Gesture
        {
            At = Math.Max(0, gesture.At + Spread(seconds)),
            Seconds = Math.Max(0, gesture.Seconds + Spread(seconds)),
            Path = [.. gesture.Path.Select(point => new[] { point[0] + Spread(units), point[1] + Spread(units) })],
        })];
    }
}
