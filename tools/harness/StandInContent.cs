using Carom.Characters;
using Carom.Levels;

namespace Carom.Tools.Harness;

/// <summary>
/// Builders for the level kinds that the tools can play while the game's own are still being made: characters as
/// solid boxes with the tags the weapons read, which fall when nothing holds them up, and plain solid boxes to
/// stand on. The first hero throws the game's real blade; the others, whose weapons are still to come, fire a
/// stand-in shot that hits what the release points at.
/// </summary>
public static class StandInContent
{
    public static readonly string[] Blocks = ["ground", "platform", "wall", "metal", "wood", "restricted"];

    private const float Depth = 2;

    private static readonly Vector2 Body = new(0.9f, 1.55f);
    private static readonly Color HeroColor = Color.Hex(0x3d8bd9);
    private static readonly Color EnemyColor = Color.Hex(0xd9483d);
    private static readonly Color HostageColor = Color.Hex(0x4cb860);
    private static readonly Color BlockColor = Color.Hex(0x8a7f9e);

    public static LevelBuilders Builders()
    {
        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (_, level) =>
        {
            var hero = Character(Hero(level.Hero), "Player", HeroColor);
            return level.Hero == Carom.Hero.Umbrane ? hero : hero.With<StandInShot>();
        });
        builders.Register<EnemyObject>("enemy", (item, _) =>
            Character(new SceneObject("Enemy").With<Enemy>(enemy => enemy.type = item.Villain), "Enemy", EnemyColor));
        builders.Register<HostageObject>("hostage", (item, _) => Character(
            new SceneObject("Hostage").With<Hostage>(hostage => hostage.type = item.Civilian), "Civilian",
            HostageColor));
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
    private static SceneObject Character(SceneObject made, string tag, Color color)
    {
        made.Tag = tag;
        return made.With<StandInGravity>().With<BoxCollider>(box =>
        {
            box.size = new Vector3(Body, 1);
            box.center = new Vector3(0, Body.Y / 2, 0);
        }).With<SpriteRenderer>(box =>
        {
            box.size = Body;
            box.pivot = new Vector2(0.5f, 0);
            box.color = color;
        });
    }

    private static SceneObject Block(BlockObject item, LevelBuild level)
    {
        // Blocks never move here, so they stay out of the copied content, as the game's ground does.
        var tag = item.Kind switch
        {
            "metal" => "MetalBlock",
            "restricted" => "RestrictedArea",
            _ => "Ground",
        };
        var block = new SceneObject(item.Kind, level.Root) { Tag = tag };
        block.Transform.LocalPosition = new(item.Position, 0);
        block.With<BoxCollider>(box => box.size = new Vector3(item.Extent, Depth));
        if (item.Kind == "restricted")
            return block;
        block.AddComponent<StandInBlock>().size = item.Extent;
        block.With<SpriteRenderer>(box =>
        {
            box.size = item.Extent;
            box.color = BlockColor;
        });
        return block;
    }
}
