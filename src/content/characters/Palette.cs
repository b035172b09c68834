/*
 * Fixed colours written as 0xRRGGBB and turned into Color values once, when the class is
 * initialised. Characters that take them from here share a single definition, so changing a number
 * recolours every piece that uses it. Shading and outline width are not part of a colour; they
 * come from Paint.
 */
namespace Carom.Content;

/// <summary>The colours that characters are dressed in, so that they sit together on one screen.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1b1633);
    public static readonly Color White = Color.Hex(0xf6f3ff);
    /// <summary>
    /// Pure white, a touch brighter than White, whose red and green stop at f6 and f3 and leave it
    /// faintly violet.
    /// </summary>
    public static readonly Color EyeWhite = Color.Hex(0xffffff);
    public static readonly Color Mouth = Color.Hex(0x6b2035);

    /// <summary>
    /// From here to SkinDeep red, green and blue all fall at each step, red going f4, d9, a8, 6e.
    /// </summary>
    public static readonly Color SkinLight = Color.Hex(0xf4c9a4);
    public static readonly Color SkinTan = Color.Hex(0xd9a06f);
    public static readonly Color SkinBrown = Color.Hex(0xa8693f);
    public static readonly Color SkinDeep = Color.Hex(0x6e4128);

    public static readonly Color HairBrown = Color.Hex(0x7a4a2a);
    /// <summary>
    /// Lighter than Ink in red and green (2a and 22 against 1b and 16), so it isn't quite the ink
    /// colour.
    /// </summary>
    public static readonly Color HairBlack = Color.Hex(0x2a2233);
    public static readonly Color HairBlond = Color.Hex(0xf0c75a);
    public static readonly Color HairGinger = Color.Hex(0xd8672c);
    public static readonly Color HairGrey = Color.Hex(0xc9c6d6);

    public static readonly Color Red = Color.Hex(0xd83a45);
    public static readonly Color Orange = Color.Hex(0xf08a24);
    public static readonly Color Yellow = Color.Hex(0xf5c02e);
    public static readonly Color Green = Color.Hex(0x4caf50);
    public static readonly Color Olive = Color.Hex(0x6f7f3a);
    public static readonly Color Teal = Color.Hex(0x2ec4b0);
    public static readonly Color Sky = Color.Hex(0x4aa8f0);
    public static readonly Color Navy = Color.Hex(0x2d3a73);
    public static readonly Color Denim = Color.Hex(0x3b4f8f);
    public static readonly Color Purple = Color.Hex(0x7b4fd6);
    public static readonly Color Lilac = Color.Hex(0xc9b5f5);
    public static readonly Color Pink = Color.Hex(0xf062a8);
    public static readonly Color Magenta = Color.Hex(0xb8338a);
    public static readonly Color Brown = Color.Hex(0x8a5a35);
    public static readonly Color Leather = Color.Hex(0x3a2e2e);
    public static readonly Color Grey = Color.Hex(0x8e8aa3);
    public static readonly Color Steel = Color.Hex(0xb4bccb);
    public static readonly Color Gold = Color.Hex(0xf7c948);
    public static readonly Color Glow = Color.Hex(0x8ff7ff);
}
