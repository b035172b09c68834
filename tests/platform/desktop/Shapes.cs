namespace Carom.Tests.Platform.Desktop;

/// <summary>Small closed meshes for the renderer's tests.</summary>
internal static class Shapes
{
    /// <summary>A ball about the origin, its triangles clockwise from outside.</summary>
    /// <param name="glow">Vertices take no shade, so the whole ball shows its plain colour.</param>
    public static Mesh Sphere(float radius, bool glow, int rings = 16, int segments = 24)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var theta = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var phi = 2 * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta),
                    MathF.Sin(theta) * MathF.Sin(phi));
                normals.Add(normal);
                vertices.Add(normal * radius);
            }
        }

        var triangles = new List<int>();
        for (var ring = 0; ring < rings; ring++)
        {
            for (var segment = 0; segment < segments; segment++)
            {
                var a = ring * (segments + 1) + segment;
                var b = a + segments + 1;
                AddOutward(vertices, triangles, a, b, a + 1);
                AddOutward(vertices, triangles, a + 1, b, b + 1);
            }
        }

        var mesh = new Mesh();
        mesh.SetVertices(vertices);
        mesh.SetNormals(normals);
        mesh.SetTriangles(triangles);
        mesh.SetColors([.. vertices.Select(_ => new Color(1, 1, 1, glow ? 0 : 1))]);
        return mesh;
    }

    private static void AddOutward(List<Vector3> vertices, List<int> triangles, int a, int b, int c)
    {
        var (pa, pb, pc) = (vertices[a], vertices[b], vertices[c]);
        // In a left-handed space this cross product points out of a clockwise triangle's front.
        var front = Vector3.Cross(pb - pa, pc - pa);
        if (front.LengthSquared() < 1e-12f)
            return;
        if (Vector3.Dot(front, pa + pb + pc) < 0)
            (b, c) = (c, b);
        triangles.AddRange([a, b, c]);
    }
}
