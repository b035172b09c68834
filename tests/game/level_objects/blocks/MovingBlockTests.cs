/*
 * Runs platforms that follow a path or spin, and checks their timing, their turning and their hold
 * on a crate riding on top. Positions are read from the live level frame by frame, and times come
 * from the level's own clock.
 */
using Carom.Blocks;

namespace Carom.Tests.Game.LevelObjects;

public class MovingBlockTests
{
    [Fact]
    public void A_moving_block_takes_a_second_a_unit_leg_and_goes_round_its_path_for_ever()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: platform, at: [0, 0], size: [2, 0.5], path: [[1, 0], [1, 1], [0, 0]], speed: 1 }
            """);
        var block = level.One<MovableBlock>().Transform;
        float Arrival(Vector3 point)
        {
            // The squared limit of 1e-8 means within 0.0001 of the point, so the block has to
            // stand on the corner for a frame and not just pass near it.
            level.RunUntil(() => Vector3.DistanceSquared(block.Position, point) < 1e-8f,
                "the block reaches the point", seconds: 3);
            return level.Now;
        }

        var first = Arrival(new(1, 0, 0));
        var second = Arrival(new(1, 1, 0));
        var home = Arrival(Vector3.Zero);
        var again = Arrival(new(1, 0, 0));

        var frame = 1 / 60f;
        // One unit at speed 1 takes a second, and each leg costs one frame more. The diagonal home
        // from (1, 1) is 1.414 long, so it takes about 1.431 s.
        Assert.Equal(1 + frame, second - first, 0.001f);
        Assert.Equal(MathF.Sqrt(2) + frame, home - second, 0.02f);
        Assert.Equal(1 + frame, again - home, 0.001f);
    }

    [Fact]
    public void A_moving_block_carries_a_crate_that_rests_on_it()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: platform, at: [0, 0], size: [3, 0.5], path: [[0, 2], [0, 0]], speed: 1 }
              - { kind: grabbable, at: [0, 0.75], size: [0.5, 0.5] }
            """);
        var crate = level.One<PinchedBlock>().Transform;
        var block = level.One<MovableBlock>().Transform;

        level.Game.RunUntil(() => block.Position.Y > 1.9f, "the block has risen above 1.9");

        // Half the platform's height plus half the crate's is 0.25 + 0.25 = 0.5, the gap between
        // their centres while the crate rests on top.
        Assert.Equal(block.Position.Y + 0.5f, crate.Position.Y, 0.08f);
    }

    [Fact]
    public void A_spinning_block_turns_at_its_rate()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: platform, at: [0, 0], size: [2, 0.5], spin: 90 }
            """);
        var block = level.One<RotatableBlock>().Transform;
        var before = block.Right;

        level.Run(1);

        var after = block.Right;
        Assert.Equal(0, Vector3.Dot(before, after), 0.03f);
        // The dot product near 0 allows a quarter turn either way; the positive Z fixes it as
        // counter-clockwise.
        Assert.True(Vector3.Cross(before, after).Z > 0.95f);
    }
}
