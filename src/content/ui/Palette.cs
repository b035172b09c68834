/*
 * Holds the interface's colours, pairs a button's face with its lip through Of, and writes colours
 * as hex text for the SVG pictograms through Svg. PillFill and Shade are derived from Ink, so Ink
 * must stay above them: static fields are set in the order they are written.
 */
namespace Carom.Content;

/// <summary>The colours of the interface. Ink outlines everything that matters.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x1b1633);
    public static readonly Color White = Color.Hex(0xffffff);
    public static readonly Color Gold = Color.Hex(0xffd84a);
    public static readonly Color GoldShade = Color.Hex(0xe9a823);
    public static readonly Color Red = Color.Hex(0xff4b5c);
    public static readonly Color Blood = Color.Hex(0xd8283f);
    public static readonly Color Night = Color.Hex(0x3b2f7a);
    public static readonly Color Dusk = Color.Hex(0x6a5bc4);

    /// <summary>The dark see-through fill of pills and counters.</summary>
    public static readonly Color PillFill = Ink.WithAlpha(0.72f);

    /// <summary>What covers the game behind an open panel.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.6f);

    public static readonly Color Green = Color.Hex(0x62d25b);
    public static readonly Color GreenLip = Color.Hex(0x2f9a3a);
    public static readonly Color Blue = Color.Hex(0x3fa9f5);
    public static readonly Color BlueLip = Color.Hex(0x2374c6);
    public static readonly Color Orange = Color.Hex(0xffb02e);
    public static readonly Color OrangeLip = Color.Hex(0xd9661c);
    public static readonly Color Purple = Color.Hex(0x8b7cf6);
    public static readonly Color PurpleLip = Color.Hex(0x5a48c9);

    /// <summary>
    /// Purple comes from the default arm, so a ButtonColor added without an arm of its own would
    /// also turn out purple.
    /// </summary>
    public static (Color Face, Color Lip) Of(ButtonColor color) => color switch
    {
        ButtonColor.Green => (Green, GreenLip),
        ButtonColor.Blue => (Blue, BlueLip),
        ButtonColor.Orange => (Orange, OrangeLip),
        ButtonColor.Gold => (Gold, GoldShade),
        _ => (Purple, PurpleLip),
    };

    /// <summary>A colour as SVG writes it.</summary>
    public static string Svg(Color color)
    {
        // Clamping keeps a channel within two hex digits: 1.2 gives ff, and 0.5 gives 127.5,
        // rounded to 128, or 80. Alpha is dropped, so translucency needs its own SVG attribute.
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
        return $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";
    }
}
