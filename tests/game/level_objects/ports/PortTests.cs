/*
 * Checks ports by building small levels in code and reading velocities, scales and positions back
 * from the running game. Each test spreads the shared Field into a level, adds its own ports and
 * blocks, then fires a rocket or lets steel drop. RunUntil, Run and Step advance the game between
 * readings, so the order of readings and steps is part of each check.
 */
using Carom.Blocks;
using Carom.Levels;
using Carom.Tests.Game.Heroes;
using Carom.Weapons;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>Teleports and clone ports in play, with rockets fired by touch and steel that falls in.</summary>
public sealed class PortTests
{
    /// <summary>
    /// The ground is centred at y = -5.5 and 2 high, so its top lies at -4.5, where hero and enemy
    /// stand. The side walls at x = -5.6 and 5.6 are 2 wide, which leaves the space from -4.6 to
    /// 4.6 open.
    /// </summary>
    private static readonly LevelObject[] Field =
    [
        new HeroObject { Kind = "hero", At = [-2.8f, -4.5f] },
        new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
        new BlockObject { Kind = "ground", At = [0, -5.5f], Size = [8, 2] },
        new BlockObject { Kind = "restricted", At = [-5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [0, 9.5f], Size = [13, 2] },
    ];

    /// <summary>
    /// For a rocket entering at about 0 degrees the expected heading is the port's direction less
    /// 90: 180 gives 90, and 135 gives 45.
    /// </summary>
    [Theory]
    [InlineData(180, 90)]
    [InlineData(135, 45)]
    public void A_rocket_flying_level_into_a_teleport_leaves_the_exit_at_its_speed(float direction, float leaves)
    {
        using var game = new KestronGame();
        game.Play(2, [.. Field, new TeleportObject { Kind = "teleport", At = [-1.2f, -3.8f], To = [1, 0], Direction = direction }]);
        var exit = new Vector3(1, 0, 0);

        game.AimFromHand(new Vector2(8, 0));
        var speed = 0f;
        // The condition also records: it overwrites speed on each check while the rocket is more
        // than 0.3 from the exit, so speed ends up holding the last reading before the rocket came
        // out.
        game.RunUntil(() =>
        {
            var rocket = game.Rocket(0);
            if (Vector3.Distance(rocket.Transform.Position, exit) > 0.3f)
            {
                speed = rocket.GetVelocity().Length();
                return false;
            }

            return true;
        }, "the rocket comes out of the exit port", 2);
        game.Step();

        var velocity = game.Rocket(0).GetVelocity();
        Assert.Equal(speed, velocity.Length(), speed * 0.05f);
        Assert.Equal(leaves, MathF.Atan2(velocity.Y, velocity.X) * 180 / MathF.PI, 3f);
    }

    [Fact]
    public void A_teleport_moves_the_first_steel_block_to_fall_in_and_no_other()
    {
        using var game = new KestronGame();
        game.Play(2, [
            .. Field,
            new TeleportObject { Kind = "teleport", At = [0, -1], To = [2.4f, 2], Direction = 90 },
            new BlockObject { Kind = "grabbable", At = [0, 0.2f], Size = [0.5f, 0.5f] },
            new BlockObject { Kind = "grabbable", At = [0, 2.2f], Size = [0.5f, 0.5f] },
        ]);
        // Sorted by height so that blocks[0] is the lower block, from y = 0.2, which reaches the
        // port at y = -1 first.
        var blocks = game.All<MetalBlock>().OrderBy(block => block.Transform.Position.Y).ToArray();
        var size = blocks[0].Transform.LocalScale;

        game.RunUntil(() => blocks[0].Transform.LocalScale.X < size.X * 0.75f,
            "the port has shrunk the block to three quarters", 2);
        game.RunUntil(() => blocks[0].Transform.Position.X > 2, "the block has passed x = 2", 1);
        // The block must have its full size back by now, because its scale is compared with the
        // one read before the fall.
        game.Run(0.3f);

        Assert.Equal(size, blocks[0].Transform.LocalScale);
        Assert.True(game.All<Teleport>().Single().BlockMoved);
        // Gives the upper block time to reach the spent port; staying near x = 0 and dropping
        // below y = -1 shows it was not carried to x = 2.4.
        game.Run(2);
        Assert.InRange(blocks[1].Transform.Position.X, -0.5f, 0.5f);
        Assert.True(blocks[1].Transform.Position.Y < -1, "the second block fell on through");
    }

    [Fact]
    public void A_clone_port_splits_a_rocket_in_three_turned_fifteen_degrees_apart()
    {
        using var game = new KestronGame();
        // The enemy stands behind the hero, out of every rocket's way.
        game.Play(2, [
            .. Field.Where(item => item is not EnemyObject),
            new EnemyObject { Kind = "enemy", At = [-3.7f, -4.5f] },
            new ClonePortObject { Kind = "cloneport", At = [-1.4f, -3.8f] },
        ]);
        var hand = game.Hero.HandPoint;

        game.FireAt(new Vector2(hand.X + 8, hand.Y));
        game.RunUntil(() => game.All<Rocket>().Length == 2, "the clone port has made a second rocket", 2);
        // Taken as soon as the count reaches two, as the heading against which the clones' turns
        // are measured.
        var original = game.Rocket(0).GetVelocity();
        game.Run(0.05f);
        var clones = game.All<Rocket>();

        Assert.All(clones, clone => Assert.True(clone.isClone));
        // Sorting puts the clockwise clone first whatever order the rockets are listed in. The
        // shot flies near 0 degrees, so the plain difference of two angles never crosses the jump
        // at 180.
        var turns = clones.Select(clone => Turn(original, clone.GetVelocity())).Order().ToArray();
        Assert.Equal(-15, turns[0], 4f);
        Assert.Equal(15, turns[1], 4f);
        game.RunUntil(() => game.Rocket(0).Ended && clones.All(rocket => rocket.Ended),
            "the rocket and its clones have all ended", 4);
        // Three rockets hit nothing, and only the one that was fired is a missed shot.
        Assert.Equal(1u, game.Manager.missingShootCount);
    }

    // Degrees from one heading to the other, anticlockwise positive.
    private static float Turn(Vector3 from, Vector3 to) =>
        (MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X)) * 180 / MathF.PI;
}
