/*
 * Checks that silk shot by the Tarvel hero leaves a child object named SilkDecal on the surface it
 * strikes. Two tests play: one in a small level built by TarvelRoom, one in shipped level 14
 * through GameHarness. Both wait until the hero's action has ended, then look for decals among the
 * children of the struck block. The third plays nothing and scans the prototypes of the shipped
 * levels for ground colliders that lack a Wall component.
 */
using Carom.Blocks;
using Carom.Characters;
using Carom.Content;
using Carom.Levels;
using Carom.Manager;
using Carom.Tools.Harness;

namespace Carom.Tests.Content.Levels;

public sealed class SilkSurfacesTests
{
    [Fact]
    public void Silk_leaves_its_mark_on_the_ground_and_on_a_platform_on_the_move()
    {
        using var room = new TarvelRoom("""
            - { kind: hero, at: [-1, -4.5] }
            - { kind: enemy, at: [2.5, -4.5], flip: true }
            - { kind: ground, at: [0, -5.5], size: [8.4, 2] }
            - { kind: platform, at: [0.5, 1.5], size: [3, 0.5], path: [[0.5, 1.5], [0.7, 1.5]], speed: 0.05 }
            """);

        // The platform's underside is at 1.5 - 0.5 / 2 = 1.25, and its 0.2 of travel keeps x = 0.2
        // beneath it throughout.
        room.ShootAt(new Vector2(0.2f, 1.25f));
        Assert.Equal(TarvelPlaceType.BottomWall, room.Hero.placeType);
        // The ground's top face is at -5.5 + 2 / 2 = -4.5, so this shot brings the hero down from
        // the platform.
        room.ShootAt(new Vector2(-2, -4.5f));
        Assert.Equal(TarvelPlaceType.Ground, room.Hero.placeType);

        var blocks = room.Game.Levels.Attempt!.Transform.Children;
        Assert.Equal(1, Decals("Moving"));
        Assert.Equal(1, Decals("Ground"));
        Assert.Equal(0, room.Game.ErrorCount);

        // Sums over the level's direct children of that name, so a name that matches nothing gives
        // 0 and fails the count of 1.
        int Decals(string block) => blocks.Where(part => part.SceneObject.Name == block)
            .Sum(part => part.Children.Count(child =>
                child.SceneObject.Name.StartsWith("SilkDecal", StringComparison.Ordinal)));
    }

    [Fact]
    public void Silk_leaves_its_mark_on_the_gate_of_a_shipped_level()
    {
        using var game = new GameHarness();
        Assert.True(game.SelectLevel(Hero.Tarvel, 14));
        var hero = Assert.IsType<Tarvel>(game.Levels.currentHero);
        var gate = game.Levels.Attempt!.GetComponentInChildren<Gate>()!;

        // The gate's left face, below the roof of the guard's room.
        game.Tap(new Vector2(0.5f, -2.9f), seconds: 0.3f);
        // A frame passes before isAction is polled, as a flag not yet raised would end the wait at
        // once.
        game.Step();
        game.RunUntil(() => !hero.isAction, "the hero's move has ended", timeout: 5);

        Assert.Equal(TarvelPlaceType.Wall, hero.placeType);
        Assert.Contains(gate.Transform.Children, child =>
            child.SceneObject.Name.StartsWith("SilkDecal", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Every_surface_of_the_shipped_silk_levels_that_the_silk_can_strike_takes_its_mark()
    {
        using var runtime = new Runtime(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
        var library = new LevelLibrary(LevelFolders.Default(), MainScene.Builders);
        var unmarked = new List<string>();
        foreach (var number in LevelFolders.Numbers(library.Folder, Hero.Tarvel))
        {
            var level = library.Find(LevelTemplates.PathOf(Hero.Tarvel, number))!.Prototype;
            // Inactive colliders are scanned too, and each offender is listed by level and name so
            // that a failure shows them together.
            unmarked.AddRange(level.GetComponentsInChildren<Collider>(includeInactive: true)
                .Where(collider => collider.SceneObject.Tag == "Ground" && collider.GetComponent<Wall>() == null)
                .Select(collider => $"level {number}: {collider.SceneObject.Name}"));
        }

        Assert.Empty(unmarked);
    }
}
