/*
 * Holds the fixed colours that the ad widgets and sample scenes share; AdLabel starts with Ink, so
 * changing it recolours labels that set no colour.
 */
namespace Carom;

/// <summary>The colours of the house ads, from the game's palette.</summary>
public static class AdPalette
{
    /// <summary>
    /// SampleWidgets and SampleNative repeat this value inside SVG markup, so change them together.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x1b1633);
    public static readonly Color Night = Color.Hex(0x2d2457);
    public static readonly Color Violet = Color.Hex(0x6a5acd);
    public static readonly Color Mint = Color.Hex(0x7fe0c0);
    public static readonly Color Gold = Color.Hex(0xffc93c);
    public static readonly Color Leaf = Color.Hex(0x5fcf5a);
    public static readonly Color Sky = Color.Hex(0x48a8f0);
    public static readonly Color Paper = Color.Hex(0xf4f1ff);
}
