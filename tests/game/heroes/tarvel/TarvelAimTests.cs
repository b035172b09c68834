/*
 * Checks how the silk hero aims and which animation set it uses, depending on whether it stands on
 * the ground, clings to a wall or hangs under a ledge. The aiming tests push raw pointer events,
 * converted by SilkGame.OnScreen, and step the game so that the aim and the arm can react. Most of
 * them never release the pointer, since they read the aim while it is still held. The others call
 * the hero directly after Play.
 */
namespace Carom.Tests.Game.Heroes.Silk;

public sealed class TarvelAimTests
{
    [Fact]
    public void A_release_too_near_the_hand_shoots_nothing_but_the_press_still_announced_the_aim()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var starts = 0;
        game.Game.Aim.OnAimStartEvent += () => starts++;
        var hand = game.Hero.leftHand!.Position;

        // The arm soon follows the finger and the hero turns to it, so the finger comes back to the hand at once.
        Input.Pointer.Push(new(PointerEventKind.Down, SilkGame.OnScreen(new Vector2(hand.X, hand.Y + 0.05f))));
        game.Game.Step();
        // The aim's starting point has moved with the arm during that step, so it is read again;
        // an offset from the old hand position might no longer be too near.
        var from = game.Game.Aim.From;
        Input.Pointer.Push(new(PointerEventKind.Move, SilkGame.OnScreen(new Vector2(from.X, from.Y + 0.05f))));
        game.Game.Step();
        Input.Pointer.Push(new(PointerEventKind.Up, SilkGame.OnScreen(new Vector2(from.X, from.Y + 0.05f))));
        game.Game.Step();
        game.Run(0.5f);

        Assert.Equal(1, starts);
        Assert.False(game.Hero.isAction);
        Assert.Equal(0u, game.Manager.shootCount);
        // Half a second after the release the arm must be fully handed back: no weight left and
        // the solver switched off.
        Assert.Equal(0, game.Hero.AimIK!.weight);
        Assert.False(game.Hero.AimIK.Enabled);
    }

    [Fact]
    public void On_the_ground_a_finger_below_the_hand_holds_the_line_level_with_it()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var hand = game.Hero.leftHand!.Position;

        // Two units below the hand is a direction the ground rules out, so the aim is held to the
        // bound direction, level to the right.
        Input.Pointer.Push(new(PointerEventKind.Down, SilkGame.OnScreen(new Vector2(hand.X + 3, hand.Y - 2))));
        game.Run(0.3f);

        Assert.False(game.Hero.CheckIsAvailable());
        Assert.Equal(Vector3.UnitX, game.Hero.GetBoundDirection());
        // The arm follows the aim, so the line starts where the hand is now.
        Assert.Equal(game.Game.Aim.From.Y, game.Game.Aim.To.Y, 0.05f);
        // The line must keep its reach to the right as well; a check of the height alone would
        // also pass for a line of no length.
        Assert.True(game.Game.Aim.To.X > game.Game.Aim.From.X + 2);
    }

    [Fact]
    public void On_a_wall_the_silk_cannot_aim_into_the_wall_and_runs_along_it_instead()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Wall, new Vector2(2.5f, -1));
        var hand = game.Hero.rightHand!.Position;

        // The hero clings to the right wall, whose face is at x = 3. A touch to the right and
        // above points into it, so only the upward part may remain.
        Input.Pointer.Push(new(PointerEventKind.Down, SilkGame.OnScreen(new Vector2(hand.X + 0.3f, hand.Y + 2))));
        game.Run(0.3f);

        Assert.False(game.Hero.CheckIsAvailable());
        Assert.Equal(Vector3.UnitY, game.Hero.GetBoundDirection());
        Assert.Equal(game.Game.Aim.From.X, game.Game.Aim.To.X, 0.05f);
        Assert.True(game.Game.Aim.To.Y > game.Game.Aim.From.Y + 1);
        Assert.False(game.Hero.flip);
    }

    [Fact]
    public void Hanging_under_a_ledge_the_hero_turns_away_from_an_aim_to_its_right()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.BottomWall, new Vector2(0.5f, 1.95f));

        // The touch is two units to the right of the hero, and the expected answer is flip = true.
        Input.Pointer.Push(new(PointerEventKind.Down, SilkGame.OnScreen(new Vector2(2.5f, -2))));
        game.Run(0.3f);

        Assert.True(game.Hero.flip);
    }

    [Fact]
    public void A_hero_placed_on_a_wall_aims_with_its_right_arm_and_plays_the_wall_set()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Wall, new Vector2(2.5f, -1));
        var hero = game.Hero;

        Assert.Equal(12, hero.AnimationControllers.Count);
        Assert.Equal(0.8f, hero.MaxAimWeight);
        Assert.Same(hero.rightHand, hero.AimIK!.hand);
        // Index 4 is the set for moving from wall to ground, and a hero placed on a wall starts
        // with it, so the order of the list matters.
        var set = hero.AnimationControllers[4];
        Assert.Equal((TarvelActionType.Move, TarvelPlaceType.Wall, TarvelPlaceType.Ground),
            (set.ActionType, set.PrevPlaceType, set.NextPlaceType));
        Assert.Same(set.OverrideController, hero.CurrentController);
        Assert.Equal(Carom.Content.ClingClips.WallIdle, set.OverrideController.FindClip("Idle"));
    }

    [Fact]
    public void A_win_cheers_only_a_hero_standing_on_the_ground()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Wall, new Vector2(2.5f, -1));

        // Happy has to leave the idle animation running here, because the hero is on a wall.
        game.Hero.Happy();

        Assert.Equal(nameof(CharacterAnimation.IsIdle), game.Hero.CurrentAnimation);
    }

    [Fact]
    public async Task Waiting_for_an_animation_takes_the_length_of_the_clip_of_the_running_set()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var landing = game.Hero.CurrentController!.FindClip("Landing")!;

        // The task is kept rather than awaited at once: the game's clock moves only in game.Run,
        // so waiting here would leave nothing to step it.
        var waited = game.Hero.SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
        game.Run(landing.Length - 0.05f);
        Assert.False(waited.IsCompleted);
        // This ends 0.05 seconds past the clip's length, after the check 0.05 before it, which
        // brackets the moment of completion.
        game.Run(0.1f);

        Assert.True(waited.IsCompletedSuccessfully);
        Assert.Equal(landing.Length, await waited, 0.001f);
    }
}
