/*
 * Plays a small room holding two traps of the same kind, one with a path and one without, and
 * compares where they are after a run. The two are told apart by height alone, at y 1 and y 3, so
 * moving either across y 2 changes which one the assertions read.
 */
using Carom.Blocks;

namespace Carom.Tests.Content.Levels;

/// <summary>A trap given a path in the level file walks it, as a block does, and stays put without one.</summary>
public sealed class HazardPatrolTests
{
    [Theory]
    [InlineData("saw", "size: [0.9, 0.9]")]
    [InlineData("fire", "size: [1, 1]")]
    public void A_trap_on_a_path_travels_it(string kind, string shape)
    {
        using var room = new TarvelRoom($$"""
            - { kind: hero, at: [-3, -4.5] }
            - { kind: enemy, at: [3.2, -4.5], flip: true }
            - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
            - { kind: {{kind}}, at: [-1, 1], {{shape}}, path: [[-1, 1], [1, 1]], speed: 1 }
            - { kind: {{kind}}, at: [-1, 3], {{shape}} }
            """);
        var traps = Traps(room, kind);

        room.Game.Run(1);

        // The trap starts at x -1, so it must have covered at least half a unit without passing
        // the path's end at x 1.
        Assert.InRange(traps[0].Position.X, -0.5f, 1);
        Assert.Equal(1, traps[0].Position.Y, 0.01f);
        Assert.Equal(-1, traps[1].Position.X, 0.01f);
        Assert.Equal(0, room.Game.ErrorCount);
    }

    private static List<Transform> Traps(TarvelRoom room, string kind)
    {
        var attempt = room.Game.Levels.Attempt!;
        IEnumerable<Component> found = kind == "saw"
            ? attempt.GetComponentsInChildren<Saw>()
            : attempt.GetComponentsInChildren<Fire>();
        // True sorts after false, so descending order puts the trap below y 2, the one with the
        // path, at index 0.
        return [.. found.Select(trap => trap.Transform).OrderByDescending(trap => trap.Position.Y < 2)];
    }
}
