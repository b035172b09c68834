/*
 * Plays single silk shots of the hero in a real level and checks which surface the hero ends on,
 * what the shot costs and what it leaves in the scene. Each test opens its own SilkGame, starts a
 * level with Play, and only then shoots. AimAt returns with the move still running, so tests that
 * use it wait or step on themselves, while after ShootAt the result is read straight away. The
 * verdict comes from the hero's state, the manager's counters, the log and the scene.
 */
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes.Silk;

public sealed class TarvelMoveTests
{
    /// <summary>
    /// NaN marks the coordinate a row leaves unchecked. A wall fixes x, 2.5 on the right and -2.5
    /// on the left, while ground and underside fix y; the other coordinate depends on the flight.
    /// </summary>
    public static TheoryData<string, TarvelPlaceType, float, float, float, float, TarvelPlaceType, float, float> Moves =>
        new()
        {
            // move, from, hero x, y, touch x, y, ends on, where x, y
            { "ground to wall", TarvelPlaceType.Ground, -2, SilkGame.Floor, 2.9f, 0, TarvelPlaceType.Wall, 2.5f, float.NaN },
            { "ground to underside", TarvelPlaceType.Ground, -0.3f, SilkGame.Floor, 0.3f, 3.4f,
                TarvelPlaceType.BottomWall, float.NaN, SilkGame.LedgeBottom - 1.55f },
            { "wall to wall", TarvelPlaceType.Wall, 2.5f, -1, -2.9f, -0.5f, TarvelPlaceType.Wall, -2.5f, float.NaN },
            { "wall to ground", TarvelPlaceType.Wall, 2.5f, -1, 0, SilkGame.Floor - 0.1f, TarvelPlaceType.Ground,
                float.NaN, SilkGame.Floor },
            { "wall to underside", TarvelPlaceType.Wall, 2.5f, -1, 0.5f, 3.4f, TarvelPlaceType.BottomWall, float.NaN,
                SilkGame.LedgeBottom - 1.55f },
            { "underside to wall", TarvelPlaceType.BottomWall, 0.5f, 1.95f, 2.95f, 0, TarvelPlaceType.Wall, 2.5f,
                float.NaN },
            { "underside to ground", TarvelPlaceType.BottomWall, 0.5f, 1.95f, 0, SilkGame.Floor - 0.1f,
                TarvelPlaceType.Ground, float.NaN, SilkGame.Floor },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_takes_the_hero_onto_the_surface_the_silk_struck(string move, TarvelPlaceType from, float x,
        float y, float touchX, float touchY, TarvelPlaceType to, float endX, float endY)
    {
        using var game = new SilkGame();
        // With three shots allowed, the one spent here does not use up the level before the
        // counters are read.
        game.Play(from, new Vector2(x, y), maxShoot: 3);

        game.AimAt(new Vector2(touchX, touchY));
        // Without this check, a hero that never moved would satisfy the wait below at once, and
        // the failure would show only as a wrong place.
        Assert.True(game.Hero.isAction, $"{move}: the silk started nothing");
        game.Game.RunUntil(() => !game.Hero.isAction, "the hero's action has ended");

        var at = game.Hero.Transform.Position;
        Assert.Equal(to, game.Hero.placeType);
        // NaN equals nothing, not even itself, so the unchecked coordinate has to be found with
        // IsNaN.
        if (!float.IsNaN(endX))
            Assert.Equal(endX, at.X, 0.05f);
        if (!float.IsNaN(endY))
            Assert.Equal(endY, at.Y, 0.05f);
        // A plain move spends one shot, and that same shot is also counted as one miss.
        Assert.Equal(1u, game.Manager.shootCount);
        Assert.Equal(1u, game.Manager.missingShootCount);
        Assert.False(game.Hero.SilkLeft!.IsShooting || game.Hero.SilkRight!.IsShooting);
    }

    [Fact]
    public void A_move_leaves_a_silk_decal_where_the_silk_struck_and_announces_the_jump()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));
        var jumps = 0;
        // The event is static and outlives this game, so the handler is kept in a variable and the
        // same delegate can be taken off again.
        Carom.Characters.Tarvel.OnMove counted = () => jumps++;
        Carom.Characters.Tarvel.OnMoveEvent += counted;

        game.ShootAt(new Vector2(2.9f, 0));
        // Taken off before the asserts, so that a failing one cannot leave the handler on the
        // static event.
        Carom.Characters.Tarvel.OnMoveEvent -= counted;

        Assert.Equal(1, jumps);
        var decal = Assert.Single(SceneObjectsNamed("SilkDecal"));
        Assert.Equal(SilkGame.RightWall - 0.05f, decal.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Aiming_at_empty_air_or_through_its_own_body_costs_nothing_and_rests_the_hero()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor));

        // Straight up from the hand: past the hero's own head, and on into nothing. The arm, fully raised by then,
        // eases down as for any shot.
        var hand = game.Hero.leftHand!.Position;
        game.AimAt(new Vector2(hand.X, 6.5f), holdSeconds: 0.7f);
        game.Run(0.5f);

        Assert.False(game.Hero.isAction);
        Assert.False(game.Hero.isDead);
        Assert.Equal(0u, game.Manager.shootCount);
        Assert.Equal(nameof(CharacterAnimation.IsIdle), game.Hero.CurrentAnimation);
        // The arm's IK stays on, but its weight has eased down to 0.1.
        Assert.True(game.Hero.AimIK!.Enabled);
        Assert.Equal(0.1f, game.Hero.AimIK.weight, 0.01f);
        // A good shot afterwards shows that the wasted one left the hero able to move.
        game.ShootAt(new Vector2(2.9f, 0));
        Assert.Equal(TarvelPlaceType.Wall, game.Hero.placeType);
    }

    [Theory]
    [InlineData(TarvelPlaceType.Ground, -2, SilkGame.Floor, 0, SilkGame.Floor)] // down onto the floor's top
    [InlineData(TarvelPlaceType.BottomWall, 0.5f, 1.95f, 0.5f, SilkGame.LedgeBottom + 0.3f)] // up at the ledge
    public async Task A_silk_onto_a_face_the_hero_cannot_move_to_starts_nothing_and_logs_nothing(
        TarvelPlaceType place, float x, float y, float targetX, float targetY)
    {
        using var game = new SilkGame();
        game.Play(place, new Vector2(x, y));

        // The target goes straight to Shoot, without the pointer, and awaiting it lets an
        // exception from inside fail the test here.
        await game.Hero.Shoot(new Vector3(targetX, targetY, 0));
        game.Run(1);

        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(nameof(CharacterAnimation.IsIdle), game.Hero.CurrentAnimation);

        Assert.False(game.Hero.isAction);
        Assert.Equal(place, game.Hero.placeType);
        Assert.Equal(0u, game.Manager.shootCount);
        // The right wall can be reached from both starting places, so this proves the refused shot
        // did not lock the hero.
        game.ShootAt(new Vector2(2.95f, 0));
        Assert.Equal(TarvelPlaceType.Wall, game.Hero.placeType);
    }

    [Fact]
    public void The_last_move_decides_the_level()
    {
        // The single allowed shot is spent by the move itself. Winning and losing both pass; only
        // a level still open after nine seconds fails.
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor), maxShoot: 1,
            enemies: [new Vector2(-0.5f, 1)]);

        game.ShootAt(new Vector2(2.9f, 0));
        game.Run(9);

        Assert.True(game.Game.Outcome != Outcome.Open, string.Join("\n", Log.Lines().Select(line => line.Text)));
    }

    [Fact]
    public void A_retry_during_a_move_leaves_nothing_of_it_in_the_next_attempt()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor), maxShoot: 2);
        game.AimAt(new Vector2(2.9f, 0));
        // The retry tests something only if it cuts into a running move.
        Assert.True(game.Hero.isAction);

        game.Manager.Retry();
        // The type pattern also turns down a null hero, and Exists turns down one already
        // destroyed, so the wait ends only on a live hero at rest.
        game.Game.RunUntil(() => game.Game.Levels.currentHero is Carom.Characters.Tarvel { isAction: false } hero &&
            hero.Exists() && game.Game.Aim.active, "the retried level's hero stands ready with aiming on");
        // Three seconds give anything left of the old move time to touch the new counters or the
        // new hero's place.
        game.Run(3);

        Assert.Equal(0u, game.Manager.shootCount);
        Assert.Equal(0u, game.Manager.missingShootCount);
        Assert.Equal(TarvelPlaceType.Ground, game.Hero.placeType);
    }

    /// <summary>
    /// Inactive sprites are searched too and destroyed ones dropped. Matching the start of the name
    /// lets objects with a suffix count as well.
    /// </summary>
    private static IEnumerable<SceneObject> SceneObjectsNamed(string name) =>
        Scenes.Current!.Active.FindAll<SpriteRenderer>(includeInactive: true)
            .Select(sprite => sprite.SceneObject)
            .Where(found => found.Name.StartsWith(name, StringComparison.Ordinal) && !found.IsDestroyed);
}
