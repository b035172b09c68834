/*
 * Hangs steel from chains of links and checks that it stays up, falls when a link is cut, and
 * swings without coming loose. The levels tie a chain to its load by matching the chain's holds to
 * the block's id. Links come back in order from the anchor down, so index 0 is the top one.
 */
using Carom.Blocks;

namespace Carom.Tests.Game.LevelObjects;

public class ChainTests
{
    private const string HangingPlate = """
          - { kind: enemy, at: [3.5, 4.5] }
          - { kind: chain, at: [0, 3], links: 4, holds: plate }
          - { kind: metal, at: [0, 0.75], size: [1.5, 0.5], id: plate }
        """;

    [Fact]
    public void A_chain_holds_a_steel_plate_until_a_link_is_cut_and_then_the_plate_and_the_links_below_fall()
    {
        using var level = new BlockLevel(HangingPlate);
        var plate = level.At<MetalBlock>(0, 0.75f);
        level.Run(2);
        Assert.InRange(plate.Transform.Position.Y, 0.55f, 0.95f);
        var links = level.Game.Levels.Attempt!.GetComponentsInChildren<ChainLink>();
        Assert.Equal(4, links.Length);
        var lowest = links[^1].Transform.Position.Y;

        // Cutting the second link splits the chain: the first must stay by the anchor, while the
        // two below go down with the plate.
        links[1].BreakLink();
        level.Run(1);

        Assert.True(plate.Transform.Position.Y < -2, $"the plate hangs on at {plate.Transform.Position}");
        Assert.True(links[^1].Transform.Position.Y < lowest - 2);
        Assert.InRange(links[0].Transform.Position.Y, 2.6f, 2.9f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_weight_that_has_hung_still_falls_whichever_link_is_cut(int cut)
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: chain, at: [0, 3], links: 3, holds: weight }
              - { kind: metal, at: [0, 0.9], size: [0.6, 1.2], id: weight }
            """);
        var weight = level.At<MetalBlock>(0, 0.9f);
        // A second of hanging lets the weight settle, so the cut has to set a resting body moving.
        level.Run(1);
        var links = level.Game.Levels.Attempt!.GetComponentsInChildren<ChainLink>();

        links[cut].BreakLink();
        level.Run(1);

        Assert.True(weight.Transform.Position.Y < -2, $"the weight hangs on at {weight.Transform.Position}");
    }

    [Fact]
    public void A_hanging_plate_swings_when_struck_and_stays_on_its_chain()
    {
        using var level = new BlockLevel(HangingPlate);
        var plate = level.At<MetalBlock>(0, 0.75f);
        level.Step();

        plate.Rigidbody!.AddImpulse(new Vector3(30, 0, 0));
        level.Run(0.3f);
        Assert.True(plate.Transform.Position.X > 0.3f, $"the plate is at {plate.Transform.Position}");
        level.Run(6);

        var anchor = new Vector2(0, 3);
        var reach = Vector2.Distance(anchor, new(plate.Transform.Position.X, plate.Transform.Position.Y));
        // At rest the plate's centre is 3 - 0.75 = 2.25 below the anchor. Staying near that
        // distance after the swing shows the chain neither broke nor stretched far, whatever the
        // angle.
        Assert.InRange(reach, 1.9f, 2.5f);
    }
}
