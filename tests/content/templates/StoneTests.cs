/*
 * Checks that slabs of ground, platform and wall are painted in the stone family that belongs to
 * the background behind them. One test plays real levels through the harness, one compares
 * repainted slabs with the drawn ones, and one maps the background files on disk to families.
 */
using Carom.Content.Templates;
using Carom.Manager;
using Carom.Tools.Harness;

namespace Carom.Tests.Content.Templates;

public sealed class StoneTests
{
    [Theory]
    [InlineData(Hero.Umbrane, 1, "Night")]
    [InlineData(Hero.Kestron, 1, "Sandstone")]
    [InlineData(Hero.Zorvia, 1, "Ice")]
    public void The_ground_and_walls_of_a_level_are_in_the_stone_of_the_place_behind_them(Hero hero, int level,
        string family)
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(hero, level));
        game.Step();

        var shown = BgManager.Instance!.Shown;
        Assert.Equal(family, Stone.FamilyOf(shown?.Name));
        var slabs = game.Runtime.Scenes.Active.FindAll<StoneDress>()
            .Select(dress => (dress.drawn!, dress.SceneObject.GetComponent<SpriteRenderer>()!.sprite!))
            .ToList();
        // Assert.All passes on an empty list, so the level must first be shown to have slabs.
        Assert.NotEmpty(slabs);
        // The very same sprite object is asked for, so this relies on Paint returning one sprite
        // for repeated calls with the same drawing and family.
        Assert.All(slabs, slab => Assert.Same(Stone.Paint(slab.Item1, family), slab.Item2));
    }

    [Fact]
    public void Every_stone_repaints_the_slabs_whole_and_keeps_their_shape()
    {
        foreach (var drawn in new[] { BlockArt.Ground, BlockArt.Platform, BlockArt.Wall })
        {
            foreach (var family in Stone.FamilyNames.Where(name => name != "Night"))
            {
                var painted = Stone.Paint(drawn, family);

                Assert.Equal(drawn.Size, painted.Size);
                Assert.Equal(drawn.Border, painted.Border);
                Assert.NotEqual(drawn.Markup, painted.Markup);
                // Only the paint changes: the same shapes in the same order, and the ink of the outline stays.
                Assert.Equal(drawn.Markup.Length, painted.Markup.Length);
                Assert.Equal(Count(drawn.Markup, "#1b1633"), Count(painted.Markup, "#1b1633"));
                Assert.DoesNotContain("#5d5987", painted.Markup, StringComparison.Ordinal);
            }
        }
    }

    [Fact]
    public void Every_place_with_a_stone_of_its_own_is_a_background_of_the_game()
    {
        var backgrounds = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "art", "backgrounds"))
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();
        // The two sets must match exactly: a family that no background uses fails, and so does one
        // that FamilyNames lacks.
        var families = backgrounds.Select(Stone.FamilyOf).ToHashSet();

        Assert.Equal(20, backgrounds.Count);
        // Every family but night is used somewhere, and night stays for the night places.
        Assert.Equal(Stone.FamilyNames.ToHashSet(), families);
        // The first test can pass null as well, through shown?.Name, when no background is up.
        Assert.Equal("Night", Stone.FamilyOf(null));
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: "a#b#c" split on "#" gives 3 pieces,
    /// so 2.
    /// </summary>
    private static int Count(string text, string part) => text.Split(part).Length - 1;
}
