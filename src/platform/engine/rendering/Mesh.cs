namespace Carom.Engine;

/// <summary>
/// Triangles, clockwise from the front. Only the vertices and triangles are needed; every other list is either empty
/// or has an entry for each vertex. The setters copy, and reuse the mesh's storage.
/// </summary>
public sealed class Mesh
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight> _boneWeights = [];
    private readonly List<float> _outlineWidths = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices for each triangle.</summary>
    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>Texture coordinates: (0, 0) is the picture's bottom left corner and (1, 1) its top right.</summary>
    public IReadOnlyList<Vector2> Uvs => _uvs;

    public IReadOnlyList<Vector3> Normals => _normals;

    /// <summary>Under toon shading, alpha is how much shade a vertex takes: at 0 it glows, and is still opaque.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    public IReadOnlyList<BoneWeight> BoneWeights => _boneWeights;

    /// <summary>Each vertex's share of the material's outline width; 1 when the list is empty.</summary>
    public IReadOnlyList<float> OutlineWidths => _outlineWidths;

    /// <summary>Changes whenever the mesh does.</summary>
    public int Version { get; private set; }

    public void Clear()
    {
        _vertices.Clear();
        _triangles.Clear();
        _uvs.Clear();
        _normals.Clear();
        _colors.Clear();
        _boneWeights.Clear();
        _outlineWidths.Clear();
        Version++;
    }

    public void SetVertices(List<Vector3> vertices) => Replace(_vertices, vertices);

    public void SetTriangles(List<int> triangles) => Replace(_triangles, triangles);

    public void SetUvs(List<Vector2> uvs) => Replace(_uvs, uvs);

    public void SetNormals(List<Vector3> normals) => Replace(_normals, normals);

    public void SetColors(List<Color> colors) => Replace(_colors, colors);

    public void SetBoneWeights(List<BoneWeight> weights) => Replace(_boneWeights, weights);

    public void SetOutlineWidths(List<float> widths) => Replace(_outlineWidths, widths);

    private void Replace<T>(List<T> own, List<T> values)
    {
        own.Clear();
        own.AddRange(values);
        Version++;
    }
}
