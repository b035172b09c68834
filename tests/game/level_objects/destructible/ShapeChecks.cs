using Carom.Clipper;
using Clipper2Lib;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>What must hold of any rebuilt face, however it was cut.</summary>
internal static class ShapeChecks
{
    // The physics refuses a triangle whose doubled area is under about 1e-6; demand ten times that.
    private const double ColliderSafeDoubledArea = 1e-5;

    private const double Scale = 1_000_000.0;

    /// <summary>Area of the solid: outer rings less their holes.</summary>
    public static double NetArea(DestructibleShape shape) =>
        shape.Polygons.Sum(p => Clipper2Lib.Clipper.Area(p)) / (Scale * Scale);

    /// <summary>Area inside the outer rings alone, which the front covers (it is drawn across holes).</summary>
    public static double OuterArea(DestructibleShape shape) =>
        shape.Polygons.Select(p => Clipper2Lib.Clipper.Area(p)).Where(a => a > 0).Sum() / (Scale * Scale);

    /// <summary>
    /// Checks both meshes for triangles that the physics would refuse or that face the wrong way, and returns the
    /// area that the front draws and the volume that the walls enclose.
    /// </summary>
    public static (double FaceArea, double WallVolume) Measure(DestructibleShape shape)
    {
        var faceArea = 0.0;
        foreach (var (a, b, c) in Triangles(shape.faceVertexBuffer, shape.faceIndexBuffer))
        {
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() >= ColliderSafeDoubledArea, $"degenerate face triangle {a} {b} {c}");

            // The camera looks along +z, so a front that faces it has its normal along -z.
            Assert.True(cross.Z < 0, $"face triangle {a} {b} {c} faces away from the camera");
            faceArea += -cross.Z / 2.0;
        }

        // Over walls that all face out of the solid, the flux of the field (x, 0, 0) is the volume they enclose; one
        // wall wound the wrong way, or one missing, shows as a difference.
        var wallVolume = 0.0;
        foreach (var (a, b, c) in Triangles(shape.edgeVertexBuffer, shape.edgeIndexBuffer))
        {
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() >= ColliderSafeDoubledArea, $"degenerate wall triangle {a} {b} {c}");
            wallVolume += (a.X + b.X + c.X) / 3.0 * cross.X / 2.0;
        }

        return (faceArea, wallVolume);
    }

    /// <summary>Rebuilds the shape and checks its data against the polygons it came from.</summary>
    public static void RebuildAndCheck(DestructibleShape shape, double tolerance = 1e-3)
    {
        shape.Rebuild();
        var (faceArea, wallVolume) = Measure(shape);
        Assert.Equal(OuterArea(shape), faceArea, tolerance);
        Assert.Equal(DestructibleShape.WallDepth * NetArea(shape), wallVolume, tolerance * DestructibleShape.WallDepth);
    }

    /// <summary>A circle centred outside the face's rectangle, near enough to bite it.</summary>
    public static Vector2 CentreOutside(Random random, Vector2 tiling, float radius)
    {
        while (true)
        {
            var centre = CentreOver(random, tiling, radius);
            if (MathF.Abs(centre.X) > tiling.X / 2f || MathF.Abs(centre.Y) > tiling.Y / 2f)
                return centre;
        }
    }

    /// <summary>A centre anywhere over the face, or out beyond it by up to a radius.</summary>
    public static Vector2 CentreOver(Random random, Vector2 tiling, float radius)
    {
        var reach = tiling / 2f + new Vector2(radius);
        return new Vector2(
            (float)(random.NextDouble() * 2 - 1) * reach.X,
            (float)(random.NextDouble() * 2 - 1) * reach.Y);
    }

    public static Path64 Circle(Vector2 centre, float radius) =>
        new CircleClipper { radius = radius }.GetVertices(centre);

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(List<Vector3> vertices, List<int> indices)
    {
        Assert.Equal(0, indices.Count % 3);
        for (var t = 0; t < indices.Count; t += 3)
            yield return (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
    }
}
