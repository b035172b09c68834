/*
 * Checks the parts of the silk separately from the hero's full moves. The timing table and the
 * spring are called directly, without a level; the line and the decal need a running SilkGame,
 * because their shooting, clearing and fading advance with its clock. Those effects are started
 * without being awaited, and the test then steps the game to just before or after the moment it
 * wants to check.
 */
using Carom.Blocks;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes.Silk;

/// <summary>The silk's parts on their own: the timing table, the spring, the line and the wall decals.</summary>
public sealed class SilkPiecesTests
{
    /// <summary>
    /// The bounds at 3 and 9 belong to the shorter band. Velocity does not rise steadily: it falls
    /// from 24 to 22 to 20 and then jumps to 28 past 9, while the move time keeps growing.
    /// </summary>
    [Theory]
    [InlineData(1, 24, 0.4f, false)]
    [InlineData(3, 24, 0.4f, false)]
    [InlineData(3.01f, 22, 0.6f, false)]
    [InlineData(6, 22, 0.6f, false)]
    [InlineData(9, 20, 0.8f, true)]
    [InlineData(9.01f, 28, 1.0f, true)]
    public void A_longer_silk_gives_a_longer_jump(float distance, float velocity, float moveTime, bool far)
    {
        Assert.Equal((velocity, moveTime, far), Carom.Characters.Tarvel.GetSilkVelocityAndMoveTime(distance));
    }

    [Fact]
    public void A_damped_spring_settles_and_an_undamped_one_keeps_swinging()
    {
        var damped = Released(damper: 10);
        var free = Released(damper: 0);
        var peak = 0f;
        for (var step = 0; step < 600; step++)
        {
            damped.Update(1 / 60f);
            free.Update(1 / 60f);
            // The 600 steps make ten seconds. Taking the peak over only the last two ignores the
            // first swings, and taking a peak at all avoids sampling the free spring as it crosses
            // zero.
            if (step > 480)
                peak = MathF.Max(peak, MathF.Abs(free.Value));
        }

        Assert.Equal(0, damped.Value, 0.001f);
        Assert.True(peak > 0.5f, $"the free spring died down to {peak}");
        damped.Reset();
        Assert.Equal(0, damped.Value);
    }

    [Fact]
    public void A_shot_line_starts_at_the_hand_reaches_its_hold_and_goes_with_a_clear()
    {
        using var game = new SilkGame();
        game.Play(Carom.TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var silk = game.Hero.SilkLeft!;
        var line = silk.GetComponent<LineRenderer>()!;
        var hold = new Vector3(2.9f, 0, 0);

        silk.velocity = 20;
        silk.Shoot(hold);
        game.Game.Step();
        // The line's points run from 0 at the hand to quality at the tip, one more than quality.
        Assert.Equal(silk.quality + 1, line.PositionCount);
        Assert.Equal(game.Hero.leftHand!.Position, line.GetPosition(0));
        Assert.True(Vector3.Distance(line.GetPosition(silk.quality), hold) > 1, "the tip jumped straight to the hold");

        game.Run(1);
        Assert.Equal(hold.X, line.GetPosition(silk.quality).X, 0.01f);

        // The clear takes 0.2 seconds, so the line is checked at 0.15, when it must still be
        // there, and at 0.25, when it must be gone.
        silk.Clear(0.2f).Forget();
        game.Run(0.15f);
        Assert.True(line.PositionCount > 0);
        game.Run(0.1f);
        Assert.Equal(0, line.PositionCount);
    }

    /// <summary>
    /// The strike is at (3, 2) and the offset is 0.05. A sideways direction shifts the decal along
    /// x and also 0.05 down, a vertical one shifts only y, and a diagonal leaves it on the strike.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2.95f, 1.95f)]
    [InlineData(1, 0, 3.05f, 1.95f)]
    [InlineData(0, -1, 3, 1.95f)]
    [InlineData(0, 1, 3, 2.05f)]
    [InlineData(0.7f, 0.7f, 3, 2)]
    public void A_decal_sits_off_the_strike_stays_two_seconds_and_fades_in_two_more(float dirX, float dirY,
        float atX, float atY)
    {
        using var game = new SilkGame();
        game.Play(Carom.TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var wall = Scenes.Current!.Active.FindAll<Wall>()[0];

        wall.AddSilk(new Vector3(3, 2, 0), new Vector3(dirX, dirY, 0), 0.05f).Forget();
        game.Run(0.1f);
        var decal = wall.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Single(sprite => sprite.SceneObject.Name.StartsWith("SilkDecal", StringComparison.Ordinal));
        Assert.True(Vector3.Distance(new Vector3(atX, atY, 0), decal.Transform.Position) < 0.001f,
            $"the decal is at {decal.Transform.Position}");

        // Together with the first 0.1 this reaches 2.0 seconds, the end of the full-strength stay;
        // the next run ends at 4.1, just after the fade.
        game.Run(1.9f);
        Assert.Equal(1, decal.Alpha, 0.001f);
        game.Run(2.1f);
        Assert.Equal(0, decal.Alpha, 0.001f);
    }

    /// <summary>
    /// Strength and starting velocity are the same for both springs, so the damper alone explains
    /// any difference.
    /// </summary>
    private static Spring Released(float damper)
    {
        var spring = new Spring();
        spring.SetStrength(400);
        spring.SetDamper(damper);
        spring.SetVelocity(20);
        return spring;
    }
}
