/*
 * Runs buttons, gates and TNT in levels written as text, each made of the shared Floor plus the
 * pieces a test needs. A button names its target by id, and tests either call EnableCollider to
 * make it live or leave it alone to show that it stays off. The outcome is read from the gate's
 * scale and position, or from the TNT's explode flag, after the game has run for a while.
 */
using Carom.Blocks;
using Carom.Tests.Game.Heroes;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>Buttons and gates in real levels: where gates start, what presses a button, and what it then does.</summary>
public sealed class SwitchTests
{
    /// <summary>
    /// The literal ends without a line break, so each text appended to it opens with an empty line;
    /// without that, the first added item would run on from the enemy's line.
    /// </summary>
    private const string Floor = """
          - { kind: ground, at: [0, -4.5], size: [9, 1] }
          - { kind: hero, at: [-3.2, -4] }
          - { kind: enemy, at: [3, -4] }
        """;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_raising_buttons_gate_starts_collapsed_and_a_collapsing_buttons_gate_starts_standing(bool raises,
        bool standing)
    {
        // With two dollar signs single braces stay literal and only the doubled ones are filled
        // in. ToString gives "True" or "False", hence the lower-casing for the level text.
        using var game = new ZorviaGame(Floor + $$"""

              - { kind: gate, id: door, at: [1, -3], size: [0.6, 2] }
              - { kind: button, at: [-1.5, -4], target: door, raises: {{raises.ToString().ToLowerInvariant()}} }
            """);
        game.Run(0.25f);
        var gate = game.One<Gate>();

        Assert.Equal(standing, gate.IsStanding);
        Assert.Equal(standing ? 1 : 0, gate.Transform.LocalScale.Y, 3);
        // The foot of the gate stays at y = -4: standing, it is 2 high around -3, and collapsed,
        // it has no height and its centre sinks to -4.
        Assert.Equal(standing ? -3 : -4, gate.Transform.Position.Y, 2);
    }

    [Fact]
    public void Raising_a_gate_takes_a_fifth_of_a_second_to_grow_however_long_its_slide()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: gate, id: door, at: [1, -3], size: [0.6, 2] }
              - { kind: button, at: [-1.5, -4], target: door, raises: true }
            """);
        var gate = game.One<Gate>();
        gate.duration = 1;
        // Longer than the duration of 1 just set, so a slide begun at the start has time to end
        // before Enable.
        game.Run(1.1f);
        gate.Enable();
        game.Run(0.25f);

        Assert.Equal(1, gate.Transform.LocalScale.Y, 3);
        // Growth and slide run separately: after 0.25 s the scale is full, while an even slide
        // from -4 to -3 over one second would be only at -3.75.
        Assert.True(gate.Transform.Position.Y < -3.2f);
        game.Run(0.8f);
        Assert.Equal(-3, gate.Transform.Position.Y, 2);
    }

    [Fact]
    public void In_a_level_without_the_silk_hero_a_character_on_a_button_presses_nothing()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: gate, id: door, at: [1, -3], size: [0.6, 2] }
              - { kind: button, at: [-1.5, -4], target: door }
              - { kind: enemy, at: [-1.5, -4] }
            """);
        game.Run(3);

        Assert.True(game.One<Gate>().IsStanding);
        Assert.False(game.One<Button>().Gating.IsOn);
    }

    [Fact]
    public void A_live_button_collapses_its_gate_under_the_first_character_again_after_a_retry()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: gate, id: door, at: [1, -3], size: [0.6, 2] }
              - { kind: button, at: [-1.5, -4], target: door }
              - { kind: enemy, at: [-1.5, -4] }
            """);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Run(0.3f);
            // On the second pass this also shows that Retry stood the collapsed gate up again.
            Assert.True(game.One<Gate>().IsStanding);
            game.One<Button>().EnableCollider();
            game.Run(0.4f);
            Assert.False(game.One<Gate>().IsStanding, $"attempt {attempt}");
            game.Retry();
        }
    }

    [Fact]
    public void A_limb_presses_a_tnt_button_once_and_the_tnt_goes_off_a_tenth_later()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: tnt, id: bang, at: [1, 3], size: [0.6, 0.6], radius: 1 }
              - { kind: button, at: [-1, -4], target: bang }
              - { kind: enemy, at: [-1, -1] }
            """);
        game.Run(0.3f);
        var (button, tnt) = (game.One<Button2>(), game.One<TNTBlock>());
        // A TNT target gives a Button2, not the Button that works gates, but it too is made live
        // here by hand.
        button.EnableCollider();
        // Dead, the enemy falls limp onto the plate: its bones press it.
        var falling = game.Enemies.Single(enemy => enemy.Transform.Position.X < 0);
        falling.SetAffectedByFire();
        game.RunUntil(() => button.IsPressed, "the button is pressed", seconds: 2);
        Assert.True(tnt.explode);
    }
}
