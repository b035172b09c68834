using Carom.Levels;
using Carom.Manager;
using Carom.Services;
using Carom.Tools.Harness;
using Carom.Utils;

namespace Carom.Tests.Game.Campaign;

/// <summary>
/// A new player going through the game by pointer alone: closes the ads that come up, says yes to the rating
/// prompt, plays each level by its own solution, takes the next level, the next hero and the way home as the panels
/// offer them. It keeps no state of its own but the levels it has seen won, so that it can pick up after a restart.
/// </summary>
internal sealed class CampaignPlayer(GameHarness game)
{
    private const float Beat = 0.5f;

    /// <summary>Long enough for any shot to end and the level to decide.</summary>
    private const float UndecidedSeconds = 12;

    /// <summary>How long after aiming comes on a banner may still unfold over the level.</summary>
    private const float BannerWait = 1f;

    private readonly Dictionary<(Hero, int), LevelFile> _files = [];
    private bool _again;

    /// <summary>The levels in the order they were won.</summary>
    public List<(Hero Hero, int Level)> Won { get; } = [];

    /// <summary>How often a level had to be played again.</summary>
    public int Retries { get; private set; }

    /// <summary>Whether every hero's end panel has been reached.</summary>
    public HashSet<Hero> Ended { get; } = [];

    /// <summary>Takes one step of a player's way through the game; false when nothing on screen leads on.</summary>
    public bool Act()
    {
        if (Stage.FullScreen is { Visible: true } ad)
        {
            Tap(ad.CloseButton);
            return true;
        }

        // Between scenes, as after a trip home, there is nothing to press.
        if (!game.InMain)
            return false;
        if (game.AimOn && game.Outcome == Outcome.Open && game.Levels.currentLevel is { } level)
        {
            Play(level.hero, level.id);
            return true;
        }

        if (Press("RATE") || Press("Rate Star 5") || Press("OK"))
            return true;
        // A level lost, or won with fewer stars, because the player came late to it is played again.
        if (game.Outcome == Outcome.Lose && Press("RETRY", settle: 0) ||
            game.Outcome == Outcome.Win && game.Stars < 3 && Press("Retry", settle: 0))
        {
            Retries++;
            _again = true;
            return true;
        }

        if (EndPanelShown() || Press("NEXT") || Press("HEROES"))
            return true;
        return Home();
    }

    private AdStage Stage => ServiceHub.Stage;

    /// <summary>
    /// Plays the level's solution once the screen is the player's: the transition has opened, and a banner that
    /// unfolds over the level has been folded away. A solution is timed from when aiming came on; when the screen
    /// was taken for longer than that, the whole solution comes that much later.
    /// </summary>
    private void Play(Hero hero, int level)
    {
        var file = File(hero, level);
        var first = file.Solution[0];
        var point = RestingView.ToScreen(new Vector2(first.Path[0][0], first.Path[0][1]));
        // A banner that unfolds as a level opens comes a moment after the transition; one has just been shown or
        // held back when the level is played again, so a second try keeps the solution's own time.
        if (!_again)
        {
            game.RunUntil(() => Stage.Surfaces.Any(ad => ad is { Visible: true, Expanded: true }) ||
                game.Now >= game.AimStart + BannerWait, "a banner unfolds or its moment has passed");
        }

        _again = false;
        if (Stage.Surfaces.FirstOrDefault(ad => ad is { Visible: true, Expanded: true }) is { } banner)
            Tap(banner.CloseButton);
        game.TryRunUntil(() => !GraphicRaycaster.IsOverInterface(point), 5);
        var late = Math.Max(0, game.Now - (game.AimStart + first.At));
        var shots = game.Shots;
        foreach (var gesture in file.Solution)
        {
            game.Step(Math.Max(0, (int)Math.Round((game.AimStart + late + gesture.At - game.Now) * Clock.FramesPerSecond)));
            game.Play(gesture);
        }

        if (!game.TryRunUntil(() => game.Outcome != Outcome.Open || game.RifleOffered, UndecidedSeconds))
        {
            // Shots are left, but the solution came too late for its moment: start the level again from the
            // settings, as a player would.
            if (game.Shots >= game.Levels.currentLevel!.maxShoot)
                throw new InvalidOperationException($"{hero} {level} was left undecided after its last shot");
            Press("Settings");
            Press("Retry", settle: 0);
            Retries++;
            _again = true;
            return;
        }

        if (game.Outcome == Outcome.Win && game.Stars == 3)
            Won.Add((hero, level));
    }

    // The end panel's only way on is home; the player has then seen every level of the hero.
    private bool EndPanelShown()
    {
        if (game.Game.endPanel is not { IsShown: true })
            return false;
        var hero = game.Levels.currentLevel?.hero ?? GlobalVariable.GameData.SelectedHero;
        if (!Press("HOME"))
            return false;
        Ended.Add(hero);
        return true;
    }

    /// <summary>On the home screen: play on with the hero shown, or step to the next hero who has levels to play.</summary>
    private bool Home()
    {
        if (HomeManager.Instance is not { } home || home.homePanel is not { ActiveInHierarchy: true })
            return false;
        var shown = home.ShownHero;
        if (Util.GetHeroGameData(shown) is { IsUnlock: true } record && !Finished(record))
            return Press("PLAY");
        if (home.nextHeroPreviewButton?.GetComponent<UiButton>() is { } next && next.SceneObject.ActiveInHierarchy)
        {
            game.Click(next);
            game.Run(Beat);
            return true;
        }

        return false;
    }

    private static bool Finished(HeroGameData record) =>
        (record.ListLevelData?.Count ?? 0) >= Constants.TotalLevels(record.Hero);

    /// <summary>Taps the button, then lets the game run for a moment, or not at all when it starts a level.</summary>
    private bool Press(string label, float settle = Beat)
    {
        var button = game.Buttons().FirstOrDefault(found => found.SceneObject.Name == label ||
            found.SceneObject.GetComponentsInChildren<UiText>().Any(text => text.text == label));
        if (button == null)
            return false;
        game.Click(button);
        game.Run(settle);
        return true;
    }

    private void Tap((Vector2 Min, Vector2 Size) box)
    {
        var centre = box.Min + box.Size / 2;
        game.Runtime.Pointer.Push(new(PointerEventKind.Down, centre));
        game.Runtime.Pointer.Push(new(PointerEventKind.Up, centre));
        game.Run(Beat);
    }

    private LevelFile File(Hero hero, int level)
    {
        if (!_files.TryGetValue((hero, level), out var file))
        {
            file = LevelReader.ReadFile(Path.Combine(game.LevelsFolder, hero.ToString(), $"Level{level}.yaml"));
            _files[(hero, level)] = file;
        }

        return file;
    }
}
