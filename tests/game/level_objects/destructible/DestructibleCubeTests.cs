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
        Assert.Equal(4, cube.FaceMesh.Vertices.Count);
        Assert.Empty(cube.FinalEdges);

        cube.Clip(ShapeChecks.Circle(new Vector2(3, -2.5f), 1));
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
}
