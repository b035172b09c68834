/*
 * Drives the real aim controller through press, hold and release, and checks the aim line, the
 * force, the shot count and the rocket's launch. Each test builds its own game and plays the small
 * level in Field with two shots allowed. Presses take world positions, mostly measured from the
 * hero's hand, and the game must be stepped between press and release for the aim to settle.
 */
using Carom.Levels;

namespace Carom.Tests.Game.Heroes;

/// <summary>The second hero's aim as a player drives it: press, drag out the force, let go.</summary>
public sealed class KestronAimTests
{
    /// <summary>
    /// The ground block is centred at y = -5.5 and is 2 high, so its top is at -4.5, where both
    /// characters stand.
    /// </summary>
    private static readonly LevelObject[] Field =
    [
        new HeroObject { Kind = "hero", At = [-2.8f, -4.5f] },
        new EnemyObject { Kind = "enemy", At = [2.6f, -4.5f], Flip = true },
        new BlockObject { Kind = "ground", At = [0, -5.5f], Size = [8, 2] },
    ];

    [Fact]
    public void Letting_go_by_the_hand_fires_nothing_and_counts_no_shot()
    {
        using var game = new KestronGame();
        game.Play(2, Field);
        var hand = game.Hero.HandPoint;

        // A finger 0.2 from the hand is too close to count as an aim: no arrow or line appears
        // while it is held, and the release costs no shot.
        game.Press(new Vector2(hand.X + 0.2f, hand.Y));
        game.Run(0.3f);
        Assert.False(game.Aim.aimArrow!.ActiveSelf);
        Assert.Equal(0, game.Aim.lineRenderer!.PositionCount);
        game.Release(new Vector2(hand.X + 0.2f, hand.Y));
        game.Run(1);

        Assert.Equal(0u, game.Manager.shootCount);
        Assert.All(game.Rockets, rocket => Assert.False(rocket.isUsed));
        Assert.False(game.Hero.isShooting);
    }

    /// <summary>
    /// A reach of 10 is cut to a line of 3 with force 5. A reach of 2.1 is under the cap, so the
    /// line is 2.1 long and the force 3.95.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 5.0f)]
    [InlineData(2.1f, 2.1f, 3.95f)]
    public void The_line_grows_with_the_drag_up_to_three_units_and_the_force_with_it(float reach, float line,
        float force)
    {
        using var game = new KestronGame();
        game.Play(2, Field);
        // The aim point trails the finger by 1/2.2 of a unit towards the hand.
        game.AimFromHand(new Vector2(reach + 1 / 2.2f, 0), release: false);

        var from = game.Aim.From;
        var end = game.Aim.lineRenderer!.GetPosition(1);
        Assert.Equal(line, Vector3.Distance(from, end), 0.01f);
        Assert.Equal(force, game.Aim.Force, 0.01f);
        Assert.True(game.Aim.aimArrow!.ActiveSelf);
        Assert.Equal(end, game.Aim.aimArrow.Transform.LocalPosition);
        // Past the cap, the arrow stays at the end of the line while the aim point goes on to the
        // full aim position.
        if (reach > line)
            Assert.Equal(game.Aim.To, game.Aim.aimPoint!.Transform.LocalPosition);
    }

    [Fact]
    public void The_shot_counts_at_the_release_and_the_rocket_leaves_a_moment_later()
    {
        using var game = new KestronGame();
        game.Play(2, Field);
        var hand = game.Hero.HandPoint;

        game.Press(new Vector2(hand.X + 2, hand.Y + 1));
        game.Run(0.3f);
        game.Release(new Vector2(hand.X + 2, hand.Y + 1));

        Assert.Equal(1u, game.Manager.shootCount);
        Assert.True(game.Hero.isShooting);
        // The shot is already counted here although no rocket has left, so shootCount must not be
        // read as a number of launched rockets.
        Assert.False(game.Rocket(0).isUsed);
        game.Run(0.1f);
        Assert.True(game.Rocket(0).isUsed);
        Assert.True(game.Rocket(0).GetVelocity().X > 0);

        // A second aim is refused until the hero is ready again, a little over a second after the release.
        game.Press(new Vector2(hand.X + 2, hand.Y + 1));
        // The level allows two shots and one is spent, so this refusal comes from the hero still
        // shooting and not from running out.
        Assert.False(game.Aim.IsHolding);
        game.Release(new Vector2(hand.X + 2, hand.Y + 1));
        game.Run(1.1f);
        Assert.False(game.Hero.isShooting);
        game.Press(new Vector2(hand.X + 2, hand.Y + 1));
        Assert.True(game.Aim.IsHolding);
    }

    [Fact]
    public void The_rocket_leaves_from_the_hand_of_the_raised_arm()
    {
        using var game = new KestronGame();
        game.Play(2, Field);
        var feet = game.Hero.Transform.Position;
        var hand = game.Hero.GetComponent<AimIK>()!.hand!;

        game.AimFromHand(new Vector2(3, 1), release: false);
        // Taken while the aim is still held, because the arm carries the hand with it and the
        // launch is compared with this raised position.
        var raised = hand.Position;
        game.Release(new Vector2(raised.X + 3, raised.Y + 1));
        game.RunUntil(() => game.Rocket(0).isUsed, "the rocket is launched", 0.2f);

        // The arm is up and forward, well clear of where a hero with no hand would fire from.
        Assert.True(raised.Y - feet.Y > 0.85f && raised.X - feet.X > 0.25f, $"the hand is at {raised - feet}");
        var leaves = game.Rocket(0).Transform.Position;
        Assert.Equal(raised.X, leaves.X, 0.05f);
        Assert.Equal(raised.Y, leaves.Y, 0.05f);
    }

    [Fact]
    public void A_win_turns_the_hero_to_the_camera_to_cheer_but_a_limp_hero_lies_as_he_fell()
    {
        using var game = new KestronGame();
        game.Play(2, Field);
        game.Hero.Happy();

        Assert.True(Angles.Near(Angles.ToEuler(game.Hero.Transform.Rotation).Y, 90));
        Assert.Equal(nameof(CharacterAnimation.IsHappy), game.Hero.CurrentAnimation);
        Assert.Contains(Sfx.HeroHappy, game.Game.Sounds);

        // Playing again builds a new level, so the hero has to be read afresh afterwards.
        game.Play(2, Field);
        var limp = game.Hero;
        limp.SetAffectedAfterHit(new Vector3(1, 0, 0));
        game.Step();
        var fallen = limp.Transform.Rotation;
        // The first cheer and the hit may have left sounds in the list, which would hide whether
        // the limp hero stays silent.
        game.Game.Sounds.Clear();
        limp.Happy();

        Assert.Equal(fallen, limp.Transform.Rotation);
        Assert.Empty(game.Game.Sounds);
    }
}
