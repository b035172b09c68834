namespace Carom.Engine;

/// <summary>Draws a sprite as a flat rectangle on this object's xy plane, centred on its pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>In world units before the object's scale; empty for the sprite's own size.</summary>
    public Vector2? size;

    /// <summary>The point of the rectangle that sits on the object, in fractions of its size.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    public bool flipX;
    public bool flipY;
    public SpriteMode drawMode;
    public bool additive;

    /// <summary>The colour's alpha, which is what fades are made of.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }

    public Vector2 Size => size ?? (sprite == null ? Vector2.One : sprite.Size / Sprite.UnitsPerWorldUnit);

    internal override Sprite? Batch => sprite?.Sheet?.Picture;

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        var extent = Size;
        var min = -extent * pivot;
        bounds = new RenderBounds(new(min, 0), new(min + extent, 0)).Transformed(Transform.LocalToWorld);
        return extent.X * extent.Y != 0;
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        var toScreen = RenderView.Flatten(Transform.LocalToWorld * view.WorldToScreen);
        if (flipX || flipY)
            toScreen = Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * toScreen;
        var extent = Size;
        var tint = color * (properties.color ?? Color.White);
        list.AddSprite(
            sprite, toScreen, -extent * pivot, extent, tint, drawMode, 1 / Sprite.UnitsPerWorldUnit, additive);
    }
}
