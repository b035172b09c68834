namespace Carom.Clipper;

/// <summary>
/// The face in a level: it draws <see cref="FaceMesh"/> on <see cref="faceTransform"/>, collides with
/// <see cref="EdgeMesh"/> through <see cref="meshCollider"/>, and lays a line along every cut. The face, the
/// collider and the cube share one place and are neither turned nor scaled.
/// </summary>
public sealed partial class DestructibleCube : Component
{
    /// <summary>Holds the renderer of the face.</summary>
    public Transform? faceTransform;

    /// <summary>One outline along a cut; its points are laid relative to the cube.</summary>
    public Template? explosionEdgePrefab;

    public MeshCollider? meshCollider;

    /// <summary>The line along what is left of the face's first rectangle, so that it is inked like any block.</summary>
    public Template? rimPrefab;

    private readonly List<LineRenderer> _allEdgeRenderers = [];
    private readonly List<LineRenderer> _rimRenderers = [];
    private readonly List<List<Vector3>> _rims = [];
    private readonly List<Vector3> _outlinePoints = [];

    /// <summary>The outlines shown now, one for each of <see cref="FinalEdges"/>.</summary>
    public IReadOnlyList<LineRenderer> EdgeRenderers => _allEdgeRenderers;

    /// <summary>The inked runs of the face's first rectangle that are left.</summary>
    public IReadOnlyList<LineRenderer> RimRenderers => _rimRenderers;

    protected override void Awake()
    {
        CreateShape(new Vector2(Transform.Position.X, Transform.Position.Y));
        if (faceTransform?.SceneObject.GetComponent<MeshRenderer>() is { } face)
        {
            face.mesh = _faceMesh;
            // The dirt repeats once a world unit, and the face's coordinates run 0 to 1 across it.
            face.properties.textureScale = tiling;
        }

        if (meshCollider?.SceneObject.GetComponent<MeshRenderer>() is { } walls)
            walls.mesh = _edgeMesh;
        if (meshCollider != null)
            meshCollider.SharedMesh = _edgeMesh;
    }

    protected override void LateUpdate()
    {
        if (!RebuildIfDirty())
            return;
        if (meshCollider != null)
            meshCollider.SharedMesh = _edgeMesh;
        LayOutlines();
        LayRims();
    }

    private void LayOutlines()
    {
        foreach (var line in _allEdgeRenderers)
            SceneObject.Destroy(line.SceneObject);
        _allEdgeRenderers.Clear();
        if (explosionEdgePrefab == null || _shape == null)
            return;
        foreach (var edge in _shape.FinalEdges)
        {
            var made = explosionEdgePrefab.Instantiate(Transform);
            made.Transform.LocalPosition = Vector3.Zero;
            if (made.GetComponent<LineRenderer>() is not { } line)
                continue;
            _shape.GetOutlinePoints(edge, _outlinePoints);
            line.useWorldSpace = false;
            line.loop = edge.closed;
            line.positions.Clear();
            line.positions.AddRange(_outlinePoints);
            _allEdgeRenderers.Add(line);
        }
    }

    private void LayRims()
    {
        foreach (var line in _rimRenderers)
            SceneObject.Destroy(line.SceneObject);
        _rimRenderers.Clear();
        if (rimPrefab == null || _shape == null)
            return;
        _shape.GetRims(_rims, out var whole);
        foreach (var rim in _rims)
        {
            var made = rimPrefab.Instantiate(Transform);
            made.Transform.LocalPosition = Vector3.Zero;
            if (made.GetComponent<LineRenderer>() is not { } line)
                continue;
            line.useWorldSpace = false;
            line.loop = whole;
            line.positions.Clear();
            line.positions.AddRange(rim);
            _rimRenderers.Add(line);
        }
    }
}
