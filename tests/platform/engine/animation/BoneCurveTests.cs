/*
 * Samples bone curves straight from their clips, with no runtime or animator, to check how values
 * run between and across keys. Most tests share one up-and-down motion of five keys, built as a
 * loop or as a clip that plays once, since the two treat their ends differently. WrapTime is
 * checked alongside, as it maps a running time onto the clip.
 */
namespace Carom.Tests.Platform.Engine.Animation;

public sealed class BoneCurveTests
{
    /// <summary>
    /// Two equal keys in the middle test for overshoot, with the steep rise to 3 right after them.
    /// The first and last are equal so that the loop closes.
    /// </summary>
    private static readonly Vector3[] Heights = [new(0, 0, 0), new(0, 1, 0), new(0, 1, 0), new(0, 3, 0), new(0, 0, 0)];
    private static readonly float[] Times = [0, 0.5f, 1, 1.5f, 2];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_curve_passes_through_every_key_and_holds_between_equal_ones(bool loop)
    {
        var curve = Clip(loop).Curves[0];
        for (var index = 0; index < Times.Length; index++)
            Assert.Equal(Heights[index].Y, curve.Position(Times[index]).Y, 5);
        // A smooth curve drawn towards the 3 that follows could dip or bulge here, so the flat
        // stretch is sampled between its keys as well.
        for (var t = 0.5f; t <= 1; t += 0.05f)
            Assert.Equal(1, curve.Position(t).Y, 5);
    }

    [Fact]
    public void A_loop_comes_round_without_a_kink_and_a_clip_that_plays_once_settles()
    {
        var loop = Clip(loop: true);
        var curve = loop.Curves[0];
        // Slopes are measured as differences over this short time, one just before the end and one
        // just after the start.
        const float h = 1e-3f;
        var slopeAtEnd = (curve.Position(2).Y - curve.Position(2 - h).Y) / h;
        var slopeAtStart = (curve.Position(h).Y - curve.Position(0).Y) / h;
        Assert.Equal(slopeAtEnd, slopeAtStart, 1);
        // The first keys rise from 0 to 1, yet the slope at the start is downward, because it is
        // shared with the fall from 3 to 0 that ends the loop.
        Assert.True(slopeAtStart < -0.5f, "the loop carries the fall from its end into its start");
        Assert.Equal(0.25f, loop.WrapTime(2.25f), 4);

        var once = Clip(loop: false);
        Assert.Equal(0, (once.Curves[0].Position(2).Y - once.Curves[0].Position(2 - h).Y) / h, 1);
        Assert.Equal(2, once.WrapTime(5));
    }

    [Fact]
    public void A_loop_with_a_lead_in_goes_round_its_loop_only()
    {
        var clip = new AnimationClip("Kneel", 2, loop: true, [new BoneKeys("Root", Times, Positions: Heights)],
            loopFrom: 1);
        // The first second plays once and only 1 to 2 repeats: 2.5 is half a second past the end,
        // giving 1.5, and 4.25 is 3.25 past the loop's start, giving 1.25.
        Assert.Equal(1.5f, clip.WrapTime(2.5f), 4);
        Assert.Equal(1.25f, clip.WrapTime(4.25f), 4);
    }

    [Fact]
    public void Rotations_blend_the_short_way_round_whatever_sign_a_key_has()
    {
        var turn = Angles.FromEuler(0, 170, 0);
        // A negated quaternion is the same rotation. From 170 to 190 degrees the short way passes
        // 180, facing -z; the long way would pass 0, facing +z.
        var beyond = -Angles.FromEuler(0, 190, 0);
        var clip = new AnimationClip("Turn", 1, loop: false,
            [new BoneKeys("Root", [0, 1], [turn, beyond])]);
        var middle = clip.Curves[0].Rotation(0.5f);
        Assert.True(Angles.Between(Vector3.Transform(Vector3.UnitZ, middle), -Vector3.UnitZ) < 0.5f);
    }

    private static AnimationClip Clip(bool loop) =>
        new("Bob", 2, loop, [new BoneKeys("Root", Times, Positions: Heights)]);
}
