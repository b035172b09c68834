using Clipper2Lib;

namespace Carom.Clipper;

/// <summary>
/// A destructible face: a rectangle of terrain at its object's position, unrotated and unscaled, that rocket blasts
/// cut holes in. This part holds the shape and its meshes; clips made in one frame share a single rebuild.
/// </summary>
public sealed partial class DestructibleCube
{
    /// <summary>The face's width and height in whole world units.</summary>
    public Vector2 tiling = Vector2.One;

    private readonly Mesh _faceMesh = new();
    private readonly Mesh _edgeMesh = new();
    private DestructibleShape? _shape;

    /// <summary>What the face draws: its front, triangulated ring by ring.</summary>
    public Mesh FaceMesh => _faceMesh;

    /// <summary>The walls along every ring, drawn and used as the face's collider.</summary>
    public Mesh EdgeMesh => _edgeMesh;

    /// <summary>The outlines along the cuts, as of the last rebuild.</summary>
    public IReadOnlyList<PolygonEdge> FinalEdges => _shape?.FinalEdges ?? [];

    public DestructibleShape? Shape => _shape;

    /// <summary>Makes the uncut shape around the face's world position; the first rebuild follows.</summary>
    public void CreateShape(Vector2 position) => _shape = new DestructibleShape(position, tiling);

    /// <summary>Takes a polygon, in world fixed point, out of the face.</summary>
    public void Clip(Path64 clipPolygon) => _shape?.Clip(clipPolygon);

    /// <summary>
    /// Rebuilds both meshes when the shape has changed. True when it did, so that the collider is rebuilt from
    /// <see cref="EdgeMesh"/> and the outlines are laid again.
    /// </summary>
    public bool RebuildIfDirty()
    {
        if (_shape is not { Dirty: true })
            return false;
        _shape.Rebuild();
        _shape.CopyFaceTo(_faceMesh);
        _shape.CopyEdgeTo(_edgeMesh);
        return true;
    }
}
