/*
 * Sets off TNT blocks directly and checks the chain from box to box, the harm to characters and
 * the push on loose bodies. Explode does its killing before it returns, while neighbouring boxes
 * and the hiding of the block follow on the level's clock, so those tests step the level on.
 */
using Carom.Blocks;
using Carom.Characters;

namespace Carom.Tests.Game.LevelObjects;

public class TntBlockTests
{
    [Fact]
    public void A_row_of_tnt_goes_off_one_link_at_a_time_and_never_twice()
    {
        // Each box is in reach of its neighbours only.
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: tnt, at: [-2, 0], radius: 1.5 }
              - { kind: tnt, at: [-1, 0], radius: 1.5 }
              - { kind: tnt, at: [0, 0], radius: 1.5 }
              - { kind: tnt, at: [1, 0], radius: 1.5 }
            """);
        // With boxes 1 apart and a radius of 1.5, a blast reaches the next box but not the one 2
        // away, so the row must go in order.
        TNTBlock[] row = [.. new[] { -2f, -1, 0, 1 }.Select(x => level.At<TNTBlock>(x, 0))];
        var wentOff = new float?[row.Length];

        var start = level.Now;
        // Explode gives false here, where the only enemy is out of reach, and true in the next
        // test, where the blast kills one.
        Assert.False(row[0].Explode());
        for (var frame = 0; frame < 90; frame++)
        {
            for (var index = 0; index < row.Length; index++)
            {
                // Only the first frame in which a box's cube is hidden is kept. Looking before
                // each step lets the first box be recorded at time 0.
                if (wentOff[index] == null && !row[index].cube!.ActiveSelf)
                    wentOff[index] = level.Now - start;
            }

            level.Step();
        }

        for (var index = 0; index < row.Length; index++)
            Assert.Equal(TNTBlock.ChainDelay * index, wentOff[index]!.Value, 0.02f);
        // One sound for each box shows that a blast reaching back to a spent neighbour does not
        // set it off again.
        Assert.Equal(row.Length, level.Sounds.Count(sound => sound == Sfx.TntExplosion));
    }

    [Fact]
    public void A_blast_kills_the_characters_in_reach_and_hides_the_block_a_second_later()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [1.5, 0] }
              - { kind: enemy, at: [3.5, 0] }
              - { kind: tnt, at: [0, 0], radius: 2.5 }
            """);
        var tnt = level.At<TNTBlock>(0, 0);
        var near = level.At<Enemy>(1.5f, 0);
        // The far enemy's box is 0.5 wide, so its near side is at 3.25, beyond the radius of 2.5.
        var far = level.At<Enemy>(3.5f, 0);

        Assert.True(tnt.Explode());

        Assert.True(near is { isDead: true, killedByBomb: true });
        Assert.False(far.isDead);
        Assert.Equal(1u, level.Game.Manager.enemyDieCount);
        Assert.False(tnt.GetComponent<Collider>()!.Enabled);
        // The collider goes at once but the object stays active until HideDelay, so the check
        // looks shortly before and after that moment.
        level.Run(TNTBlock.HideDelay - 0.1f);
        Assert.True(tnt.SceneObject.ActiveSelf);
        level.Run(0.2f);
        Assert.False(tnt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_push_falls_off_with_distance_spares_the_blade_and_throws_steel_hardest()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: tnt, at: [0, 0], radius: 3, force: 1000 }
            """);
        var near = level.Crate(new(1, 0));
        var far = level.Crate(new(-2, 0));
        var blade = level.Crate(new(0, 1), tag: "Talonet");
        var steel = level.Crate(new(0, -1), tag: "MetalBlock");
        level.Step();

        level.At<TNTBlock>(0, 0).Explode();
        level.Step();

        Assert.True(near.Velocity.X > 0);
        Assert.True(far.Velocity.X < 0);
        Assert.True(near.Velocity.X > -far.Velocity.X * 1.5f, $"near {near.Velocity}, far {far.Velocity}");
        // The crates have no gravity, so a body the blast leaves alone keeps a velocity of exactly
        // zero.
        Assert.Equal(Vector3.Zero, blade.Velocity);
        Assert.True(-steel.Velocity.Y > near.Velocity.X * 5, $"steel {steel.Velocity}, near {near.Velocity}");
    }
}
