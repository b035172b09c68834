/*
 * Checks the level list as reached from the home screen: which levels are played, current or
 * locked, how it scrolls, and how it leads into a level or back home. Every test goes through
 * Open, which starts a HomeGame on a record made by Progress, swaps in a logging ad service and
 * taps the Level List button. Items count from 0 and level ids from 1, so after n played levels
 * Items[n] is the one in progress.
 */
using Carom.Manager;

namespace Carom.Tests.Game.Screens.Home;

public sealed class LevelListTests
{
    /// <summary>
    /// Stars given to the played levels, repeated every seven. The 0 in third place covers a level
    /// that counts as played without a star.
    /// </summary>
    private static readonly int[] Played = [3, 2, 0, 1, 3, 3, 2];

    private static GameData Progress(int levels)
    {
        var record = GameData.FirstRun();
        // Ids start at 1, so the index is shifted: level 1 takes Played[0] = 3 and level 8 wraps
        // round to it again. With 0 levels the range is empty and nothing is played.
        record.ListHeroGameData![0].ListLevelData =
            [.. Enumerable.Range(1, levels).Select(id => new LevelData { Id = id, Stars = Played[(id - 1) % 7] })];
        return record;
    }

    /// <summary>
    /// Returns a running game that the caller must dispose, which is why each test binds it to a
    /// using variable.
    /// </summary>
    private static (HomeGame Game, List<string> Banners) Open(GameData record)
    {
        var game = new HomeGame(record);
        var banners = new List<string>();
        // Set after the game is built and before the list is opened, so the banners asked for on
        // opening reach the log.
        GameManager.Ads = new BannerLog(banners);
        game.Run(1.5f);
        game.Tap("Level List");
        game.Step(2);
        return (game, banners);
    }

    [Fact]
    public void The_list_shows_stars_for_played_levels_the_next_in_progress_and_the_rest_locked()
    {
        var (game, banners) = Open(Progress(7));
        using var _ = game;
        var items = game.LevelList(Hero.Umbrane).Items;

        Assert.True(game.LevelList(Hero.Umbrane).IsShown);
        Assert.False(game.Home.IsOpen);
        Assert.Equal(Played, items.Take(7).Select(item => item.Stars));
        Assert.True(items[7].IsCurrent);
        // Seven levels are played and the eighth is in progress, so everything from index 8, which
        // is level 9, is locked.
        Assert.All(items.Skip(8), item => Assert.True(item.IsLocked));
        Assert.Equal("7/50", game.LevelList(Hero.Umbrane).levelProgressText!.text);
        // An exact count, so a banner request added to or dropped from the opening of the list
        // fails here.
        Assert.Equal(3, banners.Count(banner => banner == "hide_level_panel"));
    }

    [Fact]
    public void A_locked_level_does_nothing_and_the_next_one_starts_through_the_home_screen()
    {
        var (game, _) = Open(Progress(7));
        using var __ = game;
        var list = game.LevelList(Hero.Umbrane);

        game.Tap(list.Items[8].SceneObject);
        Assert.True(list.IsShown);

        game.Tap(list.Items[7].SceneObject);
        Assert.False(list.IsShown);
        // The level is chosen under the transition's cover.
        game.Run(2.5f);
        Assert.Equal(8, HomeGame.Record(Hero.Umbrane).CurrentLevelId);
        Assert.False(game.Home.IsOpen);
    }

    [Fact]
    public void The_list_opens_scrolled_to_the_next_level_and_follows_the_wheel_and_a_drag()
    {
        // With 40 levels played the next is level 41 at index 40, far enough down that the list
        // has to scroll by itself to show it.
        var (game, _) = Open(Progress(40));
        using var __ = game;
        var list = game.LevelList(Hero.Umbrane);
        var next = list.Items[40].SceneObject.RectTransform();
        var view = list.scrollView!.SceneObject.RectTransform().ScreenBounds;

        Assert.True(view.Contains(next.ScreenBounds.Center), $"{next.ScreenBounds} outside {view}");

        var content = list.scrollView.content!;
        var before = content.anchoredPosition.Y;
        game.Wheel(view.Center, 2);
        game.Step(30);
        var wheeled = content.anchoredPosition.Y;
        // Only the distance is checked for the wheel, not its direction.
        Assert.True(MathF.Abs(wheeled - before) > 100, $"{before} -> {wheeled}");

        game.Drag(view.Center, view.Center - new Vector2(0, 400));
        game.Step(60);
        // Screen y runs up, so dragging down by 400 lowers the content's y. The bound of 150
        // leaves room for the list not following the full distance.
        Assert.True(content.anchoredPosition.Y < wheeled - 150, $"{wheeled} -> {content.anchoredPosition.Y}");
    }

    /// <summary>
    /// The two ends of the list: nothing played puts level 1 first in line, and 49 played puts
    /// level 50, the last, there.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 49)]
    public void The_rows_fit_the_window_from_the_first_to_the_last(int played, int shown)
    {
        var (game, _) = Open(Progress(played));
        using var __ = game;
        var list = game.LevelList(Hero.Umbrane);
        var view = list.scrollView!.SceneObject.RectTransform().ScreenBounds;
        var cell = list.Items[shown].SceneObject.RectTransform().ScreenBounds;

        Assert.True(cell.Min.Y >= view.Min.Y && cell.Max.Y <= view.Max.Y, $"{cell} cut in {view}");
        // Opened at either end, the row there lies one gap in from the window's edge, not half a cell (y runs up).
        var edge = played == 0 ? view.Max.Y - cell.Max.Y : cell.Min.Y - view.Min.Y;
        Assert.InRange(edge, 0, 60);
    }

    [Fact]
    public void The_way_back_leads_home()
    {
        var (game, _) = Open(Progress(0));
        using var __ = game;
        Assert.True(game.LevelList(Hero.Umbrane).Items[0].IsCurrent);

        game.Tap(game.LevelList(Hero.Umbrane).SceneObject.Transform.Find("Frame/Back")!.SceneObject);

        Assert.False(game.LevelList(Hero.Umbrane).IsShown);
        Assert.True(game.Home.IsOpen);
        Assert.True(game.Shows("PLAY"));
    }

    private sealed class BannerLog(List<string> banners) : ILevelFlowAds
    {
        /// <summary>
        /// Reports the ad as closed at once, so whatever waits for it carries on within the same
        /// call.
        /// </summary>
        public void ShowInterAds(string placement, Action closed) => closed();

        public void ShowCollapsibleBanner(string placement, float delay) => banners.Add(placement);
    }
}
