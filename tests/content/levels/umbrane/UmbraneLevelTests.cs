/*
 * Runs levels 1 to 14 of the Umbrane hero in a TestGame with the solution as written, with
 * slightly shifted solutions, with no input and with plain throws at each enemy. Every test goes
 * through Play, which builds a fresh game, installs the level, performs the gestures by the game's
 * clock and returns a Played summary. Perform turns a gesture into pointer events, one per frame,
 * with Along giving the points between and Push mapping them to the screen. The tests then judge
 * the summary, except that the untouched level is also inspected while it runs, through the watch
 * callback.
 */
using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;
using Carom.Weapons;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// Plays the first hero's levels through the real game: each file as the game reads it, the real blocks, characters
/// and blade, and the gestures pushed as pointer input on the stepped clock.
/// </summary>
public sealed class UmbraneLevelTests
{
    /// <summary>How long a level may take to be decided after its last gesture.</summary>
    private const float Settle = 12;

    /// <summary>How far a hand may miss the solution, in world units and in seconds.</summary>
    private const float Slip = 0.05f;

    /// <summary>
    /// Each level is tried with ten different slips, of which eight must win three stars without a
    /// logged error.
    /// </summary>
    private const int Tries = 10;
    private const int WinsNeeded = 8;

    /// <summary>The first levels teach the straight throw; after them it should rarely be enough.</summary>
    private const int StraightLevels = 3;

    /// <summary>Where a throw at a character aims: its chest.</summary>
    private const float ChestHeight = 0.7f;

    public static TheoryData<int> Numbers() => UmbraneLevelFileTests.Numbers();

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_solution_wins_three_stars_in_the_fewest_shots(int number)
    {
        var level = LevelReader.ReadFile(UmbraneLevelFileTests.FileOf(number));

        var played = Play(number, level, level.Solution);

        Assert.True(played.Won, $"Level{number}: {played}");
        Assert.Equal(3, played.Stars);
        // The shot count must match exactly: a win in fewer shots than the file promises fails as
        // well.
        Assert.Equal(level.MinShoot3Stars, played.Shots);
        Assert.Empty(played.Errors);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_hand_that_slips_a_little_still_wins_three_stars(int number)
    {
        var level = LevelReader.ReadFile(UmbraneLevelFileTests.FileOf(number));

        var wins = 0;
        var misses = new List<string>();
        for (var seed = 1; seed <= Tries; seed++)
        {
            // The slip's seed joins try and level, so try 3 of level 7 uses 3007: every run
            // repeats the same slips, and no two levels share them.
            var played = Play(number, level, Slipped(level.Solution, new Random(seed * 1000 + number)), seed: seed);
            if (played is { Won: true, Stars: 3, Errors.Count: 0 })
                wins++;
            else
                misses.Add(played.ToString());
        }

        Assert.True(wins >= WinsNeeded, $"Level{number}: {wins} of {Tries}; {string.Join("; ", misses)}");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Left_alone_nobody_dies_or_leaves_his_place(int number)
    {
        var level = LevelReader.ReadFile(UmbraneLevelFileTests.FileOf(number));

        // With no gestures Play adds no settling time, so the ten seconds run inside the callback
        // are the whole test and the outcome must still be open after them.
        var played = Play(number, level, [], game =>
        {
            // Both lists keep the same order, so an index pairs a character with its starting
            // place.
            var everyone = game.Enemies.Cast<Character>().Concat(game.Hostages).Append(game.Hero).ToList();
            var places = everyone.Select(character => character.Transform.Position).ToList();
            game.Run(10);
            for (var index = 0; index < everyone.Count; index++)
            {
                Assert.False(everyone[index].isDead, $"Level{number}: {everyone[index].SceneObject.Name} died");
                Assert.False(everyone[index].RagDollOn, $"Level{number}: {everyone[index].SceneObject.Name} fell");
                Assert.True(Vector3.Distance(places[index], everyone[index].Transform.Position) < 0.1f,
                    $"Level{number}: {everyone[index].SceneObject.Name} moved");
            }
        });

        Assert.False(played.Won || played.Lost);
        Assert.Empty(played.Errors);
    }

    [Fact]
    public void Throwing_straight_at_each_enemy_in_turn_rarely_wins_three_stars_after_the_first_levels()
    {
        // Range takes a start and a count: 4 and 14 - 3 = 11 give levels 4 to 14.
        var later = Enumerable.Range(StraightLevels + 1, UmbraneLevelFileTests.Count - StraightLevels).ToList();

        var easy = later.Where(number =>
        {
            var level = LevelReader.ReadFile(UmbraneLevelFileTests.FileOf(number));
            // Enemies are taken in file order, with throws due at 0.6, 3.6, 6.6 seconds and so on.
            // The path has a single point, so the finger presses and holds there without moving.
            var throws = level.Objects.OfType<EnemyObject>().Select((enemy, index) => new Gesture
            {
                At = 0.6f + index * 3,
                Seconds = 0.3f,
                Path = [[enemy.At[0], enemy.At[1] + ChestHeight]],
            }).ToList();
            return Play(number, level, throws) is { Won: true, Stars: 3 };
        }).ToList();

        // At most a quarter may be won this way: of 11 levels two pass (8 <= 11) and three fail
        // (12 > 11).
        Assert.True(easy.Count * 4 <= later.Count, $"straight throws win levels {string.Join(", ", easy)}");
    }

    /// <summary>
    /// Returns new gestures and leaves the level's own solution untouched, since the same list is
    /// slipped again on the next try.
    /// </summary>
    private static List<Gesture> Slipped(List<Gesture> solution, Random random)
    {
        // Maps a draw from 0 to 1 onto -0.05 to 0.05, so 0.75 gives 0.025. Each time and each
        // coordinate gets its own draw, which bends a path as well as shifting it.
        float Nudge() => (float)(random.NextDouble() * 2 - 1) * Slip;
        return [.. solution.Select(gesture => new Gesture
        {
            At = Math.Max(0, gesture.At + Nudge()),
            Seconds = Math.Max(0, gesture.Seconds + Nudge()),
            Path = [.. gesture.Path.Select(point => new[] { point[0] + Nudge(), point[1] + Nudge() })],
        })];
    }

    /// <summary>
    /// Won and Lost are both false while the level is undecided, and Stars is -1 unless it was won.
    /// </summary>
    private sealed record Played(bool Won, bool Lost, int Stars, int Shots, List<string> Errors)
    {
        public override string ToString() =>
            $"{(Won ? "won" : Lost ? "lost" : "open")}, {Stars} stars, {Shots} shots, {string.Join(" | ", Errors)}";
    }

    /// <summary>
    /// Loads the level with the main scene's builders, as the level list does, closes the hostage hint if it shows, hands the game to
    /// <paramref name="watch"/>, performs the gestures on time and waits for the level to be decided. The game's
    /// chance follows <paramref name="seed"/>.
    /// </summary>
    private static Played Play(int number, LevelFile level, IReadOnlyList<Gesture> gestures,
        Action<TestGame>? watch = null, int seed = 1)
    {
        using var game = new TestGame();
        // Seeded before the level is assembled and played, so that a try with the same seed draws
        // the same chances.
        Rng.Seed(seed);
        var template = MainScene.Builders.Assemble(level, Hero.Umbrane, number, $"Level{number}.yaml");
        // The earlier lookup is kept in a local because the new one falls back on it for other
        // paths; calling LevelTemplates.Lookup there would call itself without end.
        var others = LevelTemplates.Lookup;
        LevelTemplates.Lookup = path => path == LevelTemplates.PathOf(Hero.Umbrane, number) ? template : others(path);
        // Push projects through this camera, so its place decides where on the screen a world
        // point is pressed.
        Camera.Main!.Transform.Position = new Vector3(0, 0, -10);
        WeaponTemplates.Equip(game.Aim);
        game.Manager.sniperRifle = WeaponTemplates.Scope();
        game.Step();
        game.Play(Hero.Umbrane, number);
        if (game.Manager.doNotKillHostagePanel!.IsShown)
        {
            game.Run(1);
            game.Manager.HideNotKillHostagePanel();
        }

        // Runs before the start time is taken, so time spent in the callback does not make the
        // gestures late.
        if (watch != null)
            watch(game);
        var start = game.Now;
        foreach (var gesture in gestures.OrderBy(gesture => gesture.At))
        {
            // A gesture whose time has passed starts at once: if one due at 2 lasts 1.5 seconds,
            // the next, due at 3, starts at about 3.5.
            while (game.Now - start < gesture.At && game.Outcome == Outcome.Open)
                game.Step();
            // Once the level is decided the remaining gestures are dropped, so they cannot add to
            // the shot count.
            if (game.Outcome != Outcome.Open)
                break;
            Perform(game, gesture);
        }

        var end = game.Now + (gestures.Count > 0 ? Settle : 0);
        while (game.Outcome == Outcome.Open && game.Now < end)
            game.Step();
        var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text).ToList();
        return new Played(game.Outcome == Outcome.Win, game.Outcome == Outcome.Lose,
            game.Outcome == Outcome.Win ? game.Finish.Stars : -1, (int)game.Manager.shootCount, errors);
    }

    /// <summary>Presses at the first point, moves along the path at an even speed and lets go at the last.</summary>
    private static void Perform(TestGame game, Gesture gesture)
    {
        var points = gesture.Path.Select(point => new Vector2(point[0], point[1])).ToList();
        Push(PointerEventKind.Down, points[0]);
        game.Step();
        // At least one frame, so a gesture of zero seconds still has its press and its release in
        // different frames.
        var frames = Math.Max(1, (int)MathF.Round(gesture.Seconds / Clock.FrameSeconds));
        for (var frame = 1; frame < frames; frame++)
        {
            // The share stops short of 1, as the release delivers the last point. With 4 frames
            // the moves are at 0.25, 0.5 and 0.75.
            Push(PointerEventKind.Move, Along(points, (float)frame / frames));
            game.Step();
        }

        Push(PointerEventKind.Up, points[^1]);
        game.Step();
    }

    /// <summary>
    /// Finds the point a share of the way along by length. For (0,0), (1,0), (1,3) and 0.5, 2 of 4
    /// units are left; the first stretch uses 1, and 1 / 3 of the second gives (1,1).
    /// </summary>
    private static Vector2 Along(List<Vector2> points, float share)
    {
        var lengths = points.Zip(points.Skip(1), Vector2.Distance).ToList();
        var left = lengths.Sum() * share;
        for (var index = 0; index < lengths.Count; index++)
        {
            // The length check avoids dividing by zero where a point is repeated.
            if (left <= lengths[index] && lengths[index] > 0)
                return Vector2.Lerp(points[index], points[index + 1], left / lengths[index]);
            left -= lengths[index];
        }

        // Reached by a path of one point or of no length, or when rounding leaves a remainder past
        // the last stretch.
        return points[^1];
    }

    private static void Push(PointerEventKind kind, Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        Input.Pointer.Push(new(kind, new Vector2(screen.X, screen.Y)));
    }
}
