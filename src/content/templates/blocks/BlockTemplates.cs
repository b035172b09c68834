using Carom.Blocks;

namespace Carom.Content.Templates;

/// <summary>
/// The blocks of the levels, each made at the size a level asks for. A block is known by its shape and material:
/// dirt slabs to stand on, walls, bolted steel, wooden crates, spiked wood, TNT. Colliders reach deeper than the
/// block is wide, so that nothing in the play plane slips past one edge-on.
/// </summary>
public static partial class BlockTemplates
{
    /// <summary>Mass of a steel plate, against about 6 for a character's bone.</summary>
    public const float MetalMass = 20;

    private const float DepthMargin = 1;

    public static SceneObject Ground(Vector2 size) => Stony(Slab("Ground", BlockArt.Ground, size), BlockArt.Ground);

    public static SceneObject Platform(Vector2 size) =>
        Stony(Slab("Platform", BlockArt.Platform, size), BlockArt.Platform);

    /// <summary>A slab that carries the look of a block on the move or on the turn.</summary>
    public static SceneObject Mover(Vector2 size, bool turns) =>
        Slab(turns ? "Rotating" : "Moving", turns ? BlockArt.Rotating : BlockArt.Moving, size);

    public static SceneObject Wall(Vector2 size)
    {
        var wall = Solid("Wall", "Ground", size).With<Carom.Blocks.Wall>();
        Art(wall, BlockArt.Wall, size, SpriteMode.Tiled, alongX: false);
        return Stony(wall, BlockArt.Wall);
    }

    /// <summary>
    /// A steel plate; a <paramref name="loose"/> one falls, and blasts and portals carry it about. The first body
    /// thrown against it lands with a thud; no character starts on steel, so the thud is always a landing.
    /// </summary>
    public static SceneObject Metal(Vector2 size, bool loose = false)
    {
        var plate = Solid("Metal", "MetalBlock", size).With<MetalBlock>().With<CollisionPlace>();
        if (loose)
            plate.With<Body>(body => body.mass = MetalMass);
        else
            HeldBody(plate, MetalMass);
        Art(plate, BlockArt.Metal, size, SpriteMode.Sliced, alongX: size.X >= size.Y);
        return plate;
    }

    public static SceneObject Impaling(Vector2 size)
    {
        var spikes = Solid("Impaling", "ImpalingBlock", size).With<ImpalingBlock>();
        HeldBody(spikes, MetalMass);
        Art(spikes, BlockArt.Impaling, size, SpriteMode.Sliced, alongX: true);
        return spikes;
    }

    /// <summary>A wooden crate that splinters when the blade strikes it.</summary>
    public static SceneObject Wood(Vector2 size)
    {
        var crate = Solid("Crate", "BreakableBlock", size);
        crate.With<SpriteRenderer>(art =>
        {
            art.sprite = BlockArt.Crate;
            art.size = size;
        });
        Splinters(crate.Transform, size);
        return crate.With<BreakableBlock>();
    }

    /// <summary>Steel that the telekinesis hero can pick up and throw; it strikes as hard as any plate.</summary>
    public static SceneObject Grabbable(Vector2 size)
    {
        var block = Solid("Grabbable", "MetalBlock", size).With<MetalBlock>().With<PinchedBlock>();
        block.With<Body>(body => body.mass = MetalMass);
        var art = new SceneObject("Art", block.Transform).With<SpriteRenderer>(picture =>
        {
            picture.sprite = BlockArt.Grabbable;
            picture.size = size * BlockArt.GrabbableGlow;
        }).With<GlowPulse>();
        _ = art;
        return block;
    }

    /// <summary>Out of view around a level: whatever falls in is lost.</summary>
    public static SceneObject Restricted(Vector2 size) => Solid("RestrictedArea", "RestrictedArea", size);

    /// <summary>A solid box of the given face, with nothing to show.</summary>
    public static SceneObject Solid(string name, string tag, Vector2 size) =>
        new SceneObject(name) { Tag = tag }.With<BoxCollider>(box => box.size = new Vector3(size, Depth(size)));

    /// <summary>How deep a block's collider reaches: more than it is wide or high.</summary>
    public static float Depth(Vector2 size) => MathF.Max(size.X, size.Y) + DepthMargin;

    private static SceneObject Slab(string name, Sprite sprite, Vector2 size)
    {
        // Whatever the silk hero can stand on takes the mark of its silk.
        var slab = Solid(name, "Ground", size).With<FallPlace>().With<Carom.Blocks.Wall>();
        Art(slab, sprite, size, SpriteMode.Tiled, alongX: size.X >= size.Y);
        return slab;
    }

    /// <summary>Ground, ledges and walls take the stone of the place behind them.</summary>
    private static SceneObject Stony(SceneObject slab, Sprite drawn)
    {
        slab.Transform.Find("Art")!.SceneObject.With<StoneDress>(dress => dress.drawn = drawn);
        return slab;
    }

    // Steel and spikes keep their place: a body lets blasts and blades find them, but it floats until a chain or a
    // level sets it free.
    private static void HeldBody(SceneObject block, float mass) =>
        block.With<Body>(body =>
        {
            body.mass = mass;
            body.isKinematic = true;
        });

    /// <summary>
    /// The block's picture on a child. Pictures are drawn long along x; a block that stands taller than it is wide
    /// turns its picture a quarter, so the ends keep their shape at the block's ends.
    /// </summary>
    private static SceneObject Art(SceneObject block, Sprite sprite, Vector2 size, SpriteMode mode, bool alongX)
    {
        var art = new SceneObject("Art", block.Transform);
        var upright = sprite.Size.Y > sprite.Size.X;
        var turn = alongX == upright;
        if (turn)
            art.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        art.With<SpriteRenderer>(picture =>
        {
            picture.sprite = sprite;
            picture.size = turn ? new Vector2(size.Y, size.X) : size;
            picture.drawMode = mode;
        });
        return art;
    }
}
