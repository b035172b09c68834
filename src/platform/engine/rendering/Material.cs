namespace Carom.Engine;

/// <summary>How a surface is painted. A material is shared: a change shows on everything that wears it.</summary>
public sealed class Material
{
    /// <summary>The picture that repeats over a flat mesh or along a line; plain colour without one.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Multiplies every other colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Draws a mesh as an opaque solid in two tones of its vertex colours. Skinned meshes always are.</summary>
    public bool Toon { get; init; }

    /// <summary>What a solid's colours are multiplied by on the side away from the light.</summary>
    public Color Shade { get; init; } = new(0.66f, 0.62f, 0.82f);

    public Color OutlineColor { get; init; } = Color.Hex(0x1b1633);

    /// <summary>The width of a solid's outline, in the mesh's own units.</summary>
    public float OutlineWidth { get; init; } = 0.028f;

    /// <summary>The mesh that a skinned renderer draws in place of its own, so that a skin can change the shape.</summary>
    public Mesh? Outfit => LazyOutfit?.Value;

    /// <summary>Builds the <see cref="Outfit"/> when it is first worn in view.</summary>
    public Lazy<Mesh>? LazyOutfit { get; init; }
}
