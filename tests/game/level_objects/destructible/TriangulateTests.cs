/*
 * Tests the triangulation of one ring held in a shared vertex buffer, and the two geometric
 * predicates beside it. Run puts unrelated vertices ahead of the ring, calls Triangulate.Execute
 * on the ring's range and returns both lists, so expected indices start at Begin. Rings are meant
 * to be clockwise, which makes their triangles face the camera.
 */
using Carom.Clipper;

namespace Carom.Tests.Game.LevelObjects;

public class TriangulateTests
{
    // Ten vertices of another ring stand first in the buffer, as they do when a face has several rings.
    private const int Begin = 10;

    /// <summary>
    /// Three points are emitted as they stand, even counter-clockwise, but with four the direction
    /// decides: the clockwise square gives two triangles and the counter-clockwise one none.
    /// </summary>
    public static TheoryData<string, Vector2[], int[]> Rings => new()
    {
        { "nothing", [], [] },
        { "a segment", [new(0, 0), new(1, 1)], [] },
        { "a triangle, either way round", [new(0, 0), new(1, 0), new(0, 1)], [10, 11, 12] },
        { "a clockwise square", [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], [10, 11, 12, 10, 12, 13] },
        { "a counter-clockwise square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], [] },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Small_rings_give_the_expected_triangles(string ring, Vector2[] points, int[] expected)
    {
        var (vertices, triangles) = Run(points);
        Assert.True(expected.SequenceEqual(triangles), $"{ring}: {string.Join(", ", triangles)}");
        // Triangles refer to the points already there; no vertex may be added.
        Assert.Equal(Begin + points.Length, vertices.Count);
    }

    [Fact]
    public void A_clockwise_comb_is_filled_exactly_with_front_facing_triangles()
    {
        // Teeth pointing up from a spine, walked clockwise: every notch is a reflex corner with vertices that block
        // its neighbours' ears.
        var comb = new List<Vector2> { new(0, 0) };
        // Each tooth adds four points, so with the two ends the comb has 2 + 12 * 4 = 50, which
        // must give 48 triangles.
        for (var tooth = 0; tooth < 12; tooth++)
        {
            comb.Add(new Vector2(2 * tooth, 3));
            comb.Add(new Vector2(2 * tooth + 1, 3));
            comb.Add(new Vector2(2 * tooth + 1, 1));
            comb.Add(new Vector2(2 * tooth + 2, 1));
        }

        comb.Add(new Vector2(24, 0));
        var (vertices, triangles) = Run([.. comb]);

        Assert.Equal((comb.Count - 2) * 3, triangles.Count);
        Assert.All(triangles, i => Assert.InRange(i, Begin, Begin + comb.Count - 1));
        var area = 0f;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var (a, b, c) = (vertices[triangles[t]], vertices[triangles[t + 1]], vertices[triangles[t + 2]]);
            var cross = Vector3.Cross(b - a, c - a).Z;
            // Zero is allowed because the notch floors all lie on y = 1, and three points in a
            // line make a flat triangle.
            Assert.True(cross <= 0, "a triangle faces away from the camera");
            area -= cross / 2;
        }

        // The spine is 24 by 1, and each of the twelve teeth is 1 by 2.
        Assert.Equal(24 + 12 * 2, area, 1e-4);
    }

    [Fact]
    public void Only_points_strictly_inside_count_and_collinear_corners_are_clockwise()
    {
        Vector2 a = new(0, 0), b = new(0, 2), c = new(2, 0);
        Assert.True(Triangulate.TriangleContainsPoint(a, b, c, new(0.5f, 0.5f)));
        Assert.True(Triangulate.TriangleContainsPoint(a, c, b, new(0.5f, 0.5f)));
        // The point (1, 1) lies on the side from b to c, and the next one is a corner; neither
        // counts as inside.
        Assert.False(Triangulate.TriangleContainsPoint(a, b, c, new(1, 1)));
        Assert.False(Triangulate.TriangleContainsPoint(a, b, c, b));
        Assert.False(Triangulate.TriangleContainsPoint(a, b, c, new(2, 2)));

        Assert.True(Triangulate.TriangleIsClockwise(a, b, c));
        Assert.False(Triangulate.TriangleIsClockwise(a, c, b));
        Assert.True(Triangulate.TriangleIsClockwise(a, new(1, 1), new(2, 2)));
    }

    private static (List<Vector3> Vertices, List<int> Triangles) Run(Vector2[] points)
    {
        // The filler lies far from every ring, so an index that forgot the offset would show up as
        // a wrong index or area.
        var vertices = Enumerable.Repeat(new Vector3(99, 99, 0), Begin).ToList();
        vertices.AddRange(points.Select(p => new Vector3(p, 0)));
        var triangles = new List<int>();
        // The end of the range is exclusive: the ring is the part of the buffer from Begin up to
        // the count.
        Triangulate.Execute(vertices, Begin, vertices.Count, triangles);
        return (vertices, triangles);
    }
}
