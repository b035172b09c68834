using Carom.Blocks;
using Carom.Tests.Game.Heroes;

namespace Carom.Tests.Game.LevelObjects;

public class PinchedSinkTests
{
    // The grab lets go once the ground's nearest point to the block's centre has sunk 0.05: only a block pushed in
    // past its middle. Pressed a little, the ground holds it up and the grab goes on.
    [Theory]
    [InlineData(1.2f, false)]
    [InlineData(0.44f, true)]
    public void A_grabbed_block_pressed_into_the_ground_past_its_middle_is_let_go(float press, bool held)
    {
        using var game = new ZorviaGame("""
              - { kind: ground, at: [0, -4.5], size: [9, 1] }
              - { kind: hero, at: [-3, -4] }
              - { kind: enemy, at: [2.5, -4] }
              - { kind: grabbable, at: [-1.5, -3.6], size: [0.8, 0.8] }
            """);
        var block = game.One<PinchedBlock>();
        game.Run(0.5f);
        var from = new Vector2(-1.5f, block.Transform.Position.Y);

        game.Press(from);
        for (var frame = 1; frame <= 30; frame++)
            game.MoveTo(from - new Vector2(0, press * frame / 30));
        game.Run(0.5f);

        Assert.True(block.isPinched);
        Assert.Equal(held, game.Aim.CheckZorviaIsHolding());
    }
}
