/*
 * Holds the sprites that the block templates draw with, loaded once by the static initialisers and
 * then shared. Load reads from the blocks folder and can add a border, while Effect reads from the
 * effects folder. ArtSheets also paints Ground, Platform and Wall in each stone family.
 */
namespace Carom.Content.Templates;

/// <summary>The pictures of the blocks, with the borders their files give for slicing and tiling.</summary>
public static class BlockArt
{
    public static readonly Sprite Ground = Load("ground", new Border(40, 0, 40, 0));
    public static readonly Sprite Platform = Load("platform", new Border(40, 0, 40, 0));
    /// <summary>
    /// The non-zero borders are in the other pair of places from Ground's, since
    /// BlockTemplates.Wall passes alongX as false.
    /// </summary>
    public static readonly Sprite Wall = Load("wall", new Border(0, 40, 0, 40));
    public static readonly Sprite Metal = Load("metal", new Border(40, 0, 40, 0));
    public static readonly Sprite Impaling = Load("impaling", new Border(30, 0, 30, 0));
    public static readonly Sprite Moving = Load("moving", new Border(50, 0, 50, 0));
    public static readonly Sprite Rotating = Load("rotating", new Border(40, 0, 40, 0));
    public static readonly Sprite Crate = Load("crate");
    public static readonly Sprite Tnt = Load("tnt");
    public static readonly Sprite Grabbable = Load("grabbable");
    public static readonly Sprite ChainLink = Load("chain-link");
    public static readonly Sprite ChainLinkSide = Load("chain-link-side");
    public static readonly Sprite Dirt = Load("dirt");
    public static readonly Sprite DirtEdge = Load("dirt-edge");

    /// <summary>
    /// ArtSheets leaves Flash and Ring off its puffs sheet, but packs smoke, spark and splinter
    /// there.
    /// </summary>
    public static readonly Sprite Flash = Effect("explosion-flash");
    public static readonly Sprite Ring = Effect("explosion-ring");
    public static readonly Sprite Smoke = Effect("smoke");
    public static readonly Sprite Spark = Effect("spark");
    public static readonly Sprite Splinter = Effect("splinter");

    /// <summary>The grabbable picture is its block in the middle 96 and a glow around it.</summary>
    public const float GrabbableGlow = 140f / 96f;

    /// <summary>
    /// Without a border the sprite is returned as loaded: "crate" gives blocks/crate unchanged.
    /// </summary>
    private static Sprite Load(string name, Border? border = null)
    {
        var sprite = Sprite.Load($"blocks/{name}");
        return border is { } rim ? sprite.WithBorder(rim) : sprite;
    }

    private static Sprite Effect(string name) => Sprite.Load($"effects/{name}");
}
