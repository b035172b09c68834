/*
 * Throws a blade from the level's origin at one of four blocks, each standing in its own
 * direction, and after a second reads from the blocks' state which of them reacted. The same
 * checks run for each throw, so a throw must have its own effect and none of the other three.
 */
using Carom.Blocks;
using Carom.Content.Templates;
using Carom.Weapons;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>The first hero's real blade against the real blocks: the tags and colliders the blade reads.</summary>
public class BladeOnBlocksTests
{
    private const string Room = """
          - { kind: enemy, at: [3.5, 4.5] }
          - { kind: wood, at: [2, 0] }
          - { kind: chain, at: [-2, 3], links: 4 }
          - { kind: tnt, at: [0, -2.5], radius: 1.5 }
          - { kind: impaling, at: [-2.5, -2.5], size: [1.5, 0.5] }
        """;

    [Theory]
    [InlineData(1, 0, "crate")]
    [InlineData(-1, 0.6f, "link")]
    [InlineData(0, -1, "tnt")]
    [InlineData(-1, -1, "spikes")]
    public void A_thrown_blade_does_to_each_block_what_the_block_is_made_for(float x, float y, string target)
    {
        using var level = new BlockLevel(Room);
        var crate = level.One<BreakableBlock>();
        var links = level.Game.Levels.Attempt!.GetComponentsInChildren<ChainLink>();
        var tnt = level.One<TNTBlock>();
        // The chain hangs down from (-2, 3), so the throw along (-1, 0.6) meets it low, at y =
        // 1.2.
        var blade = Throw(level, new Vector2(x, y));

        level.Run(1);

        // A hit crate counts in either state, already gone or still there with its collider off
        // while its splinters fall.
        Assert.Equal(target == "crate", !crate.Exists() || !crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(target == "link", links.Any(link => !link.SceneObject.ActiveSelf));
        Assert.Equal(target == "tnt", tnt.explode);
        Assert.Equal(target == "spikes", blade.Transform.Parent?.SceneObject.GetComponent<ImpalingBlock>() != null);
        Assert.True(blade.Ended || target == "tnt");
    }

    private static Talonet Throw(BlockLevel level, Vector2 direction)
    {
        var blade = WeaponTemplates.Blade.Instantiate(level.Game.Aim.Transform).GetComponent<Talonet>()!;
        blade.SceneObject.SetActive(false);
        level.Step();
        blade.Shoot(Vector2.Zero, Vector2.Normalize(direction));
        return blade;
    }
}
