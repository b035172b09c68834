/*
 * Plays small levels on a stepped clock and checks where steel, enemies and bodies end up. Each
 * test hands its objects to Enclosed, which adds the hero, the ground and a border, then starts
 * the level with game.Play and advances it with Run or RunUntil until the result can be read.
 * Objects are looked up by type or by height, so moving a piece can also change which one a test
 * picks.
 */
using Carom.Blocks;
using Carom.Clipper;
using Carom.Levels;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// Loose steel and the dirt things stand on: blasts throw a loose plate, a portal carries one, and whatever rests on
/// dirt falls once the dirt under it is blown away.
/// </summary>
public sealed class LooseSteelTests
{
    /// <summary>
    /// The ground's top is at -5.5 + 1 = -4.5, the height given to whatever stands on it. The
    /// restricted blocks leave x -4.6 to 4.6 and y -8.5 to 8.5 open.
    /// </summary>
    private static LevelObject[] Enclosed(params LevelObject[] objects) =>
    [
        new HeroObject { Kind = "hero", At = [-2.8f, -4.5f] },
        new BlockObject { Kind = "ground", At = [0, -5.5f], Size = [8, 2] },
        .. objects,
        new BlockObject { Kind = "restricted", At = [-5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [0, -9.5f], Size = [13, 2] },
        new BlockObject { Kind = "restricted", At = [0, 9.5f], Size = [13, 2] },
    ];

    /// <summary>
    /// At is the centre, so a plate 0.8 high resting on the ground sits at -4.5 + 0.4 = -4.1.
    /// </summary>
    private static MetalObject Plate(float x, float y, bool loose) =>
        new() { Kind = "metal", At = [x, y], Size = [0.8f, 0.8f], Loose = loose };

    [Theory]
    [InlineData("rocket")]
    [InlineData("tnt")]
    public void A_blast_throws_a_loose_plate_and_leaves_a_held_one_where_it_is(string blast)
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [3.4f, 2f], Flip = true },
            new BlockObject { Kind = "platform", At = [3.4f, 1.8f], Size = [1, 0.4f] },
            new TntObject { Kind = "tnt", At = [-0.6f, 1.5f], Size = [0.6f, 0.6f], Radius = 2 },
            Plate(0.4f, -4.1f, loose: true),
            Plate(0.4f, 1.5f, loose: false)));
        game.Run(1);
        var plates = game.All<MetalBlock>().OrderBy(plate => plate.Transform.Position.Y).ToArray();
        var (loose, held) = (plates[0], plates[1]);
        var rests = loose.Transform.Position;
        Assert.Equal(-4.1f, rests.Y, 0.05f);

        if (blast == "rocket")
        {
            game.FireAt(new Vector2(0, -4.1f));
            game.RunUntil(() => game.Rocket(0).Exploded, "the rocket has exploded", 3);
        }
        else
        {
            // The barrel's blast reaches the held plate beside it; the loose one is moved by hand to the other side.
            loose.Rigidbody!.Position = new Vector3(0.4f, 0.3f, 0);
            // The barrel reaches 2 units. On the ground the loose plate would be about 5.7 away
            // from it; at (0.4, 0.3) it is about 1.6 away.
            rests = loose.Transform.Position;
            game.All<TNTBlock>().Single().Explode();
        }

        game.Run(0.3f);
        Assert.True(Vector3.Distance(loose.Transform.Position, rests) > 0.5f, $"the loose plate stayed at {rests}");
        // No tolerance: a held plate must not shift at all.
        Assert.Equal(new Vector3(0.4f, 1.5f, 0), held.Transform.Position);
    }

    [Fact]
    public void A_loose_plate_that_falls_into_a_teleport_comes_out_at_its_exit()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new TeleportObject { Kind = "teleport", At = [0, -1], To = [2.4f, 2], Direction = 90 },
            Plate(0, 0.5f, loose: true)));
        var plate = game.All<MetalBlock>().Single();

        // The plate starts at x = 0 and drops straight down, so being past x = 2 shows that it
        // went through the teleport.
        game.RunUntil(() => plate.Transform.Position.X > 2, "the plate has passed x = 2", 2);
        game.Run(2);

        Assert.True(game.All<Teleport>().Single().BlockMoved);
        Assert.Equal(2.4f, plate.Transform.Position.X, 0.3f);
        Assert.Equal(-4.1f, plate.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void What_sleeps_on_the_dirt_falls_when_the_dirt_under_it_is_cut_away()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [-0.5f, -1.5f], Flip = true },
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new BlockObject { Kind = "destructible", At = [0.5f, -2.5f], Size = [3, 2] },
            Plate(1.4f, -1.1f, loose: true)));
        var enemy = game.Enemies.Single(one => one.Transform.Position.Y > -2);
        var plate = game.All<MetalBlock>().Single();
        game.Run(6);
        // A sleeping body is not simulated until something wakes it. Were the plate still awake,
        // it would fall even if the cut woke nothing, and the test would prove little.
        Assert.True(plate.Rigidbody!.IsSleeping, "the plate settled");

        // Two bites of radius 1.25, one under the enemy and one under the plate, overlap from x =
        // 0.15 to 0.75. They reach down to about -3.45 in a block that ends at -3.5, so its whole
        // top goes and a thin bed is left to land on.
        var hole = new CircleClipper { radius = 1.25f };
        var face = game.All<DestructibleCube>().Single();
        face.Clip(hole.GetVertices(new Vector2(-0.5f, -2.2f)));
        face.Clip(hole.GetVertices(new Vector2(1.4f, -2.2f)));
        game.Run(2);

        Assert.True(enemy.Transform.Position.Y < -2.5f, $"the enemy stands at {enemy.Transform.Position}");
        Assert.True(plate.Transform.Position.Y < -2.5f, $"the plate rests at {plate.Transform.Position}");
    }

    [Fact]
    public void A_body_the_blast_kills_on_the_dirt_drops_into_the_hole_it_made()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [0.6f, -1.5f], Flip = true },
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new BlockObject { Kind = "destructible", At = [1.5f, -3], Size = [3, 3] }));
        var enemy = game.Enemies.Single(one => one.Transform.Position.Y > -2);
        game.Run(1);

        // The dirt spans x 0 to 3 and y -4.5 to -1.5, so this aims at its left side, 0.7 below the
        // enemy's feet.
        game.FireAt(new Vector2(0, -2.2f));
        game.RunUntil(() => game.Rocket(0).Exploded, "the rocket has exploded", 3);
        game.Run(3);

        Assert.True(enemy.isDead);
        // One bone 0.3 below the dirt's old top at -1.5 is enough to show that the body sank into
        // the hole.
        var lowest = enemy.RagDollBodies.Min(bone => bone.Position.Y);
        Assert.True(lowest < -1.8f, $"the body lies no lower than {lowest}, at {game.Rocket(0).Transform.Position}");
    }
}
