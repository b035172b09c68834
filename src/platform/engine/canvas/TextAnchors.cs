namespace Carom.Engine;

public static class TextAnchors
{
    /// <summary>Where the anchor lies in a rectangle, (0, 0) at the bottom left and (1, 1) at the top right.</summary>
    public static Vector2 Fraction(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new(index % 3 / 2f, 1 - index / 3 / 2f);
    }
}
