/*
 * Opens the home screen at three heights and in three states and compares the screen rectangles of
 * its visible pieces. Each case brings the screen into its state, gathers the pieces that are
 * shown, then checks them against the screen edges, the banner and one another. Disposing the game
 * also fails the test if the number of logged errors is not the expected one.
 */
using Carom.Manager;
using Carom.Utils;

namespace Carom.Tests.Game.Screens.Home;

/// <summary>The home screen's pieces at the screen shapes players hold: apart, whole and clear of the banner.</summary>
public sealed class HomeLayoutTests
{
    /// <summary>Room the banner takes at the bottom of a screen 1080 wide.</summary>
    private const float Banner = 170;

    /// <summary>
    /// Three heights times three states give nine cases; the state is a plain word that the test
    /// turns into steps and into the piece it expects.
    /// </summary>
    public static TheoryData<float, string> Shapes()
    {
        var data = new TheoryData<float, string>();
        foreach (var height in new[] { 1920f, 2160f, 2340f })
        {
            foreach (var state in new[] { "owned", "not owned", "locked hero" })
                data.Add(height, state);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nothing_shown_overlaps_is_cut_off_or_lies_under_the_banner(float height, string state)
    {
        var record = GameData.FirstRun();
        record.SniperRifleSlot = 1;
        using var game = new HomeGame(record, width: 1080, height: height);
        // Lets movement on the opening screen settle, since rectangles read midway would not be
        // the resting layout; the same wait follows each change below.
        game.Run(1.5f);
        if (state == "not owned")
        {
            game.Menu(Hero.Umbrane).SetActiveItem(3);
            game.Run(1.5f);
        }
        else if (state == "locked hero")
        {
            game.Tap("Next Hero");
            game.Run(1.5f);
        }

        var home = game.Home;
        var pieces = new (string Name, SceneObject? Piece)[]
        {
            ("settings", game.Parts.SettingsButton.SceneObject), ("coins", home.textCoins?.SceneObject),
            ("rifle", home.addSniperRifleSlotByAdsButton?.SceneObject), ("name", home.textHeroName?.SceneObject),
            ("previous", home.prevHeroPreviewButton), ("next", home.nextHeroPreviewButton),
            ("skins", home.umbraneSwipeMenuObject), ("skins", home.kestronSwipeMenuObject),
            ("play", home.playButton?.SceneObject), ("levels", home.levelButton?.SceneObject),
            ("coin buy", home.unlockByCoinButton?.SceneObject), ("ad buy", home.unlockByAdsButton?.SceneObject),
            ("unlock", home.textUnlock?.SceneObject), ("progress", home.textLevelProgress?.SceneObject),
        };
        // Inactive pieces and labels with empty text are left out, because their rectangles would
        // count as overlaps that no player sees.
        var shown = pieces.Where(each => each.Piece is { ActiveInHierarchy: true } piece &&
                (piece.GetComponent<UiText>() is not { } text || text.text.Length > 0))
            .Select(each => (each.Name, Bounds: each.Piece!.RectTransform().ScreenBounds)).ToList();
        // Guards against a hollow pass: if the state was not reached, its key piece would be
        // missing and the remaining checks would say nothing about it.
        Assert.Contains(shown, each => each.Name == (state switch
        {
            "owned" => "play",
            "not owned" => "coin buy",
            _ => "unlock",
        }));

        foreach (var (name, bounds) in shown)
        {
            // Y grows upwards, so Max.Y is the top edge; the bottom edge is covered by the
            // stricter banner check that follows.
            Assert.True(bounds.Min.X >= 0 && bounds.Max.X <= 1080 && bounds.Max.Y <= height,
                $"{name} is cut off: {bounds}");
            Assert.True(bounds.Min.Y >= Banner, $"{name} lies under the banner: {bounds}");
        }

        for (var first = 0; first < shown.Count; first++)
        {
            // Starting after first compares each pair once and no piece with itself.
            for (var second = first + 1; second < shown.Count; second++)
            {
                var (a, b) = (shown[first].Bounds, shown[second].Bounds);
                // Two rectangles are apart when one ends before the other begins on either axis.
                // Touching counts as apart: a piece ending at x = 400 may sit beside one starting
                // at 400.
                var apart = a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y;
                Assert.True(apart, $"{shown[first].Name} {a} overlaps {shown[second].Name} {b}");
            }
        }
    }
}
