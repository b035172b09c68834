using Carom.Blocks;
using Carom.Content.Templates;

namespace Carom.Levels;

/// <summary>
/// The builders of every block kind of the level files. A block stands where the file puts it, turned by its
/// rotation; one with a path travels it and one with a spin turns, each on a body that pushes what it meets.
/// </summary>
public static class LevelContent
{
    /// <summary>Builders for the blocks; the characters add their own.</summary>
    public static LevelBuilders Blocks()
    {
        var builders = new LevelBuilders();
        AddBlocks(builders);
        return builders;
    }

    public static void AddBlocks(LevelBuilders builders)
    {
        builders.Register<BlockObject>("ground", (item, level) => Surface(item, level, BlockTemplates.Ground));
        builders.Register<BlockObject>("platform", (item, level) => Surface(item, level, BlockTemplates.Platform));
        builders.Register<BlockObject>("wall", (item, level) => Surface(item, level, BlockTemplates.Wall));
        builders.Register<MetalObject>("metal", (item, level) =>
            Block(item, level, size => BlockTemplates.Metal(size, item.Loose)));
        builders.Register<BlockObject>("wood", (item, level) => Block(item, level, BlockTemplates.Wood));
        builders.Register<BlockObject>("impaling", (item, level) => Block(item, level, BlockTemplates.Impaling));
        builders.Register<BlockObject>("grabbable", (item, level) => Block(item, level, BlockTemplates.Grabbable));
        builders.Register<BlockObject>("restricted", (item, level) => Block(item, level, BlockTemplates.Restricted));
        builders.Register<BlockObject>("destructible", Destructible);
        builders.Register<TntObject>("tnt", (item, level) =>
            Block(item, level, size => item.Grabbable
                ? BlockTemplates.LooseTnt(size, item.Radius, item.Force)
                : BlockTemplates.Tnt(size, item.Radius, item.Force)));
        builders.Register<ChainObject>("chain", Chain);
    }

    private static SceneObject Block(BlockObject item, LevelBuild level, Func<Vector2, SceneObject> make)
    {
        var block = make(item.Extent);
        block.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, item.Rotation * MathF.PI / 180);
        return Moving(block, item, level);
    }

    /// <summary>Sets a built block or trap on its path and its spin, when the file gives it either.</summary>
    internal static SceneObject Moving(SceneObject block, BlockObject item, LevelBuild level)
    {
        if (item.Path is { Count: > 0 } path)
            Travel(block, path, item.Speed, level);
        if (item.Spin != 0)
        {
            Carried(block);
            block.With<RotatableBlock>(turn => turn.speed = item.Spin);
        }

        return block;
    }

    // Ground, platforms and walls: what the silk hero clings to, and slabs on the move when they travel or turn. All of
    // them take the silk's mark where it strikes, tilted or moving ones too.
    private static SceneObject Surface(BlockObject item, LevelBuild level, Func<Vector2, SceneObject> make)
    {
        var moves = item.Path is { Count: > 0 } || item.Spin != 0;
        return Block(item, level, moves && item.Kind != "wall"
            ? size => BlockTemplates.Mover(size, turns: item.Spin != 0)
            : make);
    }

    private static SceneObject Destructible(BlockObject item, LevelBuild level)
    {
        // The face's edges lie on half units and its size is whole, as the cuts' arithmetic expects.
        var size = new Vector2(MathF.Max(1, MathF.Round(item.Extent.X)), MathF.Max(1, MathF.Round(item.Extent.Y)));
        var face = BlockTemplates.Destructible(size);
        face.Transform.SetParent(level.DynamicObjects, keepWorldPlace: false);
        face.Transform.LocalPosition = new Vector3(item.Position, BlockTemplates.FaceDepth);
        return face;
    }

    private static SceneObject Chain(ChainObject item, LevelBuild level)
    {
        var chain = BlockTemplates.Chain(item.Links);
        if (item.Holds.Length > 0)
            level.Link(() =>
            {
                if (level.Named(item.Holds) is { } held)
                    BlockTemplates.Hang(chain, item.Links, held);
            });
        return chain;
    }

    private static void Travel(SceneObject block, List<float[]> path, float speed, LevelBuild level)
    {
        var waypoints = new Transform[path.Count];
        for (var index = 0; index < path.Count; index++)
        {
            var point = path[index] is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;
            var waypoint = new SceneObject($"Waypoint{index}", level.DynamicObjects);
            waypoint.Transform.LocalPosition = new Vector3(point, 0);
            waypoints[index] = waypoint.Transform;
        }

        Carried(block);
        block.With<MovableBlock>(mover =>
        {
            mover.Positions = waypoints;
            mover.Speed = speed;
        });
    }

    // A block that moves by itself rides a kinematic body, which pushes what it meets rather than sinking into it.
    private static void Carried(SceneObject block)
    {
        if (block.GetComponent<Body>() is { } body)
            body.isKinematic = true;
        else
            block.With<Body>(carrier => carrier.isKinematic = true);
    }
}
