/*
 * Fires rockets by simulated touch in small levels and checks the blast, the miss counter and the
 * outcome of the attempt. A test builds its level, usually with Enclosed, aims at a world point or
 * relative to the hero's hand, and steps the game until the rocket has exploded or ended. The two
 * states differ: a lost rocket ends without exploding, so tests about lost rockets check both.
 * FireAtFullForce and Area hold the shared aiming and measuring.
 */
using Carom.Blocks;
using Carom.Clipper;
using Carom.Levels;
using Carom.Tests.Game.GameCore;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Tests.Game.Heroes;

/// <summary>Rockets fired by touch: what a blast does, when the fuse goes, and that every flight ends.</summary>
public sealed class RocketTests
{
    /// <summary>
    /// Hero and Ground are single instances placed in many levels, so a change made to one by a
    /// test would carry over into the others.
    /// </summary>
    private static readonly HeroObject Hero = new() { Kind = "hero", At = [-2.8f, -4.5f] };
    private static readonly BlockObject Ground = new() { Kind = "ground", At = [0, -5.5f], Size = [8, 2] };

    /// <summary>
    /// The border has sides and a top but no bottom; its inner faces are at x = -4.6, x = 4.6 and y
    /// = 8.5.
    /// </summary>
    private static LevelObject[] Enclosed(params LevelObject[] objects) =>
    [
        Hero, Ground, .. objects,
        new BlockObject { Kind = "restricted", At = [-5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [5.6f, 0], Size = [2, 20] },
        new BlockObject { Kind = "restricted", At = [0, 9.5f], Size = [13, 2] },
    ];

    [Fact]
    public void A_blast_kills_and_dismembers_the_enemy_it_reaches_and_counts_no_miss()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(new EnemyObject { Kind = "enemy", At = [1.5f, -4.5f], Flip = true }));

        game.FireAt(new Vector2(0, -3.6f));
        game.RunUntil(() => game.Rocket(0).Exploded, "the rocket has exploded", 3);

        var enemy = game.Enemies[0];
        Assert.True(enemy.isDead);
        Assert.True(enemy.killedByBomb);
        Assert.True(enemy.RagDollOn);
        Assert.Equal(1, game.Rocket(0).Hits);
        Assert.Equal(0u, game.Manager.missingShootCount);
        game.Run(3);
        Assert.Equal(Outcome.Win, game.Game.Outcome);
    }

    [Fact]
    public void A_blast_bites_a_round_hole_in_the_dirt_and_sets_off_the_tnt_beside_it()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new BlockObject { Kind = "destructible", At = [0.5f, -2.5f], Size = [1, 4] },
            new TntObject { Kind = "tnt", At = [-0.4f, -1.2f], Size = [0.6f, 0.6f], Radius = 1 }));
        var face = game.All<DestructibleCube>().Single();
        var before = Area(face);

        game.FireAt(new Vector2(0, -1.6f));
        game.RunUntil(() => game.Rocket(0).Exploded, "the rocket has exploded", 3);
        game.Step();

        // The face starts at 1 x 4 = 4 square units. One round bite cannot take more than its full
        // circle, which gives the upper bound; the lower bound rules out a mere scratch.
        Assert.InRange(before - Area(face), 1, MathF.PI * Rocket.HoleRadius * Rocket.HoleRadius);
        Assert.NotEmpty(face.EdgeRenderers);
        game.Run(0.2f);
        Assert.True(game.All<TNTBlock>().Single().explode);
        // Nobody was near: the shot is a miss.
        Assert.Equal(1u, game.Manager.missingShootCount);
    }

    /// <summary>
    /// Each bound belongs to the nearer band: 0.45 still gives 5 and 0.46 gives 4, and likewise at
    /// 0.75 and 1.2. The last change is only held to lie between 1.5 and 1.6.
    /// </summary>
    [Theory]
    [InlineData(0.45f, 5)]
    [InlineData(0.46f, 4)]
    [InlineData(0.75f, 4)]
    [InlineData(0.76f, 3)]
    [InlineData(1.2f, 3)]
    [InlineData(1.21f, 2)]
    [InlineData(1.5f, 2)]
    [InlineData(1.6f, 1)]
    public void The_closer_to_the_blast_the_more_limbs_are_lost(float distance, int slot) =>
        Assert.Equal(slot, Rocket.DismemberSlot(distance));

    /// <summary>Full force, at walls and faces half a unit thick, from steep to level.</summary>
    [Theory]
    [InlineData("wall", -60)]
    [InlineData("wall", -20)]
    [InlineData("wall", 0)]
    [InlineData("wall", 30)]
    [InlineData("destructible", -40)]
    [InlineData("destructible", 0)]
    [InlineData("destructible", 20)]
    [InlineData("destructible", 45)]
    public void A_rocket_at_full_force_goes_off_at_a_wall_and_never_through_it(string kind, float degrees)
    {
        using var game = new KestronGame();
        // Both kinds are centred on x = 0.5, so the near face is at 0.25 for the wall and at 0 for
        // the dirt.
        var thickness = kind == "wall" ? 0.5f : 1;
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new BlockObject { Kind = kind, At = [0.5f, 0], Size = [thickness, 9] }));

        var rocket = FireAtFullForce(game, degrees);

        Assert.True(rocket.Exploded);
        // The limit is the obstacle's middle, so a rocket that gets past it within one step is
        // caught even if it explodes afterwards. A steep downward shot that meets the ground first
        // passes as well.
        Assert.True(rocket.Transform.Position.X < 0.5f, $"went off at {rocket.Transform.Position}");
    }

    // The beam is a ray cast once a frame, and a rocket at full speed covers more than its own width in a frame.
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    public void A_rocket_at_full_force_goes_off_in_a_lit_beam_and_never_slips_through_it(float degrees)
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [2.4f, -4.5f], Flip = true },
            new LaserObject { Kind = "laser", At = [0.5f, 4.7f], Rotation = -90, OnSeconds = 0 }));

        var rocket = FireAtFullForce(game, degrees);

        Assert.True(rocket.Exploded);
        // The laser stands at x = 0.5, so the rocket may stop at most 0.2 before that line or 0.1
        // beyond it.
        Assert.InRange(rocket.Transform.Position.X, 0.3f, 0.6f);
        Assert.False(game.Enemies[0].isDead);
    }

    /// <summary>Fires the first rocket at <paramref name="degrees"/> and lets it fly until its shot has ended.</summary>
    private static Rocket FireAtFullForce(KestronGame game, float degrees)
    {
        var hand = game.Hero.HandPoint;
        // Degrees count from level and grow upwards: 30 puts the touch about 6.93 to the right of
        // the hand and 4 above it.
        var aim = degrees * MathF.PI / 180;
        // Far past the three-unit cap: the rocket leaves at its top speed.
        game.FireAt(new Vector2(hand.X + 8 * MathF.Cos(aim), hand.Y + 8 * MathF.Sin(aim)));
        // Ended is also true for a rocket lost without a blast, so callers check Exploded
        // themselves.
        game.RunUntil(() => game.Rocket(0).Ended, "the rocket has ended", 4);
        return game.Rocket(0);
    }

    [Fact]
    public void A_rocket_that_flies_out_of_the_level_still_ends_the_shot_and_the_attempt_is_decided()
    {
        using var game = new KestronGame();
        // Nothing encloses this level: the rocket flies off for good.
        game.Play(1, Hero, Ground, new EnemyObject { Kind = "enemy", At = [2.6f, -4.5f], Flip = true });
        var hand = game.Hero.HandPoint;

        game.FireAt(new Vector2(hand.X + 6, hand.Y + 6));
        // Runs for a fixed time, because the limit on the flight is what has to end the shot here;
        // the half second is slack.
        game.Run(Rocket.LongestFlight + 0.5f);

        Assert.True(game.Rocket(0).Ended);
        Assert.False(game.Rocket(0).Exploded);
        Assert.Equal(1u, game.Manager.missingShootCount);
        // The level allows a single shot, so with that one missed and the enemy alive the attempt
        // can only be lost.
        game.Run(8);
        Assert.Equal(Outcome.Lose, game.Game.Outcome);
    }

    [Fact]
    public void A_rocket_into_the_edge_of_the_level_is_lost_without_a_blast()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(new EnemyObject { Kind = "enemy", At = [2.6f, -4.5f], Flip = true }));
        var hand = game.Hero.HandPoint;

        // Aims left, away from the enemy, at the restricted block whose face is 1.8 units from
        // where the hero stands.
        game.FireAt(new Vector2(hand.X - 8, hand.Y + 1));
        game.RunUntil(() => game.Rocket(0).Ended, "the rocket has ended", 3);

        Assert.False(game.Rocket(0).Exploded);
        Assert.False(game.Rocket(0).SceneObject.ActiveSelf);
        Assert.Equal(1u, game.Manager.missingShootCount);
    }

    [Fact]
    public void A_rocket_fired_against_a_wall_waits_a_tenth_of_a_second_before_it_goes_off()
    {
        using var game = new KestronGame();
        game.Play(2, Enclosed(
            new EnemyObject { Kind = "enemy", At = [3.4f, -4.5f], Flip = true },
            new BlockObject { Kind = "wall", At = [-2.2f, -2], Size = [0.3f, 4] }));
        var hand = game.Hero.HandPoint;

        // Press and release are sent separately so that the launch can be timed. The wall's near
        // face is at x = -2.35, only 0.45 from the hero, so contact comes before the fuse is
        // armed.
        game.Press(new Vector2(hand.X + 3, hand.Y));
        game.Run(0.3f);
        game.Release(new Vector2(hand.X + 3, hand.Y));
        game.RunUntil(() => game.Rocket(0).isUsed, "the rocket is launched", 1);
        var launched = game.Game.Now;
        game.RunUntil(() => game.Rocket(0).Exploded, "the rocket has exploded", 1);

        // The lower limit proves the wait; the margins allow for a clock that moves in whole
        // frames.
        Assert.InRange(game.Game.Now - launched, Rocket.ArmingSeconds - 0.02f, Rocket.ArmingSeconds + 0.05f);
    }

    // The face's area in square units, from its rings: holes count against it.
    private static float Area(DestructibleCube face)
    {
        // Clipper's areas are signed, so rings wound the other way, the holes, subtract themselves
        // in a plain sum.
        var area = 0.0;
        foreach (var ring in face.Shape!.Polygons)
            area += Clipper2Lib.Clipper.Area(ring);
        // Coordinates are scaled by this factor and areas by its square: with a factor of 1000, a
        // 1 x 4 face would sum to 4,000,000 and come back as 4.
        var scale = (double)VectorEx.float2int64;
        return (float)(area / (scale * scale));
    }
}
