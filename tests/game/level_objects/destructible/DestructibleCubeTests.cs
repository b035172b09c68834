/*
 * Cuts circles out of destructible faces and checks when their meshes are rebuilt and what is
 * left. Clip only marks a face as changed; RebuildIfDirty does the work, and returns true once for
 * all the cuts made since the last rebuild. The second test reaches the faces through the bench
 * piece instead, which clips every face in its list.
 */
using Carom.Clipper;

namespace Carom.Tests.Game.LevelObjects;

public class DestructibleCubeTests
{
    [Fact]
    public void Blasts_in_one_frame_share_one_rebuild_of_both_meshes()
    {
        var cube = new DestructibleCube { tiling = new Vector2(4, 2) };
        cube.CreateShape(new Vector2(1, -2.5f));
        Assert.True(cube.RebuildIfDirty());
        Assert.False(cube.RebuildIfDirty());
        // An uncut face is a plain rectangle, so it has four corners and no cut edges.
        Assert.Equal(4, cube.FaceMesh.Vertices.Count);
        Assert.Empty(cube.FinalEdges);

        cube.Clip(ShapeChecks.Circle(new Vector2(3, -2.5f), 1));
        // The face spans x from -1 to 3, so the two circles bite opposite ends without meeting and
        // leave two separate edges.
        cube.Clip(ShapeChecks.Circle(new Vector2(-1, -2.5f), 1));
        var version = cube.EdgeMesh.Version;
        Assert.True(cube.RebuildIfDirty());
        Assert.False(cube.RebuildIfDirty());

        Assert.Equal(2, cube.FinalEdges.Count);
        Assert.NotEqual(version, cube.EdgeMesh.Version);
        Assert.Equal(cube.Shape!.edgeIndexBuffer, cube.EdgeMesh.Triangles);
        Assert.Equal(cube.Shape.faceVertexBuffer, cube.FaceMesh.Vertices);
        Assert.Equal(cube.Shape.faceUvBuffer, cube.FaceMesh.Uvs);
    }

    [Fact]
    public void The_bench_piece_bites_every_listed_face_around_its_clip_shape_wherever_that_stands()
    {
        var faces = new[] { new Vector2(0, 0), new Vector2(0, 3) }.Select(centre =>
        {
            var cube = new SceneObject("Face").With<DestructibleCube>(face => face.tiling = new Vector2(4, 2))
                .GetComponent<DestructibleCube>()!;
            cube.CreateShape(centre);
            // This uses up the rebuild that CreateShape asks for, so a later true can only come
            // from ClipAll.
            cube.RebuildIfDirty();
            return cube;
        }).ToList();
        var shape = new SceneObject("Clip shape").With<CircleClipper>(circle => circle.radius = 0.8f);
        shape.Transform.Position = new Vector3(2, 0, 0);
        var bench = new SceneObject("Bench").With<DestructibleExampe>(piece =>
        {
            piece.destructibleCubes = faces;
            piece.clipper = shape.GetComponent<CircleClipper>();
        }).GetComponent<DestructibleExampe>()!;

        bench.ClipAll();

        Assert.True(faces[0].RebuildIfDirty());
        var bite = Assert.Single(faces[0].FinalEdges);
        // The circle at x = 2 with radius 0.8 reaches in to 1.2, and the face ends at 2; 1.19
        // leaves room for rounding.
        Assert.All(bite.polygon, point => Assert.InRange(VectorEx.ToVector2f(point).X, 1.19f, 2));
        // The other face lies out of reach: it is rebuilt, as every clip asks, and left whole.
        Assert.True(faces[1].RebuildIfDirty());
        Assert.Empty(faces[1].FinalEdges);
    }
}
