using Carom.Levels;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// The hostage, spike and chain levels of the first hero played through the whole game: each one's solution wins
/// three stars in the shots it promises, and a level left alone keeps everyone standing.
/// </summary>
public sealed class UmbraneLevelReplayTests
{
    private const int First = 15;
    private const int Last = 27;

    public static TheoryData<int> Numbers() =>
        [.. Enumerable.Range(First, Last - First + 1).Where(number => File.Exists(UmbraneLevelFileTests.FileOf(number)))];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_solution_wins_three_stars_in_the_shots_it_promises(int number)
    {
        var level = LevelReader.ReadFile(UmbraneLevelFileTests.FileOf(number));
        using var play = new LevelPlay();

        play.Open(number);
        play.Play(level.Solution);

        Assert.Empty(play.Errors);
        Assert.True(play.Won, $"level {number} was not won");
        Assert.Equal(level.MinShoot3Stars, play.Shots);
        Assert.Equal(3, play.Stars);
        Assert.DoesNotContain(play.Levels.currentHostages, hostage => hostage.isDead);
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Left_alone_for_ten_seconds_nobody_dies(int number)
    {
        using var play = new LevelPlay();

        play.Open(number);
        play.Wait(10);

        Assert.Empty(play.Errors);
        Assert.False(play.Finish.IsShown);
        Assert.DoesNotContain(play.Levels.currentEnemies, enemy => enemy.isDead);
        Assert.DoesNotContain(play.Levels.currentHostages, hostage => hostage.isDead);
        Assert.False(play.Levels.currentHero!.isDead);
    }
}
