using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>
/// Triangles that are solid from the front only: the side from which a triangle's corners run clockwise, as the
/// renderer draws it. Triangles too thin to have a side are left out. Give it a new mesh, or change the mesh and
/// call <see cref="Collider.Refresh"/>, to rebuild it; whatever rests on it stays in contact.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Twice the area below which a triangle is dropped as having no side.</summary>
    private const float MinDoubleArea = 1e-7f;

    private Mesh? _mesh;
    private int _builtVersion = -1;

    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Refresh();
        }
    }

    /// <summary>Triangles in the last build.</summary>
    public int TriangleCount { get; private set; }

    internal override void MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> into)
    {
        TriangleCount = 0;
        _builtVersion = _mesh?.Version ?? -1;
        if (_mesh == null)
            return;
        var source = _mesh.Vertices;
        var vertices = new Vector3[source.Count];
        for (var index = 0; index < vertices.Length; index++)
            vertices[index] = offset + Vector3.Transform(source[index] * scale, turn);

        var triangles = _mesh.Triangles;
        var kept = new List<int>(triangles.Count);
        // A mirrored scale turns the winding over; turn it back so that the front stays the front.
        var mirrored = scale.X * scale.Y * scale.Z < 0;
        for (var index = 0; index + 2 < triangles.Count; index += 3)
        {
            var (a, b, c) = (triangles[index], triangles[index + 1], triangles[index + 2]);
            var doubleArea = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]).Length();
            if (doubleArea < MinDoubleArea)
                continue;
            // Our clockwise front, in left-handed space, is the side the library's triangles face already.
            if (mirrored)
                kept.AddRange([a, c, b]);
            else
                kept.AddRange([a, b, c]);
        }

        if (kept.Count == 0)
            return;
        var mesh = TriangleMesh.Create<Vector3>(vertices, kept.ToArray(), ignoreDegenerated: true);
        foreach (var triangle in TriangleShape.CreateAllShapes(mesh))
            into.Add(triangle);
        TriangleCount = kept.Count / 3;
    }

    internal override int Geometry(Vector3 scale) => HashCode.Combine(_mesh, _mesh?.Version == _builtVersion, scale);
}
