/*
 * Checks where a hero with a place of wall or underside ends up, at three levels. HeroPlaces.Find
 * is asked directly for the corrected position and flip, LevelReader must refuse a place with no
 * face in reach, and a running TarvelRoom must start the hero there and let it shoot its way down
 * to the floor. The first two share the Room text, in which the word HERO is replaced by the
 * fields under test.
 */
using Carom.Characters;
using Carom.Levels;

namespace Carom.Tests.Content.Levels;

public sealed class HeroPlacesTests
{
    // A floor, a wall on the right whose face is at x 3, and a platform whose underside is at y 2.75.
    private const string Room = """
        idea: The silk hero starts where the file says
        maxShoot: 3
        minShoot3Stars: 1
        objects:
          - { kind: hero, HERO }
          - { kind: enemy, at: [-2.5, -4.5] }
          - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
          - { kind: wall, at: [3.5, 0], size: [1, 8] }
          - { kind: platform, at: [-0.5, 3], size: [3, 0.5] }
          - { kind: restricted, at: [-5.6, 0], size: [2, 20] }
          - { kind: restricted, at: [5.6, 0], size: [2, 20] }
          - { kind: restricted, at: [0, -9.5], size: [13, 2] }
          - { kind: restricted, at: [0, 9.5], size: [13, 2] }
        """;

    /// <summary>
    /// The wall cases start 0.3 and 1.4 from the face at x 3 and both end 0.5 from it, with y kept.
    /// The underside cases keep x and end at y 1.2, which is 1.55 below the platform. The last case
    /// names no place and its position comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("at: [2.7, -1], place: wall", 2.5f, -1f, false)]
    [InlineData("at: [1.6, -1], place: wall", 2.5f, -1f, false)]
    [InlineData("at: [-0.5, 1.0], place: underside", -0.5f, 1.2f, false)]
    [InlineData("at: [0.5, 1.4], place: underside, flip: true", 0.5f, 1.2f, true)]
    [InlineData("at: [1, -4.5], flip: true", 1f, -4.5f, true)]
    public void The_hero_is_drawn_onto_the_face_beside_or_above_its_feet(string hero, float x, float y, bool flip)
    {
        var level = LevelReader.Read(Room.Replace("HERO", hero), "Level1.yaml");

        var found = HeroPlaces.Find(level.Objects.OfType<HeroObject>().Single(), level.Objects);

        Assert.Equal((new Vector2(x, y), flip), found);
    }

    /// <summary>
    /// In order: 1.8 from the wall face, where 1.4 is still accepted; only half a unit below the
    /// wall's top at y 4; beyond the platform's right end at x 1; 3.75 below its underside; and a
    /// place name that does not exist.
    /// </summary>
    [Theory]
    [InlineData("at: [1.2, -1], place: wall", "no wall face")]
    [InlineData("at: [2.7, 3.5], place: wall", "no wall face")]
    [InlineData("at: [2, 1.2], place: underside", "no underside")]
    [InlineData("at: [0, -1], place: underside", "no underside")]
    [InlineData("at: [0, -4.5], place: ceiling", "place must be one of ground, wall, underside")]
    public void A_place_with_nothing_to_cling_to_is_refused(string hero, string says)
    {
        var text = Room.Replace("HERO", hero);

        var error = Assert.Throws<LevelFileException>(() => LevelReader.Read(text, "Level1.yaml"));

        // The hero is the first entry under objects, which puts it on the fifth line of Room.
        Assert.Equal(5, error.Line);
        Assert.Contains(says, error.Problem);
    }

    [Theory]
    [InlineData("at: [2.8, -1], place: wall", TarvelPlaceType.Wall, 2.5f, -1f, -1f)]
    [InlineData("at: [-0.5, 1.1], place: underside", TarvelPlaceType.BottomWall, -0.5f, 1.2f, 1f)]
    public void The_game_starts_the_silk_hero_there_and_it_can_leave(string hero, TarvelPlaceType place, float x,
        float y, float floorX)
    {
        using var room = new TarvelRoom($$"""
            - { kind: hero, {{hero}} }
            - { kind: enemy, at: [-2.5, -4.5] }
            - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
            - { kind: wall, at: [3.5, 0], size: [1, 8] }
            - { kind: platform, at: [-0.5, 3], size: [3, 0.5] }
            """);
        var tarvel = room.Hero;

        Assert.Equal(place, tarvel.placeType);
        Assert.Equal(x, tarvel.Transform.Position.X, 0.01f);
        Assert.Equal(y, tarvel.Transform.Position.Y, 0.01f);
        Assert.False(tarvel.flip);

        // Aims at the top of the floor, y -4.5, so the hero has to let go of its face and land at
        // floorX.
        room.ShootAt(new Vector2(floorX, -4.5f));

        Assert.Equal(TarvelPlaceType.Ground, tarvel.placeType);
        Assert.Equal(floorX, tarvel.Transform.Position.X, 0.05f);
        Assert.Equal(0, room.Game.ErrorCount);
    }
}
