using Clipper2Lib;

namespace Carom.Clipper;

/// <summary>
/// The shape of a destructible face and the mesh data built from it: a flat rectangle in the xy plane that blasts
/// eat away. The shape is held in fixed point, so that clipping is exact; world units appear only in the rebuilt
/// data. Every point of that data is local: its world position minus the face's position.
/// </summary>
public sealed partial class DestructibleShape
{
    /// <summary>How far the walls reach along +z from the face.</summary>
    public const float WallDepth = 4f;

    // Points closer than this are merged before meshing, so that no wall is a sliver. The physics refuses
    // triangles whose doubled area is under about 1e-6, and a wall this short is 4e-4.
    private const float MinPointSpacing = 1e-4f;

    // Doubled area under which an ear of the face is dropped: the clipping of collinear corners makes some, and a
    // ring whose merged points fold over can make one that faces away.
    private const float MinDoubledArea = 1e-4f;

    /// <summary>Face vertices, a block for each ring of the shape.</summary>
    public readonly List<Vector3> faceVertexBuffer = [];

    /// <summary>Anchored to the world, not to the face, so that a cut face keeps its pattern in place.</summary>
    public readonly List<Vector2> faceUvBuffer = [];

    public readonly List<int> faceIndexBuffer = [];

    /// <summary>Two vertices for each ring point: on the face, and <see cref="WallDepth"/> behind it.</summary>
    public readonly List<Vector3> edgeVertexBuffer = [];

    public readonly List<int> edgeIndexBuffer = [];

    private readonly Clipper64 _clipper = new();
    private readonly List<Vector2> _ring = [];
    private readonly Vector2 _position;
    private readonly Vector2 _offset;
    private readonly Vector2 _size;
    private Paths64 _polygons;

    /// <param name="position">The face's centre in world units.</param>
    /// <param name="tiling">Its width and height in world units.</param>
    public DestructibleShape(Vector2 position, Vector2 tiling)
    {
        _position = position;
        _offset = -tiling / 2f;
        _size = tiling;
        var half = tiling / 2f;
        _currentLowerPoint = VectorEx.ToVector2i(position - half);
        _currentUpperPoint = VectorEx.ToVector2i(position + half);

        Vector2[] corners = [new(-half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y), new(half.X, -half.Y)];
        var outline = new Path64(corners.Length);
        foreach (var corner in corners)
            outline.Add(VectorEx.ToVector2i(position + corner));

        // The clipping keeps outer rings counter-clockwise, so the face starts out that way too.
        outline.Reverse();
        _polygons = [outline];
    }

    /// <summary>The rings of the shape in world fixed point: outer ones counter-clockwise (y up), holes clockwise.</summary>
    public IReadOnlyList<Path64> Polygons => _polygons;

    /// <summary>True when the shape has changed since the last <see cref="Rebuild"/>; a new shape is dirty.</summary>
    public bool Dirty { get; private set; } = true;

    /// <summary>Takes a polygon, in world fixed point, out of the shape. Rebuilding waits for <see cref="Rebuild"/>.</summary>
    public void Clip(Path64 clipPolygon)
    {
        _clipper.AddSubject(_polygons);
        _clipper.AddClip(clipPolygon);
        var solution = new Paths64();
        _clipper.Execute(ClipType.Difference, FillRule.NonZero, solution);
        _clipper.Clear();
        _polygons = solution;
        Dirty = true;
    }

    /// <summary>Rebuilds the face and wall data and the outlines from the shape.</summary>
    public void Rebuild()
    {
        ConstructMesh();
        ConstructEdge();
        Dirty = false;
    }

    public void CopyFaceTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(faceVertexBuffer);
        mesh.SetUvs(faceUvBuffer);
        mesh.SetTriangles(faceIndexBuffer);
    }

    public void CopyEdgeTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(edgeVertexBuffer);
        mesh.SetTriangles(edgeIndexBuffer);
    }

    private void ConstructMesh()
    {
        faceVertexBuffer.Clear();
        faceUvBuffer.Clear();
        faceIndexBuffer.Clear();
        edgeVertexBuffer.Clear();
        edgeIndexBuffer.Clear();
        foreach (var polygon in _polygons)
        {
            if (!LoadRing(polygon))
                continue;
            AddFace(outer: Clipper2Lib.Clipper.Area(polygon) > 0);
            AddWalls();
        }
    }

    // Fills _ring with the polygon's local points, near-duplicates merged; false when too few are left for an area.
    private bool LoadRing(Path64 polygon)
    {
        _ring.Clear();
        foreach (var point in polygon)
        {
            var local = VectorEx.ToVector2f(point) - _position;
            if (_ring.Count == 0 || Vector2.Distance(_ring[^1], local) >= MinPointSpacing)
                _ring.Add(local);
        }

        while (_ring.Count > 1 && Vector2.Distance(_ring[^1], _ring[0]) < MinPointSpacing)
            _ring.RemoveAt(_ring.Count - 1);
        return _ring.Count >= 3;
    }

    private void AddFace(bool outer)
    {
        // Reversed, because the triangulation wants a solid ring clockwise to face the camera.
        var begin = faceVertexBuffer.Count;
        for (var i = _ring.Count - 1; i >= 0; i--)
        {
            var local = _ring[i];
            faceVertexBuffer.Add(new Vector3(local, 0f));
            faceUvBuffer.Add((local + _position - _offset) / _size);
        }

        // A hole is left to the walls: the face is drawn across it.
        if (!outer)
            return;
        var first = faceIndexBuffer.Count;
        Triangulate.Execute(faceVertexBuffer, begin, faceVertexBuffer.Count, faceIndexBuffer);
        DropDegenerateTriangles(first);
    }

    private void DropDegenerateTriangles(int first)
    {
        var kept = first;
        for (var t = first; t < faceIndexBuffer.Count; t += 3)
        {
            var a = faceVertexBuffer[faceIndexBuffer[t]];
            var b = faceVertexBuffer[faceIndexBuffer[t + 1]];
            var c = faceVertexBuffer[faceIndexBuffer[t + 2]];
            // The face lies in z = 0, so the cross product is along z; toward the camera it is negative.
            if (Vector3.Cross(b - a, c - a).Z > -MinDoubledArea)
                continue;
            faceIndexBuffer[kept] = faceIndexBuffer[t];
            faceIndexBuffer[kept + 1] = faceIndexBuffer[t + 1];
            faceIndexBuffer[kept + 2] = faceIndexBuffer[t + 2];
            kept += 3;
        }

        faceIndexBuffer.RemoveRange(kept, faceIndexBuffer.Count - kept);
    }

    // A wall quad for each ring edge, wound so that it faces away from the solid: outwards around an outer ring,
    // into the hole around a hole.
    private void AddWalls()
    {
        var ringStart = edgeVertexBuffer.Count;
        for (var i = 0; i < _ring.Count; i++)
        {
            var cur0 = edgeVertexBuffer.Count;
            edgeVertexBuffer.Add(new Vector3(_ring[i], 0f));
            edgeVertexBuffer.Add(new Vector3(_ring[i], WallDepth));
            var cur1 = cur0 + 1;
            var next0 = i == _ring.Count - 1 ? ringStart : cur0 + 2;
            var next1 = next0 + 1;
            edgeIndexBuffer.AddRange([next0, cur1, cur0, next1, cur1, next0]);
        }
    }
}
