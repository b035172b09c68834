namespace Carom.Engine;

/// <summary>One entry of a <see cref="DrawList"/>: flat triangles that share a sprite, or one solid.</summary>
public struct DrawCommand
{
    /// <summary>The first of the list's vertices, or of its matrices for a solid.</summary>
    public int Start;

    public int Count;
    public Sprite? Sprite;

    /// <summary>Screen pixels that one SVG unit of the sprite covers, at most.</summary>
    public float Detail;

    /// <summary>Whether texture coordinates run beyond the sprite and wrap.</summary>
    public bool Repeats;

    public Stencil Stencil;
    public Mesh? Solid;
    public Material? Material;
}
