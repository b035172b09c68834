/*
 * Exercises DestructibleShape without a level: cuts go in through Clip, and Rebuild turns the
 * remaining polygons into face, wall and outline data. Polygons are in world coordinates in
 * millionths of a unit, while the mesh vertices are relative to the face's position. Apart from
 * the fresh-face tests, the shapes sit at the origin with a 4 by 1 tiling, which the border check
 * relies on. ShapeChecks supplies the circles and compares the meshes with the polygons.
 */
using Carom.Clipper;
using Clipper2Lib;

namespace Carom.Tests.Game.LevelObjects;

public class DestructibleShapeTests
{
    private static readonly Vector2 Tiling = new(4, 1);

    [Fact]
    public void A_fresh_face_is_its_rectangle_and_nothing_is_outlined()
    {
        var shape = new DestructibleShape(new Vector2(5, 3), new Vector2(2, 1));
        shape.Rebuild();

        // Centre (5, 3) and size (2, 1) give x from 4 to 6 and y from 2.5 to 3.5. The ring runs
        // counter-clockwise, which gives an outer ring its positive area.
        Assert.Equal([[new(6_000_000, 2_500_000), new(6_000_000, 3_500_000), new(4_000_000, 3_500_000),
            new(4_000_000, 2_500_000)]], shape.Polygons);
        // The same corners less the position, in reverse order: (4, 2.5) becomes (-1, -0.5). The
        // clockwise order makes both triangles face the camera.
        Assert.Equal([new(-1, -0.5f, 0), new(-1, 0.5f, 0), new(1, 0.5f, 0), new(1, -0.5f, 0)], shape.faceVertexBuffer);
        Assert.Equal([0, 1, 2, 0, 2, 3], shape.faceIndexBuffer);

        // The texture is anchored to the world, so a cut face keeps its pattern in place.
        Assert.Equal(new Vector2(2.5f, 3), shape.faceUvBuffer[0]);
        // Four corners, each at the front and the back, make 8 vertices; four walls of two
        // triangles make 24 indices.
        Assert.Equal(8, shape.edgeVertexBuffer.Count);
        Assert.Equal(8 * 3, shape.edgeIndexBuffer.Count);
        Assert.Empty(shape.FinalEdges);
        Assert.False(shape.Dirty);
    }

    [Fact]
    public void Every_wall_of_a_fresh_face_faces_out()
    {
        // Mesh triangles are one-sided: a wall that faces in lets a body through from outside.
        var shape = new DestructibleShape(new Vector2(5, 3), new Vector2(2, 1));
        shape.Rebuild();

        var vertices = shape.edgeVertexBuffer;
        var indices = shape.edgeIndexBuffer;
        for (var t = 0; t < indices.Count; t += 3)
        {
            var (a, b, c) = (vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var centre = (a + b + c) / 3f;
            Assert.Equal(0, normal.Z, 1e-6);
            // The vertices are relative to the face's centre, so on a rectangle a wall's own
            // midpoint points outward and must agree with its normal.
            Assert.True(Vector2.Dot(new Vector2(normal.X, normal.Y), new Vector2(centre.X, centre.Y)) > 0);
        }
    }

    [Fact]
    public void A_bite_out_of_any_side_or_corner_gives_one_outline_from_border_to_border()
    {
        // Where a ring's list of points begins is the clipping's choice; eight places around the face make sure that
        // some bite spans the start of its list, whose run then wraps past the list's end.
        var wrapped = false;
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            // The centres lie on an ellipse just larger than the half size of 2 by 0.5. For k = 2
            // the centre is (0, 0.7), and a radius of 0.45 reaches down to y = 0.25, well inside
            // the top side.
            var centre = new Vector2(MathF.Cos(angle) * 2.2f, MathF.Sin(angle) * 0.7f);
            var shape = new DestructibleShape(Vector2.Zero, Tiling);
            shape.Clip(ShapeChecks.Circle(centre, 0.45f));
            shape.Rebuild();

            var outline = Assert.Single(shape.FinalEdges).polygon;
            Assert.True(OnBorder(outline[0]) && OnBorder(outline[^1]), $"bite {k} ends inside the face");
            // An inner point on the border would mean that the outline also follows an uncut side.
            Assert.All(outline.Skip(1).SkipLast(1), p => Assert.False(OnBorder(p)));
            Assert.Equal(outline.Count, outline.Distinct().Count());
            // A first point off the border belongs to the cut, so this ring's list begins in the
            // middle of the bite.
            wrapped |= !OnBorder(shape.Polygons[0][0]);
        }

        Assert.True(wrapped);
    }

    [Fact]
    public void A_hole_is_outlined_and_walled_but_the_front_is_drawn_across_it()
    {
        var shape = new DestructibleShape(Vector2.Zero, Tiling);
        shape.Clip(ShapeChecks.Circle(Vector2.Zero, 0.3f));
        ShapeChecks.RebuildAndCheck(shape);

        Assert.Equal(2, shape.Polygons.Count);
        var outline = Assert.Single(shape.FinalEdges);
        // A hole has no border to end on, so its outline repeats the first point: 20 corners and
        // one more make 21.
        Assert.Equal(outline.polygon[0], outline.polygon[^1]);
        Assert.Equal(21, outline.polygon.Count);
        // The front still measures the full 4 by 1, while the walls below count the 4 outer
        // corners and the 20 of the hole, each at front and back.
        Assert.Equal(4.0, ShapeChecks.Measure(shape).FaceArea, 1e-4);
        Assert.Equal((4 + 20) * 2, shape.edgeVertexBuffer.Count);
    }

    /// <summary>
    /// Sizes are chosen against sides at x = ±2 and y = ±0.5. The sliver circle reaches down to 2.5
    /// - 2.99999 = -0.49999, leaving ten millionths; the two circles that meet both reach y =
    /// -0.4999. The eight circles of the island overlap in a ring but stop about 0.1 short of the
    /// middle.
    /// </summary>
    public static TheoryData<string, Path64[]> AwkwardCuts => new()
    {
        { "splits the face in two", [ShapeChecks.Circle(new(0, 1.5f), 2.2f)] },
        { "leaves a sliver", [ShapeChecks.Circle(new(0, 2.5f), 2.99999f)] },
        { "leaves a sliver thinner than a hair", [Rectangle(-3, -0.499999f, 3, 1)] },
        { "meets an earlier cut at a point", [ShapeChecks.Circle(new(0, 1.5f), 1.9999f), ShapeChecks.Circle(new(0, -1.5f), 1.0001f)] },
        { "just touches an edge", [ShapeChecks.Circle(new(0, 1.5f), 1)] },
        { "shares a stretch of an edge", [Rectangle(-1, 0.5f, 1, 1.5f)] },
        { "takes a corner square", [Rectangle(1.5f, 0, 3, 1)] },
        { "bites where it bit before", [ShapeChecks.Circle(new(2, 0.5f), 0.8f), ShapeChecks.Circle(new(2, 0.5f), 0.8f)] },
        { "misses", [ShapeChecks.Circle(new(10, 10), 1)] },
        { "removes the whole face", [ShapeChecks.Circle(new(3, 0), 10)] },
        { "cuts what is left of a removed face", [ShapeChecks.Circle(new(0, 0), 5), ShapeChecks.Circle(new(0, 0), 1)] },
        { "leaves an island", [.. Enumerable.Range(0, 8).Select(k => ShapeChecks.Circle(Around(k, 0.35f), 0.25f))] },
    };

    [Theory]
    [MemberData(nameof(AwkwardCuts))]
    public void Awkward_cuts_do_no_harm(string cut, Path64[] clips)
    {
        var shape = new DestructibleShape(Vector2.Zero, Tiling);
        foreach (var clip in clips)
            shape.Clip(clip);
        // All the clips go in before this single rebuild, so later cuts also work on whatever
        // slivers the earlier ones left.
        ShapeChecks.RebuildAndCheck(shape);
        Assert.True(ShapeChecks.NetArea(shape) >= 0, cut);
    }

    [Fact]
    public void Cuts_wait_for_one_rebuild_and_a_removed_face_leaves_nothing()
    {
        var shape = new DestructibleShape(Vector2.Zero, Tiling);
        shape.Rebuild();
        shape.Clip(ShapeChecks.Circle(new(-2, 0), 1));
        shape.Clip(ShapeChecks.Circle(new(2, 0), 10));
        Assert.True(shape.Dirty);
        // The buffers still hold the uncut face's 8 wall vertices, because only Rebuild replaces
        // them.
        Assert.Equal(8, shape.edgeVertexBuffer.Count);

        shape.Rebuild();
        Assert.Empty(shape.Polygons);
        Assert.Empty(shape.faceVertexBuffer);
        Assert.Empty(shape.faceIndexBuffer);
        Assert.Empty(shape.edgeIndexBuffer);
        Assert.Empty(shape.FinalEdges);
    }

    /// <summary>
    /// Exact comparison works because the sides of a 4 by 1 face at the origin fall on whole
    /// millionths; another size or position would need other numbers.
    /// </summary>
    private static bool OnBorder(Point64 p) =>
        Math.Abs(p.X) == 2_000_000 || Math.Abs(p.Y) == 500_000;

    /// <summary>
    /// Runs counter-clockwise, the opposite way to the blast circles, so the cuts are tried in both
    /// directions.
    /// </summary>
    private static Path64 Rectangle(float left, float bottom, float right, float top) =>
        VectorEx.ToVector2iList([new(left, bottom), new(right, bottom), new(right, top), new(left, top)], false, false);

    private static Vector2 Around(int k, float distance) =>
        new(MathF.Cos(k * MathF.PI / 4f) * distance, MathF.Sin(k * MathF.PI / 4f) * distance);
}
