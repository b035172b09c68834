using Carom.Tools.Harness;
using Carom.Tools.Verbs;

namespace Carom.Tests.Tools.Verbs;

/// <summary>
/// Each hero's busiest level, measured as the bench measures it: every hero plays with a weapon of its own, and a
/// weapon that makes garbage in every frame of its flight shows only when its hero is played.
/// </summary>
public sealed class LevelCostTests
{
    /// <summary>What a frame of play may leave behind, blasts, deaths and the win included.</summary>
    private const long PlayBytesPerFrame = 1024;

    public static TheoryData<Hero> Heroes() => [.. Enum.GetValues<Hero>()];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void The_busiest_level_of_each_hero_makes_no_garbage_at_rest_little_in_play_and_its_solution_wins(Hero hero)
    {
        var folder = LevelFolders.Default();
        var (_, number, file) = Assert.Single(LevelCost.Busiest(folder), level => level.Hero == hero);

        var cost = LevelCost.Measure(folder, hero, number, file, pictures: null);

        Assert.Equal(Outcome.Win, cost.Outcome);
        Assert.Equal(0, cost.Errors);
        Assert.Equal(0, cost.IdleBytesPerFrame);
        Assert.True(cost.PlayBytesPerFrame <= PlayBytesPerFrame, $"{cost}");
        Assert.True(cost.StartBytes > 0, "the start measured nothing");
    }
}
