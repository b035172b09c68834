/*
 * Drops three crates in turn on one steel plate and counts the thuds: the untagged crate makes
 * none, the body part the first, and the enemy adds none.
 */
namespace Carom.Tests.Game.LevelObjects;

public class CollisionPlaceTests
{
    [Fact]
    public void Steel_thuds_under_the_first_body_to_land_on_it_and_never_again()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: metal, at: [0, -2], size: [6, 0.5] }
            """);
        var thuds = () => level.Sounds.Count(sound => sound == Sfx.CharacterHitGround);
        Falling(level.Crate(new Vector2(-2, -1)));
        level.Run(1);
        Assert.Equal(0, thuds());

        Falling(level.Crate(new Vector2(0, -1), tag: "BodyPart"));
        level.Run(1);
        Assert.Equal(1, thuds());

        Falling(level.Crate(new Vector2(2, -1), tag: "Enemy"));
        level.Run(1);
        Assert.Equal(1, thuds());
    }

    /// <summary>
    /// Crate makes its bodies weightless, so one that is meant to land needs gravity turned on
    /// here.
    /// </summary>
    private static void Falling(Body body)
    {
        body.useGravity = true;
        body.enableCcd = true;
        body.ApplySettings();
    }
}
