namespace Carom.Services;

/// <summary>
/// How the house ads ink a line of text, as shares of its capitals' height: the colour and width of the pen, an ink
/// rim around it, an ink shadow dropped below, and how much wider or narrower the gaps between letters are.
/// </summary>
internal readonly record struct Letters(
    string Fill, float Weight, float Outline = 0, float Shadow = 0, float Spacing = 0)
{
    /// <summary>The widest stroke, the rim included, for capitals of the given height.</summary>
    public float Pen(float height) => (Weight + 2 * Outline) * height;
}
