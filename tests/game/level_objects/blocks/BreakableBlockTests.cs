/*
 * Breaks one wood crate and checks that it stops colliding and showing at once, while its object
 * outlives its splinters.
 */
using Carom.Blocks;

namespace Carom.Tests.Game.LevelObjects;

public class BreakableBlockTests
{
    [Fact]
    public void A_broken_crate_stops_colliding_at_once_splinters_and_is_gone_when_they_have_fallen()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: wood, at: [0, 0] }
            """);
        var crate = level.At<BreakableBlock>(0, 0);
        var splinters = crate.GetComponentInChildren<ParticleSystem>()!;

        // The task is not awaited, so the checks before the first step see only what Break does
        // before it first yields.
        crate.Break().Forget();

        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(crate.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(splinters.IsPlaying);
        Assert.Equal([Sfx.WoodBreak, Sfx.TalonetHitImpaling], level.Sounds.TakeLast(2));
        level.Step();
        Assert.True(splinters.ParticleCount > 0);
        // Together with the next run this brackets the removal between just under and just over
        // the longest splinter life.
        level.Run(splinters.MaxStartLifetime - 0.1f);
        Assert.True(crate.Exists());
        level.Run(0.2f);
        Assert.False(crate.Exists());
    }
}
