using Carom.Blocks;
using Carom.Characters;
using Carom.Tools.Harness;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// A block in the telekinetic grip: what a blow too slow to kill leaves behind, and where the block goes when the
/// level is decided while it is held.
/// </summary>
public sealed class HeldBlockTests : IDisposable
{
    private const string Room = """
        - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
        - { kind: hero, at: [-3, -4.5] }
        - { kind: enemy, at: [1, -4.5] }
        - { kind: grabbable, at: [-1.5, -4.1], size: [0.8, 0.8] }
        """;

    private static readonly Vector2 EnemyChest = new(1, -3.8f);
    private static readonly Vector2 BlockAtRest = new(-1.5f, -4.1f);

    private GrabRoom _room = null!;

    public void Dispose() => _room?.Dispose();

    private GameHarness Game => _room.Game;

    private Enemy Enemy => Assert.Single(Game.Levels.currentEnemies);

    private SceneObject Block => Game.Levels.Attempt!.GetComponentInChildren<PinchedBlock>()!.SceneObject;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_block_held_when_the_level_is_won_drops_and_costs_no_shot(int seed)
    {
        _room = new GrabRoom(Room, seed: seed);
        // The only enemy bursts as it is let go; the level is won two seconds later, with the block up in the air.
        Game.Tap(EnemyChest, seconds: 0.05f);
        Assert.True(Enemy.isDead);
        _room.Carry([.. Enumerable.Range(0, 21).Select(step => BlockAtRest + new Vector2(0, step * 0.12f))]);
        Game.RunUntil(() => Game.Outcome == Outcome.Win, "the level is won", timeout: 4);
        Assert.True(Block.Transform.Position.Y > -2);

        Assert.True(Game.TryRunUntil(() => Block.Transform.Position.Y < BlockAtRest.Y + 0.05f, timeout: 3),
            $"the block hangs at {Block.Transform.Position}");
        Game.Release(Game.PointerAt);
        Game.Run(0.5f);
        Assert.Equal(1, Game.Shots);
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void An_enemy_knocked_flat_by_a_slow_block_lives_on_with_stars_over_his_head_until_he_dies(int seed)
    {
        _room = new GrabRoom(Room, seed: seed);
        // Carried over his head and let down onto it, the block strikes too slowly to kill.
        var over = new Vector2(EnemyChest.X, -2.2f);
        _room.Carry([BlockAtRest, BlockAtRest with { Y = -3 }, over with { X = -1 }, over with { X = 0 }, over]);
        for (var step = 1; step < 60 && AimController.Instance!.IsHolding; step++)
        {
            Game.Move(over - new Vector2(0, step * 0.02f));
            Game.Step();
        }

        Game.Release(Game.PointerAt);
        Game.Run(3);
        var enemy = Enemy;
        Assert.True(enemy.RagDollOn, "the block never reached him");
        Assert.False(enemy.isDead);
        Assert.True(enemy.IsDazed);
        Assert.Equal(0u, Game.Game.enemyDieCount);
        var stars = enemy.SceneObject.Transform.Children.Single(child => child.SceneObject.Name == "Dazed");
        var head = enemy.RagDollBodies.Max(bone => bone.Position.Y);
        Assert.True(stars.Position.Y > head, $"the stars at {stars.Position} are not over the head at {head}");
        Assert.Contains(stars.SceneObject.GetComponentsInChildren<SpriteRenderer>(), star => star.sprite != null);

        // He can still die: a limb dragged down into the restricted area below the floor takes him with it.
        var limb = enemy.RagDollBodies.MaxBy(bone => Vector3.Distance(bone.Position, Block.Transform.Position))!;
        var from = new Vector2(limb.Position.X, limb.Position.Y);
        _room.Carry([.. Enumerable.Range(0, 25).Select(step => from - new Vector2(0, step * 0.2f))]);
        Game.RunUntil(() => enemy.isDead, "the limb has reached the restricted area", timeout: 2);
        Game.Step();
        Assert.False(enemy.IsDazed);
        Game.RunUntil(() => Game.Outcome == Outcome.Win, "the level is won", timeout: 5);
        Assert.Empty(Game.Errors);
    }
}
