using Carom.Levels;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// What can be told of the first hero's levels from their files alone: they read, everything that matters is in
/// view, and the solutions keep to the shots they promise.
/// </summary>
public sealed class UmbraneLevelFileTests
{
    public const int Count = 14;

    /// <summary>The level that introduces hostages; the hint panel shows on it.</summary>
    public const int FirstHostageLevel = 14;

    // Play stays between these heights; the top bar and the banner cover the rest. A character stands this tall
    // and this wide about its feet.
    private const float Bottom = -5.5f;
    private const float Top = 5;
    private const float HalfWidth = 3.94f;
    private const float CharacterHeight = 1.55f;
    private const float CharacterRadius = 0.26f;

    public static TheoryData<int> Numbers() => [.. Enumerable.Range(1, Count)];

    public static string FileOf(int number) => Path.Combine(Folder(), $"Level{number}.yaml");

    /// <summary>The hero's level folder of the checkout that the tests were built from.</summary>
    private static string Folder()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at != null; at = at.Parent)
        {
            var found = Path.Combine(at.FullName, "assets", "levels", "Umbrane");
            if (Directory.Exists(found))
                return found;
        }

        throw new DirectoryNotFoundException("The first hero's levels are not in this checkout.");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Each_level_reads_and_shows_its_characters_and_its_solution_in_the_play_area(int number)
    {
        var level = LevelReader.ReadFile(FileOf(number));

        Assert.False(string.IsNullOrWhiteSpace(level.Idea));
        Assert.InRange(level.MinShoot3Stars, 1, level.MaxShoot - 1);
        foreach (var character in level.Objects.OfType<CharacterObject>())
        {
            var feet = character.Position;
            Assert.InRange(feet.X, -HalfWidth + CharacterRadius, HalfWidth - CharacterRadius);
            Assert.InRange(feet.Y, Bottom, Top - CharacterHeight);
        }

        Assert.Equal(level.MinShoot3Stars, level.Solution.Count);
        foreach (var point in level.Solution.SelectMany(gesture => gesture.Path))
        {
            Assert.InRange(point[0], -HalfWidth, HalfWidth);
            Assert.InRange(point[1], Bottom, Top);
        }
    }

    [Fact]
    public void Every_level_has_an_idea_of_its_own_and_hostages_wait_for_their_level()
    {
        var levels = Enumerable.Range(1, Count).Select(number => LevelReader.ReadFile(FileOf(number))).ToList();

        Assert.Equal(Count, levels.Select(level => level.Idea).Distinct().Count());
        var withHostages = Enumerable.Range(1, Count)
            .Where(number => levels[number - 1].Objects.OfType<HostageObject>().Any());
        Assert.Equal(FirstHostageLevel, withHostages.First());
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Lost_bodies_and_blades_meet_a_restricted_area_on_every_side_out_of_view(int number)
    {
        var areas = LevelReader.ReadFile(FileOf(number)).Objects.OfType<BlockObject>()
            .Where(block => block.Kind == "restricted")
            .Select(block => (Low: block.Position - block.Extent / 2, High: block.Position + block.Extent / 2))
            .ToList();

        Assert.Contains(areas, area => area.High.X <= -HalfWidth && area.Low.Y <= Bottom && area.High.Y >= Top);
        Assert.Contains(areas, area => area.Low.X >= HalfWidth && area.Low.Y <= Bottom && area.High.Y >= Top);
        Assert.Contains(areas, area => area.High.Y <= Bottom && area.Low.X <= -HalfWidth && area.High.X >= HalfWidth);
        Assert.Contains(areas, area => area.Low.Y >= Top && area.Low.X <= -HalfWidth && area.High.X >= HalfWidth);
    }
}
