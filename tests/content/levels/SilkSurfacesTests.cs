using Carom.Characters;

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

        room.ShootAt(new Vector2(0.2f, 1.25f));
        Assert.Equal(TarvelPlaceType.BottomWall, room.Hero.placeType);
        room.ShootAt(new Vector2(-2, -4.5f));
        Assert.Equal(TarvelPlaceType.Ground, room.Hero.placeType);

        var blocks = room.Game.Levels.Attempt!.Transform.Children;
        Assert.Equal(1, Decals("Moving"));
        Assert.Equal(1, Decals("Ground"));
        Assert.Equal(0, room.Game.ErrorCount);

        int Decals(string block) => blocks.Where(part => part.SceneObject.Name == block)
            .Sum(part => part.Children.Count(child =>
                child.SceneObject.Name.StartsWith("SilkDecal", StringComparison.Ordinal)));
    }
}
