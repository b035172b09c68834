namespace Carom.Engine;

/// <summary>A corner of a flat shape: where it is in screen pixels, where on the sprite, and its tint.</summary>
/// <param name="Tint">Premultiplied RGBA, a byte each, red lowest.</param>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, uint Tint)
{
    /// <summary>Packs a tint. Light that is added is simply premultiplied colour that covers nothing.</summary>
    public static uint Pack(Color color, bool additive = false)
    {
        var straight = Vector4.Clamp(new(color.R, color.G, color.B, color.A), Vector4.Zero, Vector4.One);
        var bytes = (straight with { W = additive ? 0 : 1 }) * straight.W * byte.MaxValue + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}
