using Carom.Characters;
using Carom.Levels;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>The rules of a good level, applied to one level file; every broken rule is one line.</summary>
internal sealed class LevelCheck(string levelsFolder, Hero hero, int number)
{
    public const float AloneSeconds = 10;
    public const int HandTries = 10;
    public const int HandWins = 8;
    public const float HandUnits = 0.05f;
    public const float HandSeconds = 0.05f;

    /// <summary>
    /// A solution must win on every one of these seeds: the seed decides how bodies fall and which way a cowering
    /// enemy ducks, and a win that hangs on either is luck, not aim.
    /// </summary>
    public const int SolutionSeeds = 10;

    /// <summary>The shaken hand plays on seeds of its own, so that it does not merely repeat the exact runs.</summary>
    public const int HandSeedBase = 1000;

    /// <summary>Further than this from where it started, a character left alone has fallen or been pushed.</summary>
    private const float Moved = 0.25f;

    private const float HeadHeight = 1.55f;

    /// <summary>Half a character's width as drawn: the big head, and the rocket hero's helmet, reach this far.</summary>
    private const float HalfBody = 0.4f;

    private List<int> _movesAlone = [];

    public List<string> Problems { get; } = [];

    public string Name => $"{hero}/Level{number}";

    public LevelFile? File { get; private set; }

    /// <summary>Of the <see cref="SolutionSeeds"/> seeds, how many the solution won with three stars.</summary>
    public int SeedsWon { get; private set; }

    /// <summary>How many of the shaken hand's tries won three stars; null when the solution did not get that far.</summary>
    public int? HandWon { get; private set; }

    private HarnessOptions Options(int seed = 1) => new() { LevelsFolder = levelsFolder, Seed = seed };

    public List<string> Run()
    {
        try
        {
            File = LevelReader.ReadFile(PlayVerb.LevelFile(levelsFolder, hero, number));
        }
        catch (LevelFileException error)
        {
            Problems.Add(error.Message);
            return Problems;
        }

        if (!LeftAlone())
            return Problems;
        if (File.Solution.Count == 0)
            Problems.Add("it has no solution");
        else if (SolutionWins())
            HandCanDoIt();
        return Problems;
    }

    /// <summary>Left alone, nobody dies or falls over, nothing is decided and nothing logs an error.</summary>
    private bool LeftAlone()
    {
        using var game = new GameHarness(Options());
        if (!game.SelectLevel(hero, number))
        {
            Problems.Add($"it does not load: {string.Join("; ", game.Errors.DefaultIfEmpty("aiming never came on"))}");
            return false;
        }

        var characters = Characters(game);
        var starts = characters.ToDictionary(character => character, character => character.Transform.Position);
        var blocks = ViewWatch.Blocks(game);
        InView(characters);
        game.Run(AloneSeconds);
        _movesAlone = [.. ViewWatch.MovedBlocks(blocks)];
        foreach (var (character, start) in starts)
        {
            var moved = Vector3.Distance(start, character.Transform.Position);
            if (character.isDead)
                Problems.Add($"left alone for {AloneSeconds} s, {Describe(character, start)} dies");
            else if (character.RagDollOn || moved > Moved)
                Problems.Add($"left alone for {AloneSeconds} s, {Describe(character, start)} falls ({moved:0.##} units)");
        }

        if (game.Outcome != Outcome.Open)
            Problems.Add($"left alone for {AloneSeconds} s, the level is decided: {Word(game.Outcome)}");
        foreach (var error in game.Errors)
            Problems.Add($"an error is logged: {error}");
        return true;
    }

    /// <summary>
    /// On every seed the solution wins three stars in exactly the level's shots for three stars, with no rifle; on
    /// the first, everything it uses stays in view.
    /// </summary>
    private bool SolutionWins()
    {
        var wanted = File!.MinShoot3Stars;
        var lost = new List<(int Seed, PlayResult Result)>();
        var found = new SortedSet<string>(StringComparer.Ordinal);
        for (var seed = 1; seed <= SolutionSeeds; seed++)
        {
            var result = seed == 1 ? Watched() : LevelRun.Play(Options(seed), hero, number, File.Solution);
            if (!result.ThreeStars)
                lost.Add((seed, result));
            else if (result.Shots != wanted)
                found.Add($"its solution wins in {result.Shots} shots, not the {wanted} of minShoot3Stars");
            if (result.RifleOffered)
                found.Add("its solution needs the rifle");
            if (result.Errors > 0)
                found.Add($"its solution logs errors (seed {seed})");
        }

        SeedsWon = SolutionSeeds - lost.Count;
        if (lost.Count > 0)
        {
            var seeds = string.Join(", ", lost.Select(each => each.Seed));
            Problems.Add($"its solution does not win three stars on {lost.Count} of {SolutionSeeds} seeds " +
                $"({seeds}): {Say(lost[0].Result)}");
        }

        Problems.AddRange(found);
        return Problems.Count == 0;
    }

    /// <summary>The solution on the first seed, watched for what goes out of view.</summary>
    private PlayResult Watched()
    {
        using var game = new GameHarness(Options());
        if (!game.SelectLevel(hero, number))
            return new PlayResult(Outcome.Open, 0, 0, Math.Max(game.ErrorCount, 1));
        using var watch = new ViewWatch(game, _movesAlone);
        var result = LevelRun.PlayOn(game, File!.Solution);
        Problems.AddRange(watch.Problems);
        return result;
    }

    /// <summary>Moved by a hand's error, the solution still wins three stars nearly every time.</summary>
    private void HandCanDoIt()
    {
        var wins = Forgiveness(File!.Solution, seed: number);
        HandWon = wins;
        if (wins < HandWins)
            Problems.Add($"its solution is too fine for a hand: {wins} of {HandTries} jittered tries win three stars");
    }

    /// <summary>Of <see cref="HandTries"/> tries moved at random as a hand would, how many win three stars.</summary>
    public int Forgiveness(IReadOnlyList<Gesture> gestures, int seed)
    {
        var random = new Random(seed);
        var wins = 0;
        for (var attempt = 0; attempt < HandTries; attempt++)
        {
            var moved = LevelRun.Jitter(gestures, random, HandUnits, HandSeconds);
            if (LevelRun.Play(Options(HandSeedBase + seed * HandTries + attempt), hero, number, moved).ThreeStars)
                wins++;
        }

        return wins;
    }

    /// <summary>Every character and every point of the solution is in view, clear of the top bar and the banner.</summary>
    private void InView(IEnumerable<Character> characters)
    {
        foreach (var character in characters)
        {
            var feet = character.Transform.Position;
            if (!CharacterInView(feet))
                Problems.Add($"{Describe(character, feet)} is not clear in view");
        }

        foreach (var gesture in File!.Solution)
        {
            foreach (var point in gesture.Path)
            {
                if (!PointInView(new Vector2(point[0], point[1])))
                    Problems.Add($"the solution's point [{point[0]}, {point[1]}] is not clear in view");
            }
        }
    }

    /// <summary>A character's whole body, feet to head, lies in play.</summary>
    internal static bool CharacterInView(Vector3 feet) =>
        MathF.Abs(feet.X) + HalfBody <= RestingView.HalfWidth && feet.Y >= RestingView.PlayBottom &&
        feet.Y + HeadHeight <= RestingView.PlayTop;

    internal static bool PointInView(Vector2 point) =>
        MathF.Abs(point.X) <= RestingView.HalfWidth && point.Y >= RestingView.PlayBottom &&
        point.Y <= RestingView.PlayTop;

    internal static List<Character> Characters(GameHarness game) =>
        [.. new Character?[] { game.Levels.currentHero }.OfType<Character>(), .. game.Levels.currentEnemies,
            .. game.Levels.currentHostages];

    internal static string Describe(Character character, Vector3 at)
    {
        var kind = character switch
        {
            Enemy => "the enemy",
            Hostage => "the hostage",
            _ => "the hero",
        };
        return $"{kind} at [{at.X:0.##}, {at.Y:0.##}]";
    }

    internal static string Say(PlayResult result) =>
        $"{Word(result.Outcome)} with {result.Stars} stars after {result.Shots} shots";

    private static string Word(Outcome outcome) => outcome switch
    {
        Outcome.Win => "won",
        Outcome.Lose => "lost",
        _ => "undecided",
    };
}
