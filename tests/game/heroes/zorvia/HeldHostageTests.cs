/*
 * Plays one grab of a hostage by pointer in a level built from text, and checks that letting go
 * kills the hostage, ends the hold and loses the level without an error in the log.
 */
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

/// <summary>A hostage in the telekinesis hero's grasp: letting go of one kills it, and the level is lost there.</summary>
public sealed class HeldHostageTests : IDisposable
{
    private const string Room = """
          - { kind: ground, at: [0, -4.5], size: [9, 1] }
          - { kind: restricted, at: [0, -7], size: [20, 1] }
          - { kind: hero, at: [-3, -4] }
          - { kind: hostage, at: [0, -4] }
          - { kind: enemy, at: [2.5, -4] }
        """;

    private static readonly Vector2 HostageChest = new(0, -3.3f);

    private readonly ZorviaGame _game = new(Room);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_hostage_let_go_of_bursts_and_the_level_is_lost_at_once_with_nothing_logged_as_an_error()
    {
        var hostage = Assert.Single(_game.Hostages);

        _game.Fling(HostageChest, HostageChest + new Vector2(0.5f, 0.8f), 0.3f);

        // The death is checked straight after the release, while the loss may take up to three
        // seconds to be declared.
        Assert.True(hostage.isDead);
        Assert.False(_game.Aim.IsHolding);
        _game.RunUntil(() => _game.Outcome == Outcome.Lose, "the level is lost", seconds: 3);
        Assert.Equal(0, Log.ErrorCount);
    }
}
