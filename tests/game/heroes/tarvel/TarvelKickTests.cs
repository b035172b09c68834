/*
 * Plays the silk hero's kicks in full and checks who dies, what is counted and how the level ends.
 * Tests start with SilkGame.Play and a touch, then step the game until the hero's isAction turns
 * false or another condition holds. The outcome may come later than the end of the action, so it
 * is waited for separately with its own time limit. Spare enemies are placed out of reach where a
 * level must not be won too early.
 */
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes.Silk;

public sealed class TarvelKickTests
{
    /// <summary>
    /// On the ground the distance is what differs: 1.2 units to the enemy for the close kick and
    /// 3.5 for shoot and kick.
    /// </summary>
    public static TheoryData<string, TarvelPlaceType, float, float, float> Kicks => new()
    {
        // kick, from, hero x, y, enemy x (standing on the floor)
        { "close kick", TarvelPlaceType.Ground, -2, SilkGame.Floor, -0.8f },
        { "shoot and kick", TarvelPlaceType.Ground, -2, SilkGame.Floor, 1.5f },
        { "flying kick from a wall", TarvelPlaceType.Wall, 2.5f, -1, -1 },
        { "flying kick from under a ledge", TarvelPlaceType.BottomWall, 0.5f, 1.95f, -1.5f },
    };

    [Theory]
    [MemberData(nameof(Kicks))]
    public void Each_kick_kills_the_enemy_and_ends_with_the_hero_on_the_ground(string kick, TarvelPlaceType from,
        float x, float y, float enemyX)
    {
        using var game = new SilkGame();
        game.Play(from, new Vector2(x, y), maxShoot: 2, enemies: [new Vector2(enemyX, SilkGame.Floor)]);
        var enemy = game.Enemies[0];

        // AimAt returns right after the release, unlike ShootAt, so the next line can still see
        // the action under way.
        game.AimAt(new Vector2(enemyX, SilkGame.Floor + 0.8f));
        Assert.True(game.Hero.isAction, $"{kick}: the silk started nothing");
        game.Game.RunUntil(() => !game.Hero.isAction, "the hero's action has ended");

        Assert.True(enemy.isDead, $"{kick}: the enemy lived");
        Assert.Equal(TarvelPlaceType.Ground, game.Hero.placeType);
        Assert.Equal(TarvelActionType.Kick, game.Hero.actionType);
        Assert.Equal(1u, game.Manager.shootCount);
        Assert.Equal(0u, game.Manager.missingShootCount);
        Assert.False(game.Hero.isDead);
        game.Game.RunUntil(() => game.Game.Outcome == Outcome.Win, "the level is won", seconds: 5);
    }

    [Fact]
    public void The_ground_shoot_and_kick_counts_its_shot_at_the_second_silk()
    {
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor), enemies: [new Vector2(1.5f, SilkGame.Floor)]);

        game.AimAt(new Vector2(1.5f, SilkGame.Floor + 0.8f));
        // Time is counted from the release, not the press, because AimAt has already held the
        // touch and let go.
        var started = game.Game.Now;
        game.Game.RunUntil(() => game.Hero.SilkRight!.IsShooting, "the right silk is shooting");

        Assert.Equal(1.0f, game.Game.Now - started, 0.05f);
        Assert.Equal(1u, game.Manager.shootCount);
        Assert.Equal(20, game.Hero.SilkLeft!.velocity);
        Assert.Equal(20, game.Hero.SilkRight!.velocity);
    }

    [Fact]
    public void A_hero_that_flies_through_a_hostage_kills_it_and_loses()
    {
        // The enemy at (-1, 1) hangs far above the hero's path, as characters in this room have no
        // gravity. It stays alive, so the level cannot be won before the hostage's death decides
        // it.
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor), enemies: [new Vector2(-1, 1)],
            hostages: [new Vector2(0.5f, SilkGame.Floor)]);

        // The silk strikes the wall beyond; the jump runs through the hostage standing in the way.
        game.ShootAt(new Vector2(2.9f, -4.2f));

        Assert.True(game.Hostages[0].isDead);
        game.Game.RunUntil(() => game.Game.Outcome == Outcome.Lose, "the level is lost", seconds: 5);
    }

    [Fact]
    public void A_last_kick_that_lands_on_nobody_still_decides_the_level()
    {
        // With one shot allowed and a second enemy out of reach at (-0.5, 1), killing the first
        // cannot win the level; it has to be lost once the shot is used up.
        using var game = new SilkGame();
        game.Play(TarvelPlaceType.Ground, new Vector2(-2, SilkGame.Floor), maxShoot: 1,
            enemies: [new Vector2(-0.8f, SilkGame.Floor), new Vector2(-0.5f, 1)]);

        game.AimAt(new Vector2(-0.8f, SilkGame.Floor + 0.8f));
        // Something else finishes the target before the blow, so the kick meets only a body already dead.
        game.Game.Kill(game.Enemies[0]);
        game.Game.RunUntil(() => !game.Hero.isAction, "the hero's action has ended");

        // The kick still counts as a shot although its target was already dead, which is what lets
        // the level be decided.
        Assert.Equal(1u, game.Manager.shootCount);
        game.Game.RunUntil(() => game.Game.Outcome == Outcome.Lose, "the level is lost", seconds: 8);
    }
}
