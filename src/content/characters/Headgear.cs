namespace Carom.Content;

public enum Headgear
{
    None,
    Cap,
    Beanie,

    /// <summary>A round flying helmet with ear pieces, an aerial and goggles.</summary>
    Helmet,

    /// <summary>An open-faced helmet with a stripe and goggles.</summary>
    BikerHelmet,
    ChefHat,

    /// <summary>A peaked cap with a flat crown and a badge.</summary>
    GuardCap,
    HardHat,
    Bandana,
    TopHat,
    Beret,
    CowboyHat,

    /// <summary>A hood over the whole head with a dark band across the eyes.</summary>
    NinjaHood,

    /// <summary>A glowing band round the brow with a gem and two floating lights.</summary>
    Circlet,
    Headband,
}
