using Carom.Content;
using Carom.Desktop;
using Carom.Manager;
using Carom.Ui;
using SkiaSharp;

namespace Carom.Tests.Game.Screens.Home;

/// <summary>
/// The skins as the shipped home screen offers them: what each cell shows is what the hero then wears, and a padlock
/// sits on exactly the skins the player has not bought.
/// </summary>
public sealed class SkinTests
{
    /// <summary>Pixels a colour must fill in a 100-unit picture to count as shown, not as the blend along an edge.</summary>
    private const int Shown = 40;

    private static readonly string[] Lines = ["#1b1633", "#ffffff"];

    private static GameData AllHeroes(params int[][] owned)
    {
        var record = GameData.FirstRun();
        record.ListHeroGameData = [.. Enum.GetValues<Hero>().Select(hero =>
        {
            var data = HeroGameData.Unlocked(hero);
            data.UnlockedSkins = [.. owned[(int)hero]];
            data.CurrentSkinId = owned[(int)hero][0];
            return data;
        })];
        return record;
    }

    [Fact]
    public void Every_cell_shows_the_skin_that_the_hero_is_then_dressed_in()
    {
        using var game = new HomeGame(AllHeroes([0], [0], [0], [0]));
        game.Run(1.5f);
        var rows = CharacterManager.Instance!.characterData.heroData;
        foreach (var hero in Enum.GetValues<Hero>())
        {
            ShowHero(game, hero);
            var cells = game.Menu(hero).SceneObject.Transform;
            Assert.Equal(rows.Count(row => row.hero == hero), cells.ChildCount);
            var pictures = new List<string>();
            for (var skin = 0; skin < cells.ChildCount; skin++)
            {
                SwipeTo(game, hero, skin);
                var picture = cells.GetChild(skin).Find("Picture")!.SceneObject.GetComponent<UiImage>()!.sprite!;
                var worn = game.Home.currentHeroPreview!.Skin!;
                Assert.Same(rows.Single(row => row.hero == hero && row.id == skin).material, worn);
                var strange = Colours(picture).Except(Worn(worn)).Except(Lines).ToList();
                Assert.True(strange.Count == 0,
                    $"the cell of {hero} skin {skin} shows {string.Join(", ", strange)}, which the hero does not wear");
                pictures.Add(picture.Markup);
            }

            Assert.Equal(pictures.Count, pictures.Distinct().Count());
        }
    }

    [Fact]
    public void Every_carousel_locks_exactly_the_skins_not_owned()
    {
        using var game = new HomeGame(AllHeroes([0, 3], [2, 0], [0, 1, 4], [4]));
        game.Run(1.5f);
        foreach (var hero in Enum.GetValues<Hero>())
        {
            ShowHero(game, hero);
            var owned = HomeGame.Record(hero).UnlockedSkins!;
            Assert.Equal(Enumerable.Range(0, CharacterSkins.SkinsPerHero).Where(skin => !owned.Contains(skin)),
                Padlocked(game.Menu(hero)));
        }
    }

    [Fact]
    public void A_bought_skin_loses_its_padlock_and_stays_unlocked_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        try
        {
            using (var game = new HomeGame(folder: folder))
            {
                game.Run(1.5f);
                var menu = game.Menu(Hero.Umbrane);
                Assert.Equal([1, 2, 3, 4], Padlocked(menu));
                SwipeTo(game, Hero.Umbrane, 2);
                game.Tap("Buy With Coins");
                Assert.Equal([1, 3, 4], Padlocked(menu));
            }

            using (var again = new HomeGame(folder: folder))
            {
                again.Run(1.5f);
                Assert.Equal(2, again.Home.CurrentSkinIds[(int)Hero.Umbrane]);
                Assert.Equal([1, 3, 4], Padlocked(again.Menu(Hero.Umbrane)));
                Assert.True(again.Shows("PLAY"));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_level_opens_on_the_logo_of_the_skin_worn_and_the_hero_wears_it()
    {
        using var game = new HomeGame();
        game.Run(1.5f);
        SwipeTo(game, Hero.Umbrane, 3);
        game.Tap("Buy With Coins");
        var dressed = game.Home.currentHeroPreview!.Skin!;

        game.Tap("PLAY");
        game.Run(0.5f);
        var transition = game.Home.loadingLevel!;
        Assert.True(transition.logo!.SceneObject.ActiveInHierarchy);
        var logo = transition.logo.sprite!;
        game.Run(2.5f);

        var worn = LevelManager.Instance!.currentHero!.GetComponentInChildren<SkinnedMeshRenderer>()!.material!;
        Assert.Same(dressed, worn);
        var strange = Colours(logo).Except(Worn(worn)).Except(Lines).ToList();
        Assert.True(strange.Count == 0, $"the logo shows {string.Join(", ", strange)}, which the hero does not wear");
        Assert.Equal(CharacterSkins.SkinsPerHero, transition.umbraneSprites.Select(each => each.Markup).Distinct().Count());
    }

    /// <summary>Steps through the heroes with the arrows, as a player would, until the hero is on the turntable.</summary>
    private static void ShowHero(HomeGame game, Hero hero)
    {
        for (var step = 0; step < 4 && game.Home.ShownHero != hero; step++)
        {
            game.Tap(game.Home.ShownHero < hero ? "Next Hero" : "Previous Hero");
            game.Run(0.5f);
        }

        Assert.Equal(hero, game.Home.ShownHero);
    }

    /// <summary>
    /// Drags the neighbouring cell to the middle of the carousel, one cell at a time as the cells come into view, and
    /// lets the carousel settle on each.
    /// </summary>
    private static void SwipeTo(HomeGame game, Hero hero, int skin)
    {
        var menu = game.Menu(hero);
        var view = menu.SceneObject.Transform.Parent!.SceneObject.RectTransform().ScreenBounds;
        for (var swipes = 0; swipes < CharacterSkins.SkinsPerHero && game.Home.CurrentSkinIds[(int)hero] != skin; swipes++)
        {
            var next = game.Home.CurrentSkinIds[(int)hero] + Math.Sign(skin - game.Home.CurrentSkinIds[(int)hero]);
            var cell = menu.SceneObject.Transform.GetChild(next).SceneObject.RectTransform().ScreenBounds.Center;
            game.Drag(cell, new(view.Center.X, cell.Y));
            game.Run(1.5f);
        }

        Assert.Equal(skin, game.Home.CurrentSkinIds[(int)hero]);
    }

    private static int[] Padlocked(SwipeMenu menu) =>
        [.. Enumerable.Range(0, menu.SceneObject.Transform.ChildCount)
            .Where(skin => menu.SceneObject.Transform.GetChild(skin).Find("Lock")!.SceneObject.ActiveSelf)];

    /// <summary>The colours the hero's outfit is made of.</summary>
    internal static HashSet<string> Worn(Material material) =>
        [.. material.Outfit!.Colors.Select(colour => Palette.Svg(colour))];

    /// <summary>
    /// The colours that fill some room in the picture as the game draws it. Drawn large, so that the blend along a
    /// straight edge stays a thin line while a filled shape grows with the square.
    /// </summary>
    internal static IEnumerable<string> Colours(Sprite picture)
    {
        var side = (int)picture.Size.X * 4;
        using var bitmap = SvgRasterizer.Rasterize(picture.Markup, side, side);
        return bitmap.Pixels.Where(pixel => pixel.Alpha == 255)
            .GroupBy(pixel => $"#{pixel.Red:x2}{pixel.Green:x2}{pixel.Blue:x2}")
            .Where(group => group.Count() * 10000 >= Shown * side * side)
            .Select(group => group.Key);
    }
}
