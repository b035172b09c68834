/*
 * Checks that FixedStep turns clock readings in nanoseconds into a count of frames due at sixty a
 * second, and that it drops what a long stall leaves over.
 */
using Carom.Desktop;

namespace Carom.Tests.Platform.Desktop;

public sealed class FixedStepTests
{
    private const long Millisecond = 1_000_000;

    [Fact]
    public void Real_time_makes_exactly_sixty_frames_a_second_however_the_loop_wakes()
    {
        var step = new FixedStep();
        // The first call yields one frame at time 0; taking it off leaves exactly the 600 of ten
        // seconds.
        var frames = step.Due(0) - 1;
        var random = new Random(3);
        for (long now = 0; now < 10_000 * Millisecond;)
        {
            // Wakes come a third of a millisecond to 8 ms apart, always shorter than a frame.
            now += random.Next(1, 25) * Millisecond / 3;
            frames += step.Due(Math.Min(now, 10_000 * Millisecond));
        }

        Assert.Equal(600, frames);
        Assert.Equal(0, step.Dropped);
    }

    [Fact]
    public void A_stall_is_caught_up_a_few_frames_at_most_and_the_rest_let_go()
    {
        var step = new FixedStep();
        step.Due(0);

        Assert.Equal(FixedStep.MostCatchUp, step.Due(1000 * Millisecond));
        Assert.Equal(60 - FixedStep.MostCatchUp, step.Dropped);
        Assert.Equal(0, step.Due(1005 * Millisecond));
        // 5 ms into a frame of about 16.67 leaves about 11.67.
        Assert.InRange(step.UntilNext(), 11 * Millisecond, 12 * Millisecond);

        step.Restart();
        Assert.Equal(1, step.Due(9000 * Millisecond));
        Assert.Equal(0, step.Due(9010 * Millisecond));
    }
}
