namespace Carom.Engine;

/// <summary>
/// What one renderer changes of the material it wears, without touching the material, so that a shared material
/// stays shared. A value left empty keeps the material's own.
/// </summary>
public struct RenderProperties
{
    /// <summary>Multiplies the material's colour.</summary>
    public Color? color;

    public Vector2? textureScale;

    public Vector2? textureOffset;

    public readonly bool IsEmpty => color == null && textureScale == null && textureOffset == null;

    public readonly Color ColorOf(Material? material) => (material?.Color ?? Color.White) * (color ?? Color.White);

    public readonly Vector2 ScaleOf(Material? material) => textureScale ?? material?.TextureScale ?? Vector2.One;

    public readonly Vector2 OffsetOf(Material? material) => textureOffset ?? material?.TextureOffset ?? Vector2.Zero;
}
