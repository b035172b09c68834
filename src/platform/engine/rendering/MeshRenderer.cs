/*
 * Turns a mesh and a material into draw list entries along one of two paths. RenderSystem asks
 * TryGetBounds first, which brings _shape up to date with the mesh, and then calls Draw if the box
 * is in view. Draw hands a toon mesh over whole with its placement, while DrawFlat projects the
 * triangles itself and sizes the texture by what TryGetBounds left in _shape.
 */
namespace Carom.Engine;

/// <summary>
/// Draws a mesh on this object: as a toon solid when its material says so, otherwise as flat triangles in the order
/// of the mesh, coloured by the material and the vertex colours and textured by the material's picture.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh;
    public Material? material;

    private readonly Matrix4x4[] _placement = new Matrix4x4[1];
    private readonly MaterialOverride _override = new();
    private readonly MeshShape _shape = new();

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        bounds = default;
        if (mesh == null || material == null || mesh.Triangles.Count == 0)
            return false;
        _shape.Update(mesh);
        bounds = _shape.Bounds.Transformed(Transform.LocalToWorld);
        return true;
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        if (mesh == null || material == null)
            return;
        if (material.Toon)
        {
            _placement[0] = Transform.LocalToWorld;
            list.AddSolid(mesh, _override.Resolve(material, properties), _placement);
            return;
        }

        DrawFlat(list, view, mesh, material);
    }

    private void DrawFlat(DrawList list, in RenderView view, Mesh flat, Material paint)
    {
        var toScreen = Transform.LocalToWorld * view.WorldToScreen;
        var color = properties.ColorOf(paint);
        var scale = properties.ScaleOf(paint);
        var offset = properties.OffsetOf(paint);
        var texture = paint.Texture;
        var vertices = flat.Vertices;
        var uvs = flat.Uvs;
        var colors = flat.Colors;
        // A list whose length differs from the vertices counts as missing, so Corner can use one
        // index for all three lists.
        var hasUvs = uvs.Count == vertices.Count;
        var hasColors = colors.Count == vertices.Count;
        var plainTint = DrawVertex.Pack(color, paint.Additive);

        list.BeginShape(texture, texture == null ? 0 : Detail(toScreen, texture, scale), repeats: true);
        var triangles = flat.Triangles;
        // One or two indices left over at the end are ignored: 7 indices give two triangles.
        for (var index = 0; index + 2 < triangles.Count; index += 3)
        {
            list.AddTriangle(Corner(triangles[index]), Corner(triangles[index + 1]), Corner(triangles[index + 2]));
        }

        DrawVertex Corner(int vertex)
        {
            var at = Vector3.Transform(vertices[vertex], toScreen);
            var uv = hasUvs ? uvs[vertex] * scale + offset : Vector2.Zero;
            var tint = hasColors ? DrawVertex.Pack(color * colors[vertex], paint.Additive) : plainTint;
            return new(new(at.X, at.Y), uv, tint);
        }
    }

    /// <summary>
    /// Finds how many pixels one unit of the picture covers: at 50 pixels a mesh unit, 4 mesh units
    /// a texture, a scale of 2 and a picture 64 wide, 50 * (4 / 2) / 64 is about 1.56. The larger
    /// axis wins, so a stretched picture gets enough detail both ways.
    /// </summary>
    private float Detail(in Matrix4x4 toScreen, Sprite texture, Vector2 scale)
    {
        var pixels = PixelsPerUnitOf(RenderView.Flatten(toScreen));
        // A mirrored scale counts by its size, and the floor keeps a scale of 0 from dividing by
        // zero.
        var perTexture = _shape.UnitsPerTexture / Vector2.Max(Vector2.Abs(scale), new(1e-6f));
        var perSvgUnit = pixels * perTexture / texture.Size;
        return MathF.Max(perSvgUnit.X, perSvgUnit.Y);
    }
}
