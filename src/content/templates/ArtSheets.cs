namespace Carom.Content.Templates;

/// <summary>
/// The small pictures of a level, packed into sheets when the game loads, so that a level's blocks, its hazards and
/// its puffs of smoke and sparks each show from one picture. Pictures drawn large or tiled along a mesh stay alone.
/// </summary>
public static class ArtSheets
{
    private static readonly string[] Blocks =
    [
        "button-base", "button-cap-tnt", "button-cap", "button-down", "button-up", "chain-link-side", "chain-link",
        "clone-port", "crate", "dirt-edge", "dirt", "gate", "grabbable", "ground", "help-bubble", "impaling", "metal",
        "moving", "platform", "rotating", "silk", "teleport", "tnt", "wall",
    ];

    // Fire is drawn at about twice the detail of the other hazards, and a sheet is rasterised at the finest detail
    // any of its pictures needs: apart, neither holds the other's pixels.
    private static readonly string[] Fire = ["fire-0", "fire-1", "fire-2", "fire-3", "fire-grate"];

    private static readonly string[] Hazards = ["flame-jet-0", "flame-jet-1", "flamethrower", "laser-emitter", "saw"];

    private static readonly string[] Puffs = ["blood-drop", "blood-splat", "dust", "smoke", "spark", "splinter", "star"];

    // Made once for the whole run: a picture lies on one sheet only.
    private static readonly Lazy<IReadOnlyList<SpriteSheet>> Made = new(Pack);

    /// <summary>Every sheet, made on the first call.</summary>
    public static IReadOnlyList<SpriteSheet> All => Made.Value;

    /// <summary>Packs the sheets, once: called as the game loads.</summary>
    public static void Install() => _ = Made.Value;

    private static IReadOnlyList<SpriteSheet> Pack()
    {
        var sheets = new List<SpriteSheet>
        {
            SpriteSheet.Pack("blocks", Blocks.Select(name => Sprite.Load($"blocks/{name}"))),
            SpriteSheet.Pack("fire", Fire.Select(name => Sprite.Load($"hazards/{name}"))),
            SpriteSheet.Pack("hazards", Hazards.Select(name => Sprite.Load($"hazards/{name}"))),
            SpriteSheet.Pack("puffs", Puffs.Select(name => Sprite.Load($"effects/{name}"))),
        };

        // Stone in the colours of each place is a sheet of its own; night stone is the blocks' own picture.
        Sprite[] stone = [BlockArt.Ground, BlockArt.Platform, BlockArt.Wall];
        foreach (var family in Stone.FamilyNames.Where(family => family != Stone.FamilyOf(null)))
            sheets.Add(SpriteSheet.Pack($"stone@{family}", stone.Select(sprite => Stone.Paint(sprite, family))));
        return sheets;
    }
}
