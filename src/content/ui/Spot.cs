namespace Carom.Content;

/// <summary>
/// Where a piece of the interface goes: the point of its parent it hangs from (which is also its own pivot), its
/// offset from there and its size, in canvas units with y up.
/// </summary>
public readonly record struct Spot(Vector2 Anchor, Vector2 Position, Vector2 Size)
{
    public static Spot Center(float x, float y, float width, float height) =>
        new(new(0.5f), new(x, y), new(width, height));

    /// <summary>Hangs from the top middle; a negative y goes down.</summary>
    public static Spot Top(float x, float y, float width, float height) =>
        new(new(0.5f, 1), new(x, y), new(width, height));

    public static Spot Bottom(float x, float y, float width, float height) =>
        new(new(0.5f, 0), new(x, y), new(width, height));

    public static Spot TopLeft(float x, float y, float width, float height) =>
        new(new(0, 1), new(x, y), new(width, height));

    public static Spot TopRight(float x, float y, float width, float height) =>
        new(new(1, 1), new(x, y), new(width, height));

    public void Apply(RectTransform rect) => rect.Anchor(Anchor, Position, Size);
}
