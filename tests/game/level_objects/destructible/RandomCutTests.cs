using Carom.Clipper;

namespace Carom.Tests.Game.LevelObjects;

public class RandomCutTests
{
    private const float RocketRadius = 1.25f;

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void Every_part_of_a_blasted_face_is_drawn(int cuts)
    {
        // Blasts over the whole face merge into rings with long bent runs, which take the ear clipping many rounds.
        var tiling = new Vector2(8, 6);
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var shape = new DestructibleShape(Vector2.Zero, tiling);
            for (var i = 0; i < cuts; i++)
                shape.Clip(ShapeChecks.Circle(ShapeChecks.CentreOver(random, tiling, RocketRadius), RocketRadius));

            shape.Rebuild();
            var (faceArea, _) = ShapeChecks.Measure(shape);
            var outerArea = ShapeChecks.OuterArea(shape);
            Assert.True(Math.Abs(faceArea - outerArea) < 1e-3, $"seed {seed}: drawn {faceArea} of {outerArea}");
        }
    }

    [Fact]
    public void Many_rough_cuts_keep_every_mesh_sound()
    {
        // Sizes from a nibble to more than the face, off the middle of the screen, rebuilt after every cut: faces
        // split, slivers and lone islands come up along the way.
        var tiling = new Vector2(8, 6);
        var position = new Vector2(0.5f, -1.5f);
        var random = new Random(2024);
        for (var run = 0; run < 60; run++)
        {
            var shape = new DestructibleShape(position, tiling);
            for (var i = 0; i < 25 && shape.Polygons.Count > 0; i++)
            {
                var radius = 0.1f + (float)random.NextDouble() * 3f;
                var centre = position + ShapeChecks.CentreOutside(random, tiling, radius);
                shape.Clip(ShapeChecks.Circle(centre, radius));
                ShapeChecks.RebuildAndCheck(shape);
            }
        }
    }
}
