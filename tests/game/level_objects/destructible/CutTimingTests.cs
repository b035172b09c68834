using System.Diagnostics;
using Carom.Clipper;
using Xunit.Abstractions;

namespace Carom.Tests.Game.LevelObjects;

/// <summary>Prints what one blast costs on the largest face; a figure to read, never a pass mark.</summary>
public class CutTimingTests(ITestOutputHelper output)
{
    private const int Samples = 200;

    [Fact]
    [Trait("Category", "Measure")]
    public void One_blast_on_the_largest_face_after_twenty_others()
    {
        // A whole first pass lets the runtime settle on its optimised code, as it will have early in a level.
        var cold = Measure();
        var warm = Measure();
        output.WriteLine($"cut and rebuild on 8 x 11 after 20 blasts, first pass: {cold}");
        output.WriteLine($"cut and rebuild on 8 x 11 after 20 blasts, warm: {warm}");
    }

    private static string Measure()
    {
        var tiling = new Vector2(8, 11);
        var face = new Mesh();
        var edge = new Mesh();
        var times = new List<double>();
        var points = new List<int>();
        for (var sample = 0; sample < Samples; sample++)
        {
            var random = new Random(sample);
            var shape = new DestructibleShape(Vector2.Zero, tiling);
            for (var i = 0; i < 20; i++)
                shape.Clip(ShapeChecks.Circle(ShapeChecks.CentreOver(random, tiling, 1.25f), 1.25f));
            shape.Rebuild();
            var blast = ShapeChecks.Circle(ShapeChecks.CentreOver(random, tiling, 1f), 1f);

            var clock = Stopwatch.StartNew();
            shape.Clip(blast);
            shape.Rebuild();
            shape.CopyFaceTo(face);
            shape.CopyEdgeTo(edge);
            clock.Stop();

            times.Add(clock.Elapsed.TotalMilliseconds);
            points.Add(shape.Polygons.Sum(p => p.Count));
        }

        times.Sort();
        return $"{points.Average():F0} points on average (most {points.Max()}), median {times[Samples / 2]:F3} ms, " +
            $"p90 {times[Samples * 9 / 10]:F3} ms, max {times[^1]:F3} ms";
    }
}
