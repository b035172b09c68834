/*
 * Plays hazards in levels built from text and checks when they act, whom they kill and what a
 * retry leaves behind. Each test appends its objects to the shared floor, steps or runs the game
 * clock, and reads the state of the characters and hazards. Fire and saws do harm only once
 * switched on, which tests do directly through EnableCollider. Reports of the hero's death are
 * counted from the log, since they come later than her fall.
 */
using Carom.Blocks;
using Carom.Tests.Game.GameCore;
using Carom.Tests.Game.Heroes;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>Fire, saws, flame throwers and lasers in real levels of the fourth hero, played on a stepped clock.</summary>
public sealed class HazardTests
{
    /// <summary>
    /// The text ends without a line break, so each addition opens with an empty line to supply one.
    /// The ground's top is at -4.5 + 0.5 = -4, the height at which the characters are placed.
    /// </summary>
    private const string Floor = """
          - { kind: ground, at: [0, -4.5], size: [9, 1] }
          - { kind: hero, at: [-3.2, -4] }
        """;

    /// <summary>How often the level flow has heard of the hero's death.</summary>
    private static int HeroReports() => Log.Lines().Count(line => line.Text == "OnKillHero");

    [Fact]
    public void A_laser_is_on_two_seconds_off_two_and_on_again_and_its_beam_scrolls()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: enemy, at: [2.5, -4] }
              - { kind: laser, at: [-1, 1], rotation: 90, onSeconds: 2 }
            """);
        var laser = game.One<LaserTrap>();
        var beam = laser.lineRenderer!;
        game.Step();
        // The level has run a few frames before the test takes over; the cycle counts from the first.
        var start = game.Now - 3 * Clock.FrameSeconds;
        Assert.True(laser.IsOn);
        // With its full length of 100 the beam shows no end piece, and the texture scale checked
        // below is that length divided by 3.
        Assert.Equal(100, Vector3.Distance(beam.positions[0], beam.positions[1]), 3);
        Assert.False(laser.laserEnd!.ActiveSelf);
        var offset = beam.material!.TextureOffset.X;
        game.Step();
        Assert.Equal(100f / 3, beam.material.TextureScale.X, 3);
        Assert.True(beam.material.TextureOffset.X < offset);

        // The checks fall at about 1.9, 2.1, 3.9 and 4.1 seconds after the start, a tenth either
        // side of the switches at 2 and 4.
        game.Run(1.9f - (game.Now - start));
        Assert.True(laser.IsOn);
        game.Run(0.2f);
        Assert.False(laser.IsOn);
        Assert.False(beam.SceneObject.ActiveSelf);
        game.Run(1.8f);
        Assert.False(laser.IsOn);
        game.Run(0.2f);
        Assert.True(laser.IsOn);
        Assert.True(beam.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_laser_kills_the_first_character_it_meets_and_sets_off_the_tnt_it_meets_after_a_retry_too()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: enemy, at: [1, -4] }
              - { kind: enemy, at: [3, -4] }
              - { kind: tnt, at: [0.5, 2], size: [0.6, 0.6], radius: 1 }
              - { kind: laser, at: [-1, -3.3], onSeconds: 0 }
              - { kind: laser, at: [-1, 2], onSeconds: 0 }
            """, maxShoot: 1);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Run(0.5f);
            // Looked up afresh in each attempt, by position: the enemies stand at x = 1 and x = 3,
            // so 2 separates them whatever their order.
            var inBeam = game.Enemies.Single(enemy => enemy.Transform.Position.X < 2);
            var behind = game.Enemies.Single(enemy => enemy.Transform.Position.X > 2);
            Assert.True(inBeam.isDead, $"attempt {attempt}");
            Assert.True(inBeam.RagDollOn);
            // The enemy behind stands at the same height in the same beam, so it lives only
            // because the first one stops the beam.
            Assert.False(behind.isDead);
            Assert.True(game.One<TNTBlock>().explode);
            game.Retry();
        }
    }

    [Fact]
    public void Fire_flickers_and_a_saw_spins_but_neither_hurts_anyone_in_a_level_without_the_silk_hero()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: fire, at: [0, -4], size: [1.2, 1] }
              - { kind: enemy, at: [0, -4] }
              - { kind: saw, at: [2, -3.3], size: [1, 1] }
              - { kind: enemy, at: [2, -4] }
            """);
        var (fire, saw) = (game.One<Fire>(), game.One<Saw>());
        var frames = new HashSet<int>();
        var turns = new HashSet<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            frames.Add(fire.Frame);
            // Rounding keeps tiny float differences from counting as separate turns of the blade.
            turns.Add(MathF.Round(saw.blade!.Transform.LocalRotation.Z, 2));
        }

        game.Run(3);
        Assert.Equal(4, frames.Count);
        Assert.True(turns.Count > 10);
        // Both enemies have stood in a hazard for about four seconds by now; they live because
        // neither hazard was ever switched on.
        Assert.False(fire.Gating.IsOn);
        Assert.False(saw.Gating.IsOn);
        Assert.All(game.Enemies, enemy => Assert.False(enemy.isDead));
    }

    [Fact]
    public void Switched_on_fire_kills_an_enemy_at_once_and_the_hero_a_quarter_second_after_she_falls()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: fire, at: [0, -4], size: [1.2, 1] }
              - { kind: enemy, at: [0, -4] }
              - { kind: enemy, at: [2.5, -4] }
              - { kind: fire, at: [-3.2, -4], size: [1.2, 1] }
            """);
        // Switches on both fires, one under the hero and one under the first enemy. The enemy at
        // 2.5 is out of reach, which is why the count below stays at 1.
        foreach (var fire in game.All<Fire>())
            fire.EnableCollider();
        game.RunUntil(() => game.Hero.RagDollOn, "the hero has gone limp", seconds: 0.5f);
        var fell = game.Now;
        Assert.True(game.Enemies[0].isDead);
        Assert.Equal(1u, game.Manager.enemyDieCount);
        // Going limp and being reported are separate steps: at the moment she falls the level flow
        // has heard nothing yet.
        Assert.Equal(0, HeroReports());

        game.RunUntil(() => HeroReports() == 1, "the hazard has reported the hero once", seconds: 1);
        Assert.Equal(0.25f, game.Now - fell, 1);
    }

    [Fact]
    public void A_burning_heros_late_report_does_not_reach_the_next_attempt()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: enemy, at: [2.5, -4] }
              - { kind: fire, at: [-3.2, -4], size: [1.2, 1] }
            """);
        game.One<Fire>().EnableCollider();
        game.RunUntil(() => game.Hero.RagDollOn, "the hero has gone limp", seconds: 0.5f);
        // The retry lands in the quarter second between her fall and the report, and the three
        // seconds that follow give a leftover report ample time to arrive.
        game.Retry();
        game.Run(3);

        Assert.Equal(0, HeroReports());
        Assert.False(game.Hero.RagDollOn);
        Assert.Equal(Outcome.Open, game.Outcome);
    }

    [Fact]
    public void Each_attempt_listens_to_the_aim_with_its_own_fire_and_saw_only()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: enemy, at: [2.5, -4] }
              - { kind: fire, at: [0, -4], size: [1.2, 1] }
              - { kind: saw, at: [-1.5, 0], size: [1, 1] }
            """);
        for (var attempt = 0; attempt < 3; attempt++)
            game.Retry();

        // An event's subscribers can't be read from outside its class, so this takes the private
        // field of the same name that holds them.
        var listeners = typeof(AimController).GetField(nameof(AimController.OnAimStartEvent),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(game.Aim);
        // One fire and one saw make 2. Four attempts have been played, so subscriptions that
        // outlived their attempt would bring the count to 8.
        Assert.Equal(2, ((Delegate)listeners!).GetInvocationList().Length);
    }

    [Fact]
    public void A_flame_thrower_burns_an_enemy_carried_into_its_jet_but_not_once_the_level_is_won()
    {
        using var game = new ZorviaGame(Floor + """

              - { kind: enemy, at: [0, -4] }
              - { kind: flamethrower, at: [-1, 1] }
            """);
        var enemy = game.Enemies[0];
        var (chest, inJet, below) = (new Vector2(0, -3.3f), new Vector2(1, 1.3f), new Vector2(1, -1.5f));
        // With the level marked as won, the enemy is carried into the jet and held there, and must
        // survive.
        game.Manager.finishLevel = true;
        game.Press(chest);
        Carry(game, chest, inJet);
        game.Run(0.3f);
        Assert.False(enemy.isDead);

        game.Manager.finishLevel = false;
        // Carried out below the jet and back, so that the enemy enters it anew now that the level
        // is open again.
        Carry(game, inJet, below);
        Carry(game, below, inJet);
        game.Run(0.1f);
        Assert.True(enemy.isDead);
        // The death does not end the grab: the press still holds the body.
        Assert.True(game.Aim.CheckZorviaIsHolding());
    }

    /// <summary>Moves a held press slowly, so the grab carries its body rather than flinging it.</summary>
    private static void Carry(ZorviaGame game, Vector2 from, Vector2 to)
    {
        // Starts at 1 because the press is already at the first point, and ends exactly on the
        // target at 40 / 40. From the jet to the point below, 2.8 units, each move covers 0.07.
        for (var frame = 1; frame <= 40; frame++)
            game.MoveTo(Vector2.Lerp(from, to, frame / 40f));
    }
}
