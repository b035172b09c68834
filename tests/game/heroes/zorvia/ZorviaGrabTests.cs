/*
 * Plays the telekinesis grab from press to release and checks what is held, what dies and what
 * counts as a shot. Each test gets a fresh ZorviaGame built from the same room, with two enemies,
 * a loose block and a fixed crate. Press starts a grab, MoveTo carries it, and Release, or the end
 * of Fling or Sweep, throws it. Runs in between give animations, glow and arm time to settle, so
 * their lengths are part of what is tested.
 */
using Carom.Characters;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

/// <summary>The telekinesis grab, played by pointer: lift, carry, fling, and what counts as a shot.</summary>
public sealed class ZorviaGrabTests : IDisposable
{
    private const string Room = """
          - { kind: ground, at: [0, -4.5], size: [9, 1] }
          - { kind: restricted, at: [0, -7], size: [20, 1] }
          - { kind: hero, at: [-3, -4] }
          - { kind: enemy, at: [0, -4] }
          - { kind: enemy, at: [2.5, -4] }
          - { kind: grabbable, at: [-1.5, -3.6], size: [0.8, 0.8] }
          - { kind: wood, at: [3.7, -3.6], size: [0.8, 0.8] }
        """;

    /// <summary>The right edge of the view.</summary>
    private const float ViewEdge = 3.9f;

    private static readonly Vector2 EnemyChest = new(0, -3.3f);

    private readonly ZorviaGame _game = new(Room);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_held_enemy_follows_the_finger_and_does_not_burst_from_hanging_in_the_air()
    {
        var enemy = _game.Enemies[0];
        _game.Press(EnemyChest);
        // The grab keeps the gap between the pressed point and the enemy's origin. With the origin
        // at -4 the gap is 0.7, and 30 moves of 0.05 lift the finger by 1.5, so the enemy should
        // hang at -3.3 + 1.5 - 0.7 = -2.5.
        var offset = new Vector2(EnemyChest.X, EnemyChest.Y) - Flat(enemy.Transform.Position);
        for (var frame = 1; frame <= 30; frame++)
            _game.MoveTo(EnemyChest + new Vector2(0, frame * 0.05f));
        _game.Run(1.5f);

        Assert.False(enemy.isDead, string.Join("\n", Log.Lines().Select(line => $"{line.Text}")));
        Assert.Same(enemy.SceneObject, _game.Aim.HoldingObject);
        Assert.False(enemy.isDead);
        Assert.Equal(EnemyChest.Y + 1.5f - offset.Y, enemy.Transform.Position.Y, 2);
        Assert.Equal(nameof(CharacterAnimation.IsPinched), enemy.CurrentAnimation);
        Assert.True(_game.Hero.isUsingSkill);
        // Holding is free; a shot is counted only once the grab ends.
        Assert.Equal(0u, _game.Manager.shootCount);
    }

    [Fact]
    public void A_held_enemy_pressed_down_into_the_ground_ends_the_grab()
    {
        var enemy = _game.Enemies[0];
        _game.Press(EnemyChest);
        _game.Run(0.3f);
        Assert.Same(enemy.SceneObject, _game.Aim.HoldingObject);
        // The finger goes down by at most 0.5, and the loop stops as soon as the ground breaks the
        // hold, with no release from the pointer.
        for (var frame = 1; frame <= 10 && _game.Aim.IsHolding; frame++)
            _game.MoveTo(EnemyChest - new Vector2(0, frame * 0.05f));

        Assert.False(_game.Aim.IsHolding);
        Assert.True(enemy.isDead);
        Assert.Single(Log.Lines(), line => line.Text.Contains("sank while held"));
    }

    [Fact]
    public void A_flung_enemy_bursts_its_bones_carry_the_throw_and_it_kills_the_one_it_strikes()
    {
        var (flung, struck) = (_game.Enemies[0], _game.Enemies[1]);
        // Lifted first, so that the downward part of the sweep does not press him into the ground.
        var lifted = EnemyChest + new Vector2(0, 0.4f);
        _game.Press(EnemyChest);
        _game.MoveTo(lifted);
        _game.Run(0.3f);
        // The sweep covers 1 across and 0.5 down in 0.1 seconds, about 10 and 5 units a second.
        _game.Sweep(lifted, lifted + new Vector2(1.0f, -0.5f), 0.1f);

        Assert.True(flung.isDead);
        Assert.True(flung.RagDollOn);
        // The average is taken because single bones can tumble against the throw.
        Assert.True(flung.RagDollBodies.Average(bone => bone.Velocity.X) > 3);
        _game.RunUntil(() => struck.isDead, "the struck enemy is dead", seconds: 3);
        // Two enemies die, but the one grab costs one shot.
        Assert.Equal(1u, _game.Manager.shootCount);
        _game.RunUntil(() => _game.Outcome != Outcome.Open, "the level is decided", seconds: 5);
        Assert.Equal(Outcome.Win, _game.Outcome);
    }

    [Fact]
    public void An_ordinary_sweep_of_the_mouse_flings_a_block_across_the_screen()
    {
        var block = _game.One<Blocks.PinchedBlock>();
        var from = new Vector2(-1.5f, -3.6f);
        _game.Press(from);
        _game.MoveTo(from + new Vector2(0, 1.5f));
        _game.Run(0.3f);
        // About a third of the screen's width in a fifth of a second.
        _game.Sweep(from + new Vector2(0, 1.5f), from + new Vector2(2.6f, 2.5f), 0.2f);

        // The sweep moves by (2.6, 1), about 2.79 units, in 0.2 seconds, so the finger travels at
        // nearly 14 units a second.
        Assert.True(_game.Aim.TouchSpeed.Length() > 12);
        // The wait also ends when the block stops flying right, so a short throw fails in the
        // assert below with the place it reached.
        _game.RunUntil(() => block.Transform.Position.X > ViewEdge || block.GetComponent<Body>()!.Velocity.X <= 0,
            "the block is off the screen or no longer flies right", 2);
        Assert.True(block.Transform.Position.X > ViewEdge, $"it came down at {block.Transform.Position.X}");
    }

    [Fact]
    public void The_last_grab_that_kills_nobody_still_ends_the_level()
    {
        // ZorviaGame allows two shots by default, so these two small upward flings use up the
        // level.
        var from = new Vector2(-1.5f, -3.6f);
        for (var shot = 0; shot < 2; shot++)
        {
            _game.Fling(from, from + new Vector2(0, 0.3f), 0.1f);
            _game.Run(1);
            // The block may have come down elsewhere, so the next grab aims at where it lies now.
            from = Flat(_game.One<Blocks.PinchedBlock>().Transform.Position);
        }

        Assert.Equal(2u, _game.Manager.shootCount);
        _game.RunUntil(() => _game.Outcome != Outcome.Open, "the level is decided", seconds: 6);
        Assert.Equal(Outcome.Lose, _game.Outcome);
    }

    [Theory]
    [InlineData(-2, -4.3f)] // the ground
    [InlineData(-3, -3.3f)] // the hero herself
    [InlineData(0, 2)] // empty air
    [InlineData(3.7f, -3.6f)] // a crate fixed in place, with no body to throw
    public void A_press_on_what_cannot_be_grabbed_grabs_nothing_and_costs_no_shot(float x, float y)
    {
        // The pointer also drags and lets go, so the whole gesture must come to nothing, not just
        // the press.
        _game.Fling(new Vector2(x, y), new Vector2(x + 1, y + 1), 0.1f);
        _game.Run(1);

        Assert.False(_game.Aim.CheckZorviaIsHolding());
        Assert.Null(_game.Aim.HoldingObject);
        Assert.False(_game.Hero.isUsingSkill);
        Assert.Equal(0u, _game.Manager.shootCount);
        Assert.All(_game.Enemies, enemy => Assert.False(enemy.isDead));
    }

    [Fact]
    public void A_quick_release_flings_the_enemy_before_it_dangles()
    {
        var enemy = _game.Enemies[0];
        _game.Press(EnemyChest);
        // Let go right after the press, without any drag, the enemy still dies and never reaches
        // the hanging animation.
        _game.Release();
        _game.Run(0.5f);

        Assert.NotEqual(nameof(CharacterAnimation.IsPinched), enemy.CurrentAnimation);
        Assert.True(enemy.isDead);
    }

    [Fact]
    public void The_hero_hides_her_glow_while_she_holds_and_is_back_at_rest_after_the_grab()
    {
        var hero = _game.Hero;
        // Assert.All passes on an empty list, so the count makes sure there are two glows to
        // check.
        Assert.Equal(2, hero.HandsEffect.Count);
        Assert.All(hero.HandsEffect, glow => Assert.True(glow.ActiveSelf));
        _game.Press(new Vector2(-1.5f, -3.6f));
        _game.Run(0.3f);
        Assert.All(hero.HandsEffect, glow => Assert.False(glow.ActiveSelf));
        // The arm needs longer than the glow: after 0.8 seconds of holding in total, its weight
        // must be above 0.9.
        _game.Run(0.5f);
        Assert.True(hero.AimWeight > 0.9f);

        _game.Release();
        _game.Run(0.6f);
        Assert.All(hero.HandsEffect, glow => Assert.True(glow.ActiveSelf));
        Assert.False(hero.AimIKEnabled);
        // The skill is over only a little after the glow returns and the arm's IK is off, so the
        // idle state is checked 0.8 seconds after the release.
        _game.Run(0.2f);
        Assert.False(hero.isUsingSkill);
        Assert.Equal(nameof(CharacterAnimation.IsIdle), hero.CurrentAnimation);
    }

    [Fact]
    public void A_win_turns_even_a_limp_hero_to_the_camera_and_lowers_her_arm_without_a_cheer()
    {
        var hero = _game.Hero;
        _game.Press(new Vector2(-1.5f, -3.6f));
        _game.Run(0.8f);
        // The hero is knocked limp while still holding the block, with her arm raised.
        hero.SetAffectedAfterHit(new Vector3(1, 0, 0));
        // Sounds from the grab and the blow are cleared, so a cheer from Happy would be the only
        // thing left to find.
        _game.Game.Sounds.Clear();

        hero.Happy();

        Assert.True(Angles.Near(Angles.ToEuler(hero.Transform.Rotation).Y, 90));
        Assert.False(hero.AimIKEnabled);
        Assert.Empty(_game.Game.Sounds);
    }

    /// <summary>
    /// Drops z, so that scene positions can be used as pointer points.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}
