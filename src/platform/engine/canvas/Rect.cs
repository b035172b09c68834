namespace Carom.Engine;

/// <summary>An axis-aligned rectangle: its bottom left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;

    /// <summary>The point at fractions of the size, (0, 0) at the bottom left and (1, 1) at the top right.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;
}
