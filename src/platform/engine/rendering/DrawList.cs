using System.Runtime.InteropServices;

namespace Carom.Engine;

/// <summary>
/// One frame as plain data, back to front, in screen pixels with the origin at the bottom left. The engine fills it
/// and a host shows it. It is reused from frame to frame.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<DrawVertex> _vertices = [];
    private readonly List<Matrix4x4> _matrices = [];
    private int _masks;

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Applies to the flat shapes added from now on.</summary>
    public Stencil Stencil { get; set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Three for each flat triangle.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>For each bone of each solid, the matrix from the mesh's space to the world.</summary>
    public ReadOnlySpan<Matrix4x4> Matrices => CollectionsMarshal.AsSpan(_matrices);

    /// <summary>From the world to screen pixels; z stays in world units, counted from the camera.</summary>
    public Matrix4x4 WorldToScreen { get; set; } = Matrix4x4.Identity;

    public void Begin(Vector2 screenSize)
    {
        ScreenSize = screenSize;
        Stencil = default;
        _masks = 0;
        _commands.Clear();
        _vertices.Clear();
        _matrices.Clear();
    }

    /// <summary>A mask number that nothing in this frame has used.</summary>
    public int NewMask() => ++_masks;

    /// <summary>Starts a run of flat triangles that show one sprite, or plain colour.</summary>
    /// <param name="detail">Screen pixels that one SVG unit of the sprite covers.</param>
    public void BeginShape(Sprite? sprite, float detail, bool repeats = false) => _commands.Add(new()
    {
        Start = _vertices.Count,
        Sprite = sprite,
        Detail = detail,
        Repeats = repeats && sprite != null,
        Stencil = Stencil,
    });

    public void AddTriangle(in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        CollectionsMarshal.AsSpan(_commands)[^1].Count += 3;
    }

    /// <summary>Adds four corners, given in order around the shape.</summary>
    public void AddQuad(in DrawVertex a, in DrawVertex b, in DrawVertex c, in DrawVertex d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a toon-shaded mesh. Solids hide each other by depth; flat shapes only go by their place in the list.</summary>
    /// <param name="bones">From the mesh's space to the world, for each bone; a rigid mesh has one.</param>
    public void AddSolid(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> bones)
    {
        _commands.Add(new() { Start = _matrices.Count, Count = bones.Length, Solid = mesh, Material = material });
        _matrices.AddRange(bones);
    }
}
