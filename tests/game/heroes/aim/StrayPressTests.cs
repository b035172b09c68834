using Carom.Characters;
using Carom.Levels;
using Carom.Manager;
using Carom.Tools.Harness;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// Presses that a player makes without meaning to aim, on the shipped game and its levels: the second click of a
/// double click on a button, and a press that the window loses before its release.
/// </summary>
public sealed class StrayPressTests
{
    [Theory]
    [InlineData("win", "Retry", 0)]
    [InlineData("win", "Retry", 2)]
    [InlineData("loss", "RETRY", 0)]
    [InlineData("loss", "RETRY", 2)]
    [InlineData("settings", "Retry", 0)]
    [InlineData("settings", "Retry", 2)]
    [InlineData("settings", "RESUME", 0)]
    [InlineData("settings", "RESUME", 2)]
    public void A_double_click_on_a_panel_button_spends_no_shot(string panel, string button, int framesApart)
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(Hero.Umbrane, 1));
        switch (panel)
        {
            case "win":
                LevelRun.PlayOn(game, Solution(Hero.Umbrane, 1));
                break;
            case "loss":
                // Three blades thrown up and away, and the rifle's last chance let go by.
                for (var shot = 0; shot < 3; shot++)
                {
                    game.Tap(new Vector2(-2.4f, 3));
                    game.Run(2.5f);
                }

                game.RunUntil(() => game.Outcome == Outcome.Lose, "the level is lost", timeout: 10);
                break;
            default:
                game.Click("Settings");
                break;
        }

        game.RunUntil(() => Find(game, button) != null, $"the {panel} panel offers {button}", timeout: 3);

        // Zero frames apart is one click of a tool under a window manager: two clicks a millisecond apart.
        DoubleClick(game, button, framesApart);
        game.Run(3);

        Assert.Equal((Outcome.Open, 0, 0), (game.Outcome, game.Shots, game.ErrorCount));
        Assert.True(game.AimOn);
        Assert.False(AnyLaunched(), "no blade has left the hand");
        // The level still takes a press of the player's own once the double click is over, above any banner.
        game.Tap(new Vector2(0, 2));
        Assert.Equal(1, game.Shots);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_double_click_on_the_hostage_hints_ok_throws_nothing(int framesApart)
    {
        using var game = new GameHarness();
        // Opened as the home screen's PLAY opens it, so that the hint is the player's to close.
        GlobalVariable.GameData.SelectedHero = Hero.Umbrane;
        HomeManager.Instance?.HidePanel();
        game.Game.SelectLevel(14);
        game.RunUntil(() => Find(game, "OK") != null, "the hostage hint offers OK", timeout: 5);

        DoubleClick(game, "OK", framesApart);
        game.Run(3);

        Assert.Equal((Outcome.Open, 0, 0), (game.Outcome, game.Shots, game.ErrorCount));
        Assert.True(game.AimOn);
        Assert.False(AnyLaunched(), "no blade has left the hand");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_double_click_on_a_skin_price_buys_it_and_leaves_the_play_button_that_takes_its_place(
        int framesApart)
    {
        using var game = new GameHarness();
        var home = HomeManager.Instance!;
        // A swipe of one cell brings the next skin, which is for sale, to the middle of the carousel.
        var cells = home.umbraneSwipeMenu!.Transform;
        var second = cells.GetChild(1).SceneObject.RectTransform().ScreenBounds.Center;
        var first = cells.GetChild(0).SceneObject.RectTransform().ScreenBounds.Center;
        game.Runtime.Pointer.Push(new(PointerEventKind.Down, second));
        for (var frame = 1; frame <= 12; frame++)
        {
            game.Runtime.Pointer.Push(new(PointerEventKind.Move, Vector2.Lerp(second, first, frame / 12f)));
            game.Step();
        }

        game.Runtime.Pointer.Push(new(PointerEventKind.Up, first));
        game.RunUntil(() => Find(game, "Buy With Coins") != null, "the skin is for sale", timeout: 3);

        DoubleClick(game, "Buy With Coins", framesApart);
        game.Run(2);

        Assert.Equal(0, GlobalVariable.GameData.Coins);
        Assert.Contains(1, Util.GetHeroGameData(Hero.Umbrane)!.UnlockedSkins!);
        Assert.NotNull(Find(game, "PLAY"));
        Assert.True(home.homePanel!.ActiveInHierarchy, "the home screen is still up");
        Assert.False(game.Game.loadingLevel!.IsUp);
        Assert.Null(game.Levels.currentLevel);
        Assert.Equal(0, game.ErrorCount);
    }

    [Theory]
    [InlineData(0.7f, 0)]
    [InlineData(0.7f, -0.3f)]
    [InlineData(1, 0)]
    public void A_quick_silk_press_beside_the_hand_puts_the_hero_at_rest_for_nothing(float right, float up)
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(Hero.Tarvel, 1));
        var hero = (Tarvel)game.Levels.currentHero!;
        var hand = hero.leftHand!.Position;

        // In the one frame of a quick tap the aim point trails the finger down towards where the last aim ended,
        // and the silk meets the top of the floor she stands on, onto which there is no move.
        game.Tap(new Vector2(hand.X + right, hand.Y + up), seconds: 0);
        game.Run(1);

        Assert.Equal(0, game.ErrorCount);
        Assert.Equal((false, TarvelPlaceType.Ground, 0), (hero.isAction, hero.placeType, game.Shots));
        Assert.Equal(nameof(CharacterAnimation.IsIdle), hero.CurrentAnimation);
        var result = LevelRun.PlayOn(game, Solution(Hero.Tarvel, 1));
        Assert.Equal(new PlayResult(Outcome.Win, 3, 1, 0), result);
    }

    [Fact]
    public void A_double_press_on_the_level_aims_as_it_always_did()
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(Hero.Umbrane, 1));
        var target = RestingView.ToScreen(new Vector2(2.4f, -3.8f));

        for (var press = 0; press < 2; press++)
        {
            game.Runtime.Pointer.Push(new(PointerEventKind.Down, target));
            game.Runtime.Pointer.Push(new(PointerEventKind.Up, target));
        }

        game.RunUntil(() => game.Outcome != Outcome.Open, "the level is decided", timeout: 5);
        Assert.Equal((Outcome.Win, 1, 0), (game.Outcome, game.Shots, game.ErrorCount));
    }

    [Theory]
    [InlineData(Hero.Umbrane, 1, 2.4f, -3.8f)]
    [InlineData(Hero.Kestron, 1, -1.31f, -2.88f)]
    [InlineData(Hero.Tarvel, 1, 2.4f, -3.8f)]
    [InlineData(Hero.Zorvia, 1, -0.6f, -3.8f)] // on the nearest guard, who is lifted
    public void A_press_the_window_loses_ends_without_an_attack_and_the_next_aim_works(
        Hero hero, int level, float x, float y)
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(hero, level));
        var held = game.Levels.currentEnemies.FirstOrDefault(enemy => Near(enemy, x, y));

        game.Press(new Vector2(x, y));
        game.Run(0.4f);
        if (hero == Hero.Zorvia)
            Assert.Same(held, AimController.Instance!.HoldingCharacter);
        // What the window sends when it loses the focus, or is minimised, with the button still down.
        game.Runtime.Pointer.Push(new(PointerEventKind.Cancel, game.Runtime.Pointer.Position));
        game.Run(3);

        Assert.Equal((Outcome.Open, 0, 0), (game.Outcome, game.Shots, game.ErrorCount));
        Assert.All(game.Levels.currentEnemies, enemy => Assert.False(enemy.isDead));
        Assert.False(AimController.Instance!.IsHolding);
        Assert.Null(AimController.Instance.HoldingObject);
        Assert.Equal(0, AimController.Instance.lineRenderer!.PositionCount);
        Assert.Equal(nameof(CharacterAnimation.IsIdle), game.Levels.currentHero!.CurrentAnimation);

        var result = LevelRun.PlayOn(game, Solution(hero, level));
        Assert.Equal(Outcome.Win, result.Outcome);
    }

    [Fact]
    public void A_held_aim_when_the_game_goes_to_the_background_is_not_let_go_by_the_click_that_closes_the_ad()
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(Hero.Kestron, 1));
        game.RunUntil(() => AdsManager.Instance.IsAppOpenAdsAvailable(), "an app-open ad is ready", timeout: 30);
        Assert.True(game.AimOn);

        game.Press(new Vector2(-1.31f, -2.88f));
        game.Run(0.4f);
        game.Runtime.Pointer.Push(new(PointerEventKind.Cancel, game.Runtime.Pointer.Position));
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        game.RunUntil(() => Services.ServiceHub.Stage.FullScreen is { Visible: true }, "the app-open ad greets the player",
            timeout: 2);
        var ad = Services.ServiceHub.Stage.FullScreen!;
        var (min, size) = ad.CloseButton;
        for (var click = 0; click < 2; click++)
        {
            game.Runtime.Pointer.Push(new(PointerEventKind.Down, min + size / 2));
            game.Runtime.Pointer.Push(new(PointerEventKind.Up, min + size / 2));
        }

        game.Run(3);

        Assert.False(ad.Visible);
        Assert.Equal((Outcome.Open, 0, 0), (game.Outcome, game.Shots, game.ErrorCount));
        Assert.False(AnyLaunched(), "no rocket has left the launcher");
    }

    private static void DoubleClick(GameHarness game, string name, int framesApart)
    {
        var centre = Find(game, name)!.SceneObject.RectTransform().ScreenBounds.Center;
        game.Runtime.Pointer.Push(new(PointerEventKind.Down, centre));
        game.Runtime.Pointer.Push(new(PointerEventKind.Up, centre));
        game.Step(framesApart);
        game.Runtime.Pointer.Push(new(PointerEventKind.Down, centre));
        game.Runtime.Pointer.Push(new(PointerEventKind.Up, centre));
        game.Step(3);
    }

    /// <summary>The shown button of that name or label, as a player finds it.</summary>
    private static UiButton? Find(GameHarness game, string name) => game.Buttons().FirstOrDefault(button =>
        button.SceneObject.Name == name ||
        button.SceneObject.GetComponentsInChildren<UiText>().Any(text => text.text == name));

    private static bool AnyLaunched() => AimController.Instance!.Weapons.Any(weapon =>
        weapon.Exists() && weapon.GetComponent<Weapon>() is { isUsed: true });

    private static bool Near(Character character, float x, float y) =>
        Vector2.Distance(new Vector2(character.Transform.Position.X, character.Transform.Position.Y + 0.7f),
            new Vector2(x, y)) < 1;

    private static IReadOnlyList<Gesture> Solution(Hero hero, int level) =>
        LevelReader.ReadFile(Path.Combine(LevelFolders.Default(), hero.ToString(), $"Level{level}.yaml")).Solution;
}
