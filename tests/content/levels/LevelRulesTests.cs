using Carom.Tools.Harness;
using Carom.Tools.Verbs;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// Every level the game ships is held to the rules of a good level, played through the whole game as the `check`
/// tool plays it: left alone nothing happens, its solution wins three stars in the promised shots, a hand's error
/// does not spoil it, and everyone is in view.
/// </summary>
public sealed class LevelRulesTests
{
    public static TheoryData<Hero, int> Levels()
    {
        var levels = new TheoryData<Hero, int>();
        var folder = LevelFolders.Default();
        foreach (var hero in Enum.GetValues<Hero>())
        {
            foreach (var number in LevelFolders.Numbers(folder, hero))
                levels.Add(hero, number);
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_keeps_the_rules_of_a_good_level(Hero hero, int number)
    {
        var check = new LevelCheck(LevelFolders.Default(), hero, number);

        Assert.Empty(check.Run());
    }

    [Fact]
    public void Every_hero_has_all_the_levels_the_game_promises_numbered_without_a_gap()
    {
        var folder = LevelFolders.Default();

        Assert.All(Enum.GetValues<Hero>(), hero =>
            Assert.Equal(Enumerable.Range(1, Constants.TotalLevels(hero)), LevelFolders.Numbers(folder, hero)));
    }
}
