using Carom.Characters;
using Carom.Levels;

namespace Carom.Tools.Harness;

/// <summary>
/// Builders for the level kinds that the tools can play while the game's own are still being made: the four
/// heroes with a weapon that hits what the release points at, enemies and hostages that fall when unsupported,
/// and plain boxes to stand on.
/// </summary>
public static class StandInContent
{
    public static readonly string[] Blocks = ["ground", "platform", "wall", "metal", "wood"];

    private static readonly Vector2 Body = new(0.9f, 1.55f);
    private static readonly Color HeroColor = Color.Hex(0x3d8bd9);
    private static readonly Color EnemyColor = Color.Hex(0xd9483d);
    private static readonly Color HostageColor = Color.Hex(0x4cb860);
    private static readonly Color BlockColor = Color.Hex(0x8a7f9e);

    public static LevelBuilders Builders()
    {
        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (_, level) =>
            Character(Hero(level.Hero), HeroColor).With<StandInShot>());
        builders.Register<EnemyObject>("enemy", (item, _) =>
            Character(new SceneObject("Enemy").With<Enemy>(enemy => enemy.villain = item.Villain), EnemyColor));
        builders.Register<HostageObject>("hostage", (item, _) => Character(
            new SceneObject("Hostage").With<Hostage>(hostage => hostage.civilian = item.Civilian), HostageColor));
        foreach (var kind in Blocks)
            builders.Register<BlockObject>(kind, (item, level) => Block(item, level));
        return builders;
    }

    private static SceneObject Hero(Hero hero) => hero switch
    {
        Carom.Hero.Umbrane => new SceneObject("Umbrane").With<Umbrane>(),
        Carom.Hero.Kestron => new SceneObject("Kestron").With<Kestron>(),
        Carom.Hero.Tarvel => new SceneObject("Tarvel").With<Tarvel>(),
        _ => new SceneObject("Zorvia").With<Zorvia>(),
    };

    /// <summary>A plain upright box with its pivot at the feet, as the game's characters have it.</summary>
    private static SceneObject Character(SceneObject made, Color color) => made.With<StandInGravity>()
        .With<SpriteRenderer>(box =>
        {
            box.size = Body;
            box.pivot = new Vector2(0.5f, 0);
            box.color = color;
        });

    private static SceneObject Block(BlockObject item, LevelBuild level)
    {
        // Blocks never move here, so they stay out of the copied content, as the game's ground does.
        var block = new SceneObject(item.Kind, level.Root) { Tag = "Ground" };
        block.Transform.LocalPosition = new(item.Position, 0);
        block.AddComponent<StandInBlock>().size = item.Extent;
        block.With<SpriteRenderer>(box =>
        {
            box.size = item.Extent;
            box.color = BlockColor;
        });
        return block;
    }
}
