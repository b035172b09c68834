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

    /// <summary>The same checks of the file alone that the opening levels pass.</summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_file_keeps_its_characters_in_view_and_its_borders_out_of_it(int number)
    {
        var files = new UmbraneLevelFileTests();
        files.Each_level_reads_and_shows_its_characters_and_its_solution_in_the_play_area(number);
        files.Lost_bodies_and_blades_meet_a_restricted_area_on_every_side_out_of_view(number);
    }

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
