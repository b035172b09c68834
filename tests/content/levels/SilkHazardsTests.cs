/*
 * Plays the silk hero in a small TarvelRoom and checks that traps, a teleport and a button respond
 * rightly to a hero carried by tweens. Each test adds its objects to a floor and a right-hand
 * wall, shoots the silk at a point, runs the game and then reads the hero's or the gate's state.
 */
using Carom.Characters;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// The silk hero is moved by tweens, not by forces: what it passes through must still know it is there.
/// </summary>
public sealed class SilkHazardsTests
{
    // From the floor at x -2 the silk takes the hero to the right wall, landing at [2.5, -1]; the trap stands on
    // that line, half way.
    private const string Room = """
        - { kind: hero, at: [-2, -4.5] }
        - { kind: enemy, at: [-3.2, -4.5] }
        - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
        - { kind: wall, at: [3.5, 0], size: [1, 8] }
        """;

    /// <summary>
    /// The swing from [-2, -4.5] to [2.5, -1] passes its middle at [0.25, -2.75]. The saw is
    /// centred there, the fire a little lower, the laser at the same height from the left, and the
    /// flamethrower near the end of the swing.
    /// </summary>
    [Theory]
    [InlineData("{ kind: fire, at: [0.25, -3.2], size: [1, 1] }")]
    [InlineData("{ kind: saw, at: [0.25, -2.75], size: [1, 1] }")]
    [InlineData("{ kind: flamethrower, at: [2.6, -4.5], rotation: 90 }")]
    [InlineData("{ kind: laser, at: [-3.7, -2.75], onSeconds: 0 }")]
    public void A_trap_on_the_silks_way_kills_the_hero_that_swings_through_it(string trap)
    {
        // Room has no newline at its end, so one is added before the new entry.
        using var room = new TarvelRoom(Room + "\n- " + trap);

        room.ShootAt(new Vector2(3, 0));
        room.Game.Run(1);

        Assert.True(room.Hero.isDead);
    }

    /// <summary>
    /// The fire and saw lie well below and above the swing. The teleport stands exactly on its
    /// middle, yet the hero must still arrive at the wall.
    /// </summary>
    [Fact]
    public void The_hero_swings_clear_over_the_same_traps_when_they_lie_off_its_way()
    {
        using var room = new TarvelRoom(Room + """


            - { kind: fire, at: [1.5, -4.5], size: [1, 1] }
            - { kind: saw, at: [-1, 0], size: [1, 1] }
            - { kind: teleport, at: [0.25, -2.75], to: [-2, 3] }
            """);

        room.ShootAt(new Vector2(3, 0));
        room.Game.Run(1);

        Assert.False(room.Hero.isDead);
        Assert.Equal(TarvelPlaceType.Wall, room.Hero.placeType);
        Assert.Equal(0, room.Game.ErrorCount);
    }

    /// <summary>
    /// The gate starts in the state opposite to raises, and landing on the button turns it round: a
    /// raising button takes it from down to standing, the other from standing to down.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_hero_landing_on_a_button_works_its_gate(bool raises, bool standsAfter)
    {
        // The flag is spelled out in lower case because a C# bool would print as True or False.
        using var room = new TarvelRoom($$"""
            - { kind: hero, at: [2.5, -1], place: wall }
            - { kind: enemy, at: [-3.2, -4.5] }
            - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
            - { kind: wall, at: [3.5, 0], size: [1, 8] }
            - { kind: button, at: [0, -4.5], target: door, raises: {{(raises ? "true" : "false")}} }
            - { kind: gate, at: [-2.5, -3.5], size: [0.3, 2], id: door }
            """);
        var gate = room.Game.Levels.Attempt!.GetComponentInChildren<Carom.Blocks.Gate>()!;
        // The starting state is checked after half a unit of play, so the later change can only be
        // counted from the shot.
        room.Game.Run(0.5f);
        Assert.Equal(!raises, gate.IsStanding);

        room.ShootAt(new Vector2(0, -4.5f));
        room.Game.Run(0.5f);

        Assert.Equal(standsAfter, gate.IsStanding);
    }
}
