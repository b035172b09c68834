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

    public static LevelBuilders Builders()
    {
        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (_, level) => Character(Hero(level.Hero)).With<StandInShot>());
        builders.Register<EnemyObject>("enemy", (item, _) =>
            Character(new SceneObject("Enemy").With<Enemy>(enemy => enemy.villain = item.Villain)));
        builders.Register<HostageObject>("hostage", (item, _) =>
            Character(new SceneObject("Hostage").With<Hostage>(hostage => hostage.civilian = item.Civilian)));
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

    private static SceneObject Character(SceneObject made) => made.With<StandInGravity>();

    private static SceneObject Block(BlockObject item, LevelBuild level)
    {
        // Blocks never move here, so they stay out of the copied content, as the game's ground does.
        var block = new SceneObject(item.Kind, level.Root) { Tag = "Ground" };
        block.Transform.LocalPosition = new(item.Position, 0);
        block.AddComponent<StandInBlock>().size = item.Extent;
        return block;
    }
}
