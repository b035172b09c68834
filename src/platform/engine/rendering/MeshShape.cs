namespace Carom.Engine;

/// <summary>What a renderer remembers of a mesh between frames: its box and how large its texture lies on it.</summary>
internal sealed class MeshShape
{
    private Mesh? _mesh;
    private int _version = -1;

    public RenderBounds Bounds { get; private set; }

    /// <summary>Mesh units for one whole texture, along x and y.</summary>
    public Vector2 UnitsPerTexture { get; private set; } = Vector2.One;

    public void Update(Mesh mesh)
    {
        if (mesh == _mesh && mesh.Version == _version)
            return;
        _mesh = mesh;
        _version = mesh.Version;
        var vertices = mesh.Vertices;
        if (vertices.Count == 0)
        {
            Bounds = default;
            return;
        }

        var bounds = new RenderBounds(vertices[0], vertices[0]);
        for (var index = 1; index < vertices.Count; index++)
            bounds = bounds.Encapsulate(vertices[index]);
        Bounds = bounds;

        var uvs = mesh.Uvs;
        if (uvs.Count != vertices.Count)
            return;
        var (low, high) = (uvs[0], uvs[0]);
        foreach (var uv in uvs)
            (low, high) = (Vector2.Min(low, uv), Vector2.Max(high, uv));
        var spread = Vector2.Max(high - low, new(1e-6f));
        UnitsPerTexture = new Vector2(bounds.Size.X, bounds.Size.Y) / spread;
    }
}
