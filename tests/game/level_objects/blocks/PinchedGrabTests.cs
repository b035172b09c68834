using Carom.Blocks;
using Carom.Tests.Game.Heroes;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>How a grabbable block ends a grab of the telekinesis hero, played by pointer.</summary>
public class PinchedGrabTests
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

    [Fact]
    public void A_block_flung_earlier_lets_go_of_the_enemy_held_now_when_it_lands()
    {
        using var game = new ZorviaGame("""
              - { kind: ground, at: [0, -4.5], size: [9, 1] }
              - { kind: hero, at: [-3, -4] }
              - { kind: enemy, at: [2.5, -4] }
              - { kind: enemy, at: [3.4, -4] }
              - { kind: grabbable, at: [-1.5, -3.6], size: [0.8, 0.8] }
            """, maxShoot: 3);
        var block = game.One<PinchedBlock>();
        game.Run(0.5f);
        var from = new Vector2(-1.5f, -3.6f);
        var lifted = from + new Vector2(0, 1.5f);
        game.Press(from);
        game.MoveTo(lifted);
        game.Run(0.3f);
        game.Sweep(lifted, lifted + new Vector2(0.3f, 0.1f), 0.1f);

        var chest = new Vector2(2.5f, -3.3f);
        game.Press(chest);
        Assert.True(game.Aim.CheckZorviaIsHolding());
        for (var frame = 0; frame < 120 && game.Aim.CheckZorviaIsHolding(); frame++)
            game.MoveTo(chest + new Vector2(0, 0.02f * frame));

        Assert.False(game.Aim.CheckZorviaIsHolding());
        Assert.InRange(block.Transform.Position.Y, -3.7f, -3.3f);
    }
}
