/*
 * Pins down the geometry helpers that cuts are built from: conversion between world units and
 * integer millionths, blast circles, distances to a line and rounded boards. The direction in
 * which points run matters as much as their positions, so several tests check the sign of an area
 * or the exact order.
 */
using Carom.Clipper;
using Clipper2Lib;

namespace Carom.Tests.Game.LevelObjects;

public class FixedPointTests
{
    /// <summary>
    /// Scaling 0.0000015 gives 1.5, which becomes 1, and its negative becomes -1 where rounding
    /// down would give -2. Anything smaller than a millionth becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0L, 0L)]
    [InlineData(4.5f, -2.5f, 4_500_000L, -2_500_000L)]
    [InlineData(-3.94f, 7f, -3_940_000L, 7_000_000L)]
    [InlineData(0.0000015f, -0.0000015f, 1L, -1L)]
    [InlineData(1e-7f, -1e-7f, 0L, 0L)]
    public void World_points_become_millionths_truncated_toward_zero(float x, float y, long fixedX, long fixedY)
    {
        var point = VectorEx.ToVector2i(new Vector2(x, y));
        Assert.Equal(new Point64(fixedX, fixedY), point);
        Assert.Equal(point, VectorEx.ToVector2i(new Vector3(x, y, -2)));
    }

    [Fact]
    public void Points_survive_the_round_trip()
    {
        var random = new Random(7);
        for (var i = 0; i < 1000; i++)
        {
            // Half units, where face edges lie, come back exact; any other point within two millionths.
            var half = new Vector2(random.Next(-30, 30) / 2f, random.Next(-30, 30) / 2f);
            // Halves are exact in a float and whole when scaled by a million, so nothing is cut
            // off on the way.
            Assert.Equal(half, VectorEx.ToVector2f(VectorEx.ToVector2i(half)));

            var any = new Vector2((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 20 - 10));
            var back = VectorEx.ToVector3f(VectorEx.ToVector2i(any));
            // Truncation loses up to a unit on each axis, about 1.41 millionths along the
            // diagonal, and float precision takes some of the rest.
            Assert.True(Vector2.Distance(any, new Vector2(back.X, back.Y)) < 2e-6, $"{any} came back as {back}");
            Assert.Equal(0, back.Z);
        }
    }

    [Fact]
    public void Lists_convert_in_either_order_and_close_on_their_first_point()
    {
        Vector2[] world = [new(1, 2), new(3, 4), new(-5, 0.5f)];
        var points = VectorEx.ToVector2iList(world, closed: false, inverse: false);
        Assert.Equal(world, VectorEx.ToVector2List(points, closed: false, inverse: false));

        var reversedClosed = VectorEx.ToVector2Array(points, closed: true, inverse: true);
        // Reversing comes first and closing second, so the repeated point is the last of the
        // input, world[2], and not world[0].
        Assert.Equal([world[2], world[1], world[0], world[2]], reversedClosed);
        Assert.Equal(new Vector3(-5, 0.5f, 0), VectorEx.ToVector3Array(points, closed: true, inverse: true)[^1]);
        Assert.Equal(points[0], VectorEx.ToVector2iList(world, closed: true, inverse: false)[^1]);
    }

    [Fact]
    public void A_default_blast_at_the_origin_is_a_clockwise_twenty_gon_from_straight_below()
    {
        var circle = new CircleClipper().GetVertices(Vector2.Zero);

        Assert.Equal(20, circle.Count);
        Assert.Equal(new Point64(0, -1_000_000), circle[0]);
        // Truncation and single precision each cost up to a unit.
        var second = -108f * MathF.PI / 180f;
        Assert.Equal(MathF.Cos(second) * 1_000_000, circle[1].X, 2.0);
        Assert.Equal(MathF.Sin(second) * 1_000_000, circle[1].Y, 2.0);
        Assert.True(Clipper2Lib.Clipper.Area(circle) < 0);
    }

    [Fact]
    public void A_blast_lies_on_its_radius_around_its_centre()
    {
        var centre = new Vector2(2.5f, -1.25f);
        var circle = new CircleClipper { radius = 1.25f, segmentCount = 24 }.GetVertices(centre);

        Assert.Equal(24, circle.Count);
        Assert.All(circle, p => Assert.Equal(1.25, Vector2.Distance(VectorEx.ToVector2f(p), centre), 1e-5));
    }

    [Fact]
    public void A_line_measures_distances_the_same_in_world_and_fixed_point()
    {
        var world = new Line(new Vector2(0, 1), new Vector2(2, 3));
        var fixedPoint = new Line(new Point64(0, 1_000_000), new Point64(2_000_000, 3_000_000));

        Assert.Equal(45, world.angle, 1e-9);
        Assert.Equal(0, fixedPoint.angle);
        // The line is y = x + 1, and (1, 0) lies 2 / √2 = √2 from it.
        Assert.Equal(Math.Sqrt(2), world.GetDistance(new Vector2(1, 0)), 1e-6);
        Assert.Equal(Math.Sqrt(2) * 1_000_000, fixedPoint.GetDistance(new Point64(1_000_000, 0)), 1e-3);
    }

    [Fact]
    public void A_rounded_board_runs_counter_clockwise_round_its_four_corners()
    {
        var board = VectorEx.GenerateBoardVertices(4, 2, 0.5f, 4);

        // Four segments make five points per corner, 20 in all. The arcs are centred on (±2, ±1),
        // so the board reaches 2.5 across; points 14 and 15 end the third corner and begin the
        // fourth, with the straight bottom side between them.
        Assert.Equal(20, board.Count);
        Assert.Equal(new Vector2(2.5f, 1), board[0]);
        Assert.Equal(new Vector2(-2, -1.5f), board[14]);
        Assert.Equal(new Vector2(2, -1.5f), board[15]);
        Assert.True(Clipper2Lib.Clipper.Area(VectorEx.GenerateBoardPolygons(4, 2, 0.5f, 4)) > 0);
    }
}
