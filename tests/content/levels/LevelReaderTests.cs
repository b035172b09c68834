/*
 * Checks LevelReader on one good level text and on many copies of it, each spoiled by a single
 * replacement. The good text must read into typed records that keep their order and line numbers.
 * A spoiled one must throw a LevelFileException naming the file, the line and the problem. Both
 * tables of bad cases run through the same test method, and their expected lines count from 1 in
 * Good.
 */
using Carom.Levels;

namespace Carom.Tests.Content.Levels;

public sealed class LevelReaderTests
{
    private const string Good = """
        idea: Bounce the blade off the metal block into the enemy behind the wall
        maxShoot: 3
        minShoot3Stars: 1
        objects:
          - { kind: hero, at: [-2.5, -4] }
          - { kind: enemy, at: [2.5, -4], villain: 1, flip: true }
          - { kind: hostage, at: [0, -4], civilian: 3 }
          - { kind: ground, at: [0, -5], size: [8, 1] }
          - { kind: metal, at: [0, 2], size: [1, 2], rotation: 30, loose: true, id: plate }
          - { kind: tnt, at: [1, 0], radius: 2 }
          - { kind: button, at: [-1, -4.4], target: plate }
        solution:
          - { at: 0.5, seconds: 0.4, path: [[1.2, 3.0]] }
          - { at: 3.0, seconds: 0.3, path: [[2, -3], [-1, 1]] }
        """;

    [Fact]
    public void A_good_file_reads_into_its_records()
    {
        var level = LevelReader.Read(Good, "Level1.yaml");

        Assert.Equal(3, level.MaxShoot);
        Assert.Equal(1, level.MinShoot3Stars);
        // Assert.Collection needs exactly one check per object, so this also fixes the count of
        // seven and their order.
        Assert.Collection(level.Objects,
            item => Assert.IsType<HeroObject>(item),
            item => Assert.Equal((Villain)1, Assert.IsType<EnemyObject>(item).Villain),
            item => Assert.Equal((Civilian)3, Assert.IsType<HostageObject>(item).Civilian),
            item => Assert.Equal(new Vector2(8, 1), Assert.IsType<BlockObject>(item).Extent),
            item => Assert.Equal((30f, true), (Assert.IsType<MetalObject>(item).Rotation, ((MetalObject)item).Loose)),
            item => Assert.Equal(2, Assert.IsType<TntObject>(item).Radius),
            item => Assert.Equal("plate", Assert.IsType<ButtonObject>(item).Target));
        Assert.Equal(new Vector2(2.5f, -4), level.Objects[1].Position);
        Assert.Equal(6, level.Objects[1].Line);
        Assert.Equal(2, level.Solution[1].Path.Count);
    }

    [Theory]
    [InlineData("villain: 1, flip: true", "villain: 1, colour: red", 6, "colour")]
    [InlineData("kind: enemy, at: [2.5, -4]", "kind: dragon, at: [2.5, -4]", 6, "unknown kind 'dragon'")]
    [InlineData("kind: enemy, at: [2.5, -4]", "at: [2.5, -4]", 6, "no kind")]
    [InlineData("kind: enemy, at: [2.5, -4]", "kind: enemy, at: [2.5]", 6, "at must be two numbers")]
    [InlineData("maxShoot: 3", "maxShoot: 0", 2, "maxShoot")]
    [InlineData("minShoot3Stars: 1", "minShoot3Stars: 4", 3, "minShoot3Stars")]
    [InlineData("minShoot3Stars: 1", "minShoot3Star: 1", 3, "minShoot3Star")]
    [InlineData("size: [8, 1]", "size: [8, -1]", 8, "size")]
    [InlineData("size: [8, 1] }", "size: [8, 1], loose: true }", 8, "loose")]
    [InlineData("target: plate", "target: gate", 11, "'gate'")]
    [InlineData("- { kind: hero, at: [-2.5, -4] }", "- { kind: enemy, at: [-2.5, -4] }", 4, "exactly one hero")]
    [InlineData("path: [[1.2, 3.0]]", "path: []", 13, "path")]
    [InlineData("radius: 2 }", "radius: 2", 9, "does not read as YAML")]
    public void A_bad_file_names_itself_and_the_line(string from, string to, int line, string says)
    {
        var text = Good.Replace(from, to);
        // Replace returns the text unchanged when it finds nothing, so this catches a case whose
        // search text no longer occurs in Good.
        Assert.NotEqual(Good, text);

        var error = Assert.Throws<LevelFileException>(() => LevelReader.Read(text, "Level7.yaml"));

        Assert.Equal("Level7.yaml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(says, error.Problem);
        // The message starts with file and line, as in Level7.yaml:6, so the place can be read
        // from the message alone.
        Assert.StartsWith($"Level7.yaml:{line}: ", error.Message);
    }

    // A typo or a hostile file must not build a chain that fills the memory, a shot count that never runs out, or
    // a block of infinite size that the physics cannot place.
    public static TheoryData<string, string, int, string> PastWhatALevelCanUse() => new()
    {
        { "size: [8, 1]", "size: [.inf, 1]", 8, "size" },
        { "size: [8, 1]", "size: [8, .nan]", 8, "size" },
        { "size: [8, 1]", "size: [8, 1000]", 8, "size" },
        { "rotation: 30", "rotation: .nan", 9, "rotation" },
        { "rotation: 30", "spin: -.inf", 9, "spin" },
        { "rotation: 30", "path: [[0, 2], [1, 2]], speed: .inf", 9, "speed" },
        { "rotation: 30", "path: [[0, 2], [1e30, 2]]", 9, "path" },
        { "at: [2.5, -4], villain", "at: [2.5, 1e9], villain", 6, "at must be two numbers" },
        { "villain: 1", "villain: 99", 6, "villain" },
        { "civilian: 3", "civilian: -1", 7, "civilian" },
        { "radius: 2", "radius: .inf", 10, "radius" },
        { "radius: 2", "force: 1e12", 10, "force" },
        { "maxShoot: 3", "maxShoot: 2147483647", 2, "maxShoot" },
        { "target: plate }", "target: plate }\n  - { kind: chain, at: [0, 4], links: 100000000 }", 12, "links" },
        { "seconds: 0.4", "seconds: .inf", 13, "seconds" },
        { "at: 0.5,", "at: .nan,", 13, "at must lie" },
        { "  - { kind: ground", string.Concat(Enumerable.Repeat("  - { kind: wood, at: [0, 0] }\n", 100)) + "  - { kind: ground", 4,
            "at most 100 objects" },
    };

    [Theory]
    [MemberData(nameof(PastWhatALevelCanUse))]
    public void A_number_past_what_a_level_can_use_is_refused_at_its_line(string from, string to, int line, string says) =>
        A_bad_file_names_itself_and_the_line(from, to, line, says);
}
