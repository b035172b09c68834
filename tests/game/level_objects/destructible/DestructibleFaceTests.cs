/*
 * Cuts destructible faces in small levels written as text and checks both what is drawn and what
 * holds bodies up. Each test lets the level settle, clips the face with a circle, then runs the
 * clock and looks at the collider, the outlines and the block that stood on top.
 */
using Carom.Blocks;
using Carom.Clipper;

namespace Carom.Tests.Game.LevelObjects;

public class DestructibleFaceTests
{
    [Fact]
    public void A_cut_rebuilds_the_face_collider_and_a_block_resting_there_falls_into_the_hole()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: destructible, at: [0, -1], size: [4, 2] }
              - { kind: grabbable, at: [0, 0.3], size: [0.5, 0.5] }
            """);
        var face = level.One<DestructibleCube>();
        var block = level.One<PinchedBlock>().Transform;
        level.Run(1);
        // The top of the face is at -1 + 2 / 2 = 0, so a block half a unit high rests with its
        // centre at 0.25.
        Assert.Equal(0.25f, block.Position.Y, 0.05f);
        Assert.Equal(-2, face.Transform.Position.Z);
        var collider = face.meshCollider!;
        var walls = collider.TriangleCount;
        Assert.Empty(face.EdgeRenderers);
        var rim = Assert.Single(face.RimRenderers);
        Assert.True(rim is { loop: true, PositionCount: 4 });

        face.Clip(new CircleClipper { radius = 1.25f }.GetVertices(Vector2.Zero));
        // Clip alone leaves the collider as it was; the new walls are there only after the next
        // step.
        Assert.Equal(walls, collider.TriangleCount);
        level.Step();

        Assert.True(collider.TriangleCount > walls);
        var outline = Assert.Single(face.EdgeRenderers);
        Assert.True(outline.PositionCount > 5);
        // The rim now runs round from one side of the bite to the other, and the cut is inked instead.
        rim = Assert.Single(face.RimRenderers);
        Assert.False(rim.loop);
        // Each line starts where the other ends, so together they close round what is left of the
        // face.
        Assert.Equal(outline.positions[^1], rim.positions[0]);
        Assert.Equal(outline.positions[0], rim.positions[^1]);
        level.Run(1.5f);
        Assert.True(block.Position.Y < -0.7f, $"the block stayed at {block.Position}");
    }

    [Fact]
    public void A_face_cut_right_through_lets_what_stood_on_it_fall_away()
    {
        using var level = new BlockLevel("""
              - { kind: enemy, at: [3.5, 4.5] }
              - { kind: destructible, at: [0, -1], size: [2, 1] }
              - { kind: grabbable, at: [0, -0.2], size: [0.5, 0.5] }
            """);
        var face = level.One<DestructibleCube>();
        var block = level.One<PinchedBlock>().Transform;
        level.Run(0.5f);

        // The corners lie about 1.12 from this centre, so a radius of 2 takes the whole face.
        face.Clip(new CircleClipper { radius = 2 }.GetVertices(new Vector2(0, -1)));
        level.Run(1);

        Assert.Equal(0, face.meshCollider!.TriangleCount);
        Assert.Empty(face.FaceMesh.Triangles);
        Assert.True(block.Position.Y < -3);
    }
}
