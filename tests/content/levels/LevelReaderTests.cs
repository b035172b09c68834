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
        Assert.NotEqual(Good, text);

        var error = Assert.Throws<LevelFileException>(() => LevelReader.Read(text, "Level7.yaml"));

        Assert.Equal("Level7.yaml", error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(says, error.Problem);
        Assert.StartsWith($"Level7.yaml:{line}: ", error.Message);
    }
}
