namespace Carom.Content;

[Flags]
public enum Extras
{
    None = 0,
    Beard = 1 << 0,
    Mustache = 1 << 1,
    Glasses = 1 << 2,
    Sunglasses = 1 << 3,
    Belt = 1 << 4,
    Tie = 1 << 5,

    /// <summary>A band round the neck with two tails that swing behind on the scarf bones.</summary>
    Scarf = 1 << 6,

    /// <summary>A crest of feathers on the crown, on the antenna bones.</summary>
    Plume = 1 << 7,

    /// <summary>Twin tanks on the back with nozzles.</summary>
    Backpack = 1 << 8,
    Earrings = 1 << 9,

    /// <summary>A band across the eyes, with holes for them.</summary>
    EyeMask = 1 << 10,
    Lashes = 1 << 11,
    Boots = 1 << 12,
    Bowtie = 1 << 13,
    Badge = 1 << 14,

    /// <summary>A band of the accent colour across the chest and at the cuffs.</summary>
    Stripes = 1 << 15,
    EyePatch = 1 << 16,

    /// <summary>Reels of silk strapped round the wrists.</summary>
    Spools = 1 << 17,
}
