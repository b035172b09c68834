/*
 * Drops a box that is both explosive and grabbable onto the ground, once marked as grabbed and
 * once not. Only the grabbed one may go off by landing. Both boxes are built from the template and
 * put under the live attempt by hand.
 */
using Carom.Blocks;
using Carom.Content.Templates;

namespace Carom.Tests.Game.LevelObjects;

public class PinchedBlockTests
{
    [Fact]
    public void Grabbed_tnt_goes_off_a_moment_after_it_first_touches_anything()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: ground, at: [0, -2], size: [6, 1] }
            """);
        var box = BlockTemplates.Tnt(new Vector2(0.6f), radius: 1, force: 100)
            .With<PinchedBlock>()
            .With<Body>();
        box.Transform.SetParent(level.Game.Levels.Attempt!.Transform);
        box.Transform.Position = new Vector3(0, 0, 0);
        var tnt = box.GetComponent<TNTBlock>()!;
        // This call is what sets the two tests apart: without it the same box lands and stays
        // whole.
        box.GetComponent<PinchedBlock>()!.Pinched();

        level.RunUntil(() => tnt.explode, "the explosive has gone off", seconds: 3);
        var touched = level.Now;
        // The explode flag comes on at the touch, while the block is still shown; it disappears
        // about 0.1 s later.
        Assert.True(tnt.cube!.ActiveSelf);
        level.RunUntil(() => !tnt.cube!.ActiveSelf, "the explosive's block has gone", seconds: 1);

        Assert.Equal(0.1f, level.Now - touched, 0.02f);
    }

    [Fact]
    public void An_ungrabbed_tnt_block_lands_without_going_off()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: ground, at: [0, -2], size: [6, 1] }
            """);
        var box = BlockTemplates.Tnt(new Vector2(0.6f), radius: 1, force: 100).With<PinchedBlock>().With<Body>();
        box.Transform.SetParent(level.Game.Levels.Attempt!.Transform);

        level.Run(2);

        Assert.False(box.GetComponent<TNTBlock>()!.explode);
        // The ground's top is at -2 + 0.5 = -1.5, and half the box is 0.3, so it rests at -1.2.
        Assert.Equal(-1.2f, box.Transform.Position.Y, 0.05f);
    }
}
