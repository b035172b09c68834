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

    // Where the sprite of the current run lies on its sheet.
    private Vector2 _sheetMin;
    private Vector2 _sheetSize = Vector2.One;
    private bool _onSheet;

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
        (_sheetMin, _sheetSize, _onSheet) = (Vector2.Zero, Vector2.One, false);
        _commands.Clear();
        _vertices.Clear();
        _matrices.Clear();
    }

    /// <summary>A mask number that nothing in this frame has used.</summary>
    public int NewMask() => ++_masks;

    /// <summary>
    /// Starts a run of flat triangles that show one sprite, or plain colour. A sprite that lies on a sheet is shown
    /// from its sheet, unless it repeats: its texture coordinates are moved onto the sheet, and a run of the same
    /// sheet just before takes these triangles too.
    /// </summary>
    /// <param name="detail">Screen pixels that one SVG unit of the sprite covers.</param>
    public void BeginShape(Sprite? sprite, float detail, bool repeats = false)
    {
        repeats = repeats && sprite != null;
        (_sheetMin, _sheetSize, _onSheet) = (Vector2.Zero, Vector2.One, false);
        if (sprite?.Sheet is { } sheet && !repeats)
        {
            (_sheetMin, _sheetSize, _onSheet) = (sprite.Place.Min, sprite.Place.Size, true);
            sprite = sheet.Picture;
            if (_commands.Count > 0)
            {
                ref var last = ref CollectionsMarshal.AsSpan(_commands)[^1];
                if (last.Sprite == sprite && last.Solid == null && last.Stencil == Stencil && !last.Repeats)
                {
                    last.Detail = MathF.Max(last.Detail, detail);
                    return;
                }
            }
        }

        _commands.Add(new()
        {
            Start = _vertices.Count,
            Sprite = sprite,
            Detail = detail,
            Repeats = repeats,
            Stencil = Stencil,
        });
    }

    public void AddTriangle(in DrawVertex a, in DrawVertex b, in DrawVertex c)
    {
        if (_onSheet)
        {
            _vertices.Add(a with { Uv = _sheetMin + a.Uv * _sheetSize });
            _vertices.Add(b with { Uv = _sheetMin + b.Uv * _sheetSize });
            _vertices.Add(c with { Uv = _sheetMin + c.Uv * _sheetSize });
        }
        else
        {
            _vertices.Add(a);
            _vertices.Add(b);
            _vertices.Add(c);
        }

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
        _onSheet = false;
        _commands.Add(new() { Start = _matrices.Count, Count = bones.Length, Solid = mesh, Material = material });
        _matrices.AddRange(bones);
    }
}
