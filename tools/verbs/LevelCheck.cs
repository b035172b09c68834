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

    /// <summary>Further than this from where it started, a character left alone has fallen or been pushed.</summary>
    private const float Moved = 0.25f;

    private const float HeadHeight = 1.55f;
    private const float HalfBody = 0.3f;

    public List<string> Problems { get; } = [];

    public string Name => $"{hero}/Level{number}";

    public LevelFile? File { get; private set; }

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
        InView(characters);
        game.Run(AloneSeconds);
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

    /// <summary>The solution wins three stars in exactly the level's shots for three stars, with no rifle.</summary>
    private bool SolutionWins()
    {
        var result = LevelRun.Play(Options(), hero, number, File!.Solution);
        var wanted = File.MinShoot3Stars;
        if (!result.ThreeStars)
            Problems.Add($"its solution does not win three stars: {Say(result)}");
        else if (result.Shots != wanted)
            Problems.Add($"its solution wins in {result.Shots} shots, not the {wanted} of minShoot3Stars");
        if (result.RifleOffered)
            Problems.Add("its solution needs the rifle");
        if (result.Errors > 0)
            Problems.Add($"its solution logs {result.Errors} errors");
        return Problems.Count == 0;
    }

    /// <summary>Moved by a hand's error, the solution still wins three stars nearly every time.</summary>
    private void HandCanDoIt()
    {
        var wins = Forgiveness(File!.Solution, seed: number);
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
            if (LevelRun.Play(Options(seed + attempt), hero, number, moved).ThreeStars)
                wins++;
        }

        return wins;
    }

    /// <summary>Every character and every point of the solution is in view, clear of the top bar and the banner.</summary>
    private void InView(IEnumerable<Character> characters)
    {
        var halfWidth = RestingView.HalfWidth;
        foreach (var character in characters)
        {
            var feet = character.Transform.Position;
            if (MathF.Abs(feet.X) + HalfBody > halfWidth || feet.Y < RestingView.PlayBottom ||
                feet.Y + HeadHeight > RestingView.PlayTop)
                Problems.Add($"{Describe(character, feet)} is not clear in view");
        }

        foreach (var gesture in File!.Solution)
        {
            foreach (var point in gesture.Path)
            {
                if (MathF.Abs(point[0]) > halfWidth || point[1] < RestingView.PlayBottom || point[1] > RestingView.PlayTop)
                    Problems.Add($"the solution's point [{point[0]}, {point[1]}] is not clear in view");
            }
        }
    }

    internal static List<Character> Characters(GameHarness game) =>
        [.. new Character?[] { game.Levels.currentHero }.OfType<Character>(), .. game.Levels.currentEnemies,
            .. game.Levels.currentHostages];

    private static string Describe(Character character, Vector3 at)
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
