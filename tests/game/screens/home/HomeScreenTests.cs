/*
 * Checks the home screen's skin carousels, purchases, hero stepping and first-session highlight by
 * playing a whole HomeGame rather than calling the screen's parts alone. A test builds a game,
 * often from a prepared record, lets it run so that the carousels settle, then taps, drags or
 * calls the screen and compares three things: what is shown, the live record in GlobalVariable,
 * and the saved record. The skin a carousel shows (CurrentSkinIds) and the skin a hero wears
 * (CurrentSkinId in the record) are separate values, and they agree only while the shown skin is
 * owned.
 */
using Carom.Manager;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Tests.Game.Screens.Home;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Builds a first-run record with Umbrane and Kestron both unlocked, each owning skin 0 and one
    /// more and wearing that other one. The two defaults differ (2 and 3), so a carousel that read
    /// the wrong hero's record would be noticed.
    /// </summary>
    private static GameData TwoHeroes(int umbraneSkin = 2, int kestronSkin = 3)
    {
        var record = GameData.FirstRun();
        var umbrane = record.ListHeroGameData![0];
        umbrane.UnlockedSkins = [0, umbraneSkin];
        umbrane.CurrentSkinId = umbraneSkin;
        var kestron = HeroGameData.Unlocked(Hero.Kestron);
        kestron.UnlockedSkins = [0, kestronSkin];
        kestron.CurrentSkinId = kestronSkin;
        record.ListHeroGameData.Add(kestron);
        return record;
    }

    /// <summary>
    /// The worn skin is not 0 for either hero, so a carousel that started on its first cell and
    /// reported it as chosen would overwrite the record and fail here.
    /// </summary>
    [Fact]
    public void Every_carousel_starts_on_the_skin_its_hero_wears_and_keeps_it()
    {
        using var game = new HomeGame(TwoHeroes());
        game.Run(1);
        Assert.Equal(2, game.Home.CurrentSkinIds[(int)Hero.Umbrane]);
        Assert.True(game.Shows("PLAY"));

        game.Tap("Next Hero");
        game.Run(1);

        Assert.Equal(Hero.Kestron, game.Home.ShownHero);
        Assert.Equal(3, game.Home.CurrentSkinIds[(int)Hero.Kestron]);
        // Read from the saved record after stepping to Kestron, since merely showing a hero must
        // not change the skin stored for it.
        Assert.Equal(3, HomeGame.SavedRecord().ListHeroGameData!.Single(hero => hero.Hero == Hero.Kestron).CurrentSkinId);
        Assert.Equal("Kestron-3", game.Parts.Backgrounds.Shown?.Name);
        // Compares references, not values: the preview has to wear the very object that
        // CharacterSkins hands out for this hero and skin.
        Assert.Same(game.Home.currentHeroPreview!.Skin, Carom.Content.CharacterSkins.HeroSkin(Hero.Kestron, 3));
    }

    [Fact]
    public void Swiping_to_a_skin_not_owned_offers_the_purchases_and_keeps_the_worn_skin()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        SwipeTo(game, Hero.Umbrane, 3);

        Assert.Equal(3, game.Home.CurrentSkinIds[0]);
        Assert.False(game.Shows("PLAY"));
        Assert.True(game.Shows("Buy With Coins"));
        Assert.True(game.Shows("Buy With Ad"));
        // The carousel has moved to skin 3 while the record still says 0: browsing changes only
        // what is shown, until a purchase goes through.
        Assert.Equal(0, HomeGame.Record(Hero.Umbrane).CurrentSkinId);
        Assert.Equal("Umbrane-3", game.Parts.Backgrounds.Shown?.Name);
    }

    /// <summary>
    /// Pins the price at 2000 from both sides: with 1999 coins the press takes nothing, and one
    /// coin more lets it through and leaves 0.
    /// </summary>
    [Fact]
    public void Buying_with_coins_takes_them_only_for_a_skin_given()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        GlobalVariable.GameData.Coins = 1999;
        // Assigning Coins directly raises no event here, so it is raised by hand to tell the
        // listeners of the new sum. Util.UpdateCoinsValue below takes an amount to add, not a new
        // total.
        GlobalEvent.OnCoinsChangeInvoke();
        SwipeTo(game, Hero.Umbrane, 1);
        game.Tap("Buy With Coins");
        Assert.Equal(1999, GlobalVariable.GameData.Coins);

        Util.UpdateCoinsValue(1);
        game.Tap("Buy With Coins");

        Assert.Equal(0, GlobalVariable.GameData.Coins);
        Assert.NotNull(game.Home.textCoins!.SceneObject.GetComponent<CoinText>());
        Assert.Equal("0", game.Home.textCoins.text);
        Assert.Equal([0, 1], HomeGame.SavedRecord().ListHeroGameData![0].UnlockedSkins);
        Assert.Equal(1, HomeGame.Record(Hero.Umbrane).CurrentSkinId);
        Assert.Contains(Sfx.Buy, game.Sounds);
        Assert.True(game.Shows("PLAY"));

        // Owned now: another press takes nothing.
        Util.UpdateCoinsValue(2000);
        // Calls the purchase directly, without the button, so the method itself has to refuse a
        // skin that is already owned.
        game.Home.UnlockSkinByCoin();
        Assert.Equal(2000, GlobalVariable.GameData.Coins);
    }

    /// <summary>
    /// No frame is run before the call, so no carousel has reported a skin yet. The game starts
    /// with 2000 coins, enough for one skin, so the purchase cannot be turned down for lack of
    /// money and the untouched sum shows that it was ignored.
    /// </summary>
    [Fact]
    public void A_purchase_before_any_carousel_settled_takes_nothing()
    {
        using var game = new HomeGame();
        game.Home.UnlockSkinByCoin();
        Assert.Equal(2000, GlobalVariable.GameData.Coins);
    }

    [Fact]
    public void Buying_with_an_ad_gives_the_skin_only_after_a_completed_ad()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        SwipeTo(game, Hero.Umbrane, 4);
        // Makes the ad end without completing. The skin must stay locked, yet the request is still
        // recorded, which is why two placements are expected after the second press.
        game.Rewards.completes = false;
        game.Tap("Buy With Ad");
        Assert.DoesNotContain(4, HomeGame.Record(Hero.Umbrane).UnlockedSkins!);

        game.Rewards.completes = true;
        game.Tap("Buy With Ad");

        Assert.Equal(["unlock_skin", "unlock_skin"], game.Rewards.Placements);
        Assert.Contains(4, HomeGame.SavedRecord().ListHeroGameData![0].UnlockedSkins!);
        Assert.Equal(4, HomeGame.Record(Hero.Umbrane).CurrentSkinId);
        Assert.Equal(2000, GlobalVariable.GameData.Coins);
        Assert.True(game.Shows("PLAY"));
    }

    [Fact]
    public void Play_pressed_while_the_carousel_glides_over_a_skin_not_owned_keeps_the_owned_one()
    {
        using var game = new HomeGame(TwoHeroes(umbraneSkin: 2));
        game.Run(1.5f);
        // Let go between cells: the bar glides toward skin 3, which the hero does not own.
        var menu = game.Menu(Hero.Umbrane);
        game.Home.ChooseSkin(3, Hero.Umbrane);
        // Follows ChooseSkin with no frame between, so the carousel has no time to settle. Umbrane
        // owns 0 and 2 only, and both the live and the saved record must still say 2.
        game.Home.PlayGame();

        Assert.Equal(2, HomeGame.Record(Hero.Umbrane).CurrentSkinId);
        Assert.Equal(2, HomeGame.SavedRecord().ListHeroGameData![0].CurrentSkinId);
        Assert.InRange(menu.currentIndex, 0, 4);
    }

    [Theory]
    [InlineData(Hero.Kestron, "UNLOCK AFTER\nLEVEL 15\nUMBRO HERO")]
    [InlineData(Hero.Tarvel, "UNLOCK AFTER\nLEVEL 10\nKESTRO HERO")]
    [InlineData(Hero.Zorvia, "UNLOCK AFTER\nLEVEL 20\nTARVO HERO")]
    public void A_locked_hero_shows_when_it_comes_free_and_offers_nothing_to_press(Hero hero, string text)
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        // The enum value doubles as the number of steps from Umbrane, which is 0: Kestron takes
        // one tap, Tarvel two and Zorvia three. Reordering the enum would break this.
        for (var step = 0; step < (int)hero; step++)
        {
            game.Tap("Next Hero");
            game.Run(0.5f);
        }

        Assert.Equal(hero, game.Home.ShownHero);
        Assert.Equal(text, game.Home.textUnlock!.text);
        Assert.True(game.Shows("Unlock"));
        Assert.False(game.Shows("PLAY") || game.Shows("Buy With Coins") || game.Shows("Buy With Ad"));
        // Stepping to a locked hero changes ShownHero only; the hero selected for play stays
        // Umbrane.
        Assert.Equal(Hero.Umbrane, GlobalVariable.GameData.SelectedHero);
        // Zorvia is the last hero, so the arrow onward is gone there and present for the other
        // two.
        Assert.Equal(hero != Hero.Zorvia, game.Shows("Next Hero"));
        Assert.True(game.Shows("Previous Hero"));
    }

    /// <summary>
    /// The width stays 1080 while the height varies, so the middle of the screen is x = 540 in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData(1920f)]
    [InlineData(2160f)]
    [InlineData(2340f)]
    public void The_carousel_rests_with_the_chosen_skin_under_the_hero_and_no_cell_cut_off(float height)
    {
        using var game = new HomeGame(width: 1080, height: height);
        game.Run(1.5f);
        var menu = game.Menu(Hero.Umbrane);
        // The carousel slides inside its parent, so the parent's bounds are the window through
        // which the cells are seen.
        var view = menu.SceneObject.Transform.Parent!.SceneObject.RectTransform().ScreenBounds;
        // Both ends and the middle are tried, because at an end the cells lie on one side of the
        // chosen one only.
        foreach (var skin in new[] { 0, 2, 4 })
        {
            menu.SetActiveItem(skin);
            game.Run(2);
            for (var index = 0; index < menu.SceneObject.Transform.ChildCount; index++)
            {
                var cell = menu.SceneObject.Transform.GetChild(index).SceneObject.RectTransform().ScreenBounds;
                // The 2 is a number of decimal places, so the cell must be centred to within about
                // a hundredth of a pixel.
                if (index == skin)
                    Assert.Equal(540, cell.Center.X, 2);
                // At rest a cell has to be wholly within the window or wholly beyond it; one that
                // straddles an edge satisfies neither test and fails as cut off.
                var inside = cell.Min.X >= view.Min.X && cell.Max.X <= view.Max.X;
                var outside = cell.Max.X <= view.Min.X || cell.Min.X >= view.Max.X;
                Assert.True(inside || outside, $"skin {index} is cut at rest on skin {skin}: {cell} in {view}");
                // Checked apart from the window, which could itself reach past the screen's edges.
                Assert.True(outside || (cell.Min.X >= 0 && cell.Max.X <= 1080), $"skin {index} leaves the screen");
            }
        }
    }

    [Fact]
    public void The_first_hero_has_no_way_back_and_the_steps_show_the_neighbours()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        Assert.False(game.Shows("Previous Hero"));
        // The arrow onward carries the avatar of the hero it leads to, even though Kestron is
        // still locked in a first-run record.
        Assert.Same(Carom.Content.SkinArt.Avatar(Hero.Kestron), game.Home.avatarNext!.sprite);

        // The way back points left by its own drawing: a mirrored arrow went undrawn in the window.
        var back = game.Find("Previous Hero")!.Transform.Find("Face")!.Find("Arrow")!;
        Assert.True(back.LocalScale.X > 0);
        Assert.NotSame(back.SceneObject.GetComponent<UiImage>()!.sprite,
            game.Find("Next Hero")!.Transform.Find("Face")!.Find("Arrow")!.SceneObject.GetComponent<UiImage>()!.sprite);
        Assert.Equal("0/50", game.Home.textLevelProgress!.text);
    }

    [Fact]
    public void A_drag_turns_the_hero_but_not_through_a_prompt_open_over_it()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        var model = game.Home.currentHeroPreview!.Transform.Find("Model")!;
        // Aims 1.5 units above the model's own position and projects that point to the screen, so
        // that the drag begins on the hero wherever the camera puts it.
        var body = Camera.Main!.WorldToScreenPoint(model.Position + new Vector3(0, 1.5f, 0));
        var at = new Vector2(body.X, body.Y);

        var start = model.LocalRotation;
        game.Drag(at, at + new Vector2(120, 0));
        Assert.NotEqual(start, model.LocalRotation);

        game.Rating.Show();
        game.Step(30);
        // The home screen must still count as open here; otherwise the hero would stay still for
        // that reason and the prompt would prove nothing.
        Assert.True(game.Home.IsOpen);
        // Taken afresh, since the first drag has already turned the model away from its starting
        // rotation.
        var turned = model.LocalRotation;
        game.Drag(at, at + new Vector2(120, 0));
        Assert.Equal(turned, model.LocalRotation);
    }

    [Fact]
    public void Coming_home_in_the_first_session_highlights_the_next_hero_once_until_it_is_pressed()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        GlobalVariable.IsFirstSession = true;
        var next = game.Find("Next Hero")!;
        // The scale is noted before the highlight starts, because the pulse changes it and the
        // press must bring back exactly this value.
        var rest = next.Transform.LocalScale;

        game.Flow.GoHome(true);
        // Coming home a second time must reuse the highlight already on the button; a second
        // component would fail the Assert.Single below.
        game.Flow.GoHome(true);
        game.Run(0.3f);

        Assert.Single(next.GetComponents<HighLightButton>());
        Assert.True(next.GetComponent<Pulse>()!.Enabled);
        Assert.NotEqual(rest, next.Transform.LocalScale);
        Assert.True(HomeGame.SavedRecord().HighlightNextHeroPreviewButton);

        game.Tap(next);
        game.Run(0.3f);
        Assert.False(next.GetComponent<Pulse>()!.Enabled);
        Assert.Equal(rest, next.Transform.LocalScale);
    }

    [Fact]
    public void Rifle_uses_from_an_ad_are_saved_at_once()
    {
        var record = GameData.FirstRun();
        // With one use left the ad is on offer. Watching it adds three, and at four uses the
        // button is gone.
        record.SniperRifleSlot = 1;
        using var game = new HomeGame(record);
        Assert.True(game.Shows("Rifle Ad"));

        game.Tap("Rifle Ad");

        Assert.Equal(["add_sniper_rifle_home"], game.Rewards.Placements);
        Assert.Equal(4, HomeGame.SavedRecord().SniperRifleSlot);
        Assert.False(game.Shows("Rifle Ad"));
    }

    /// <summary>
    /// Brings a carousel to a skin by index and runs 1.5 seconds so that it settles, which a
    /// purchase depends on. SetActiveItem names the target outright, so the result does not rest on
    /// the tap alone. Where the carousel ended up is not checked here.
    /// </summary>
    private static void SwipeTo(HomeGame game, Hero hero, int skin)
    {
        var menu = game.Menu(hero);
        game.Tap(menu.SceneObject.Transform.GetChild(skin).SceneObject);
        menu.SetActiveItem(skin);
        game.Run(1.5f);
    }
}
