namespace Carom.Content.Sound;

internal sealed partial class Wave
{
    public Wave LowPass(Contour hz, float q = 0.707f) => Filtered(FilterMode.LowPass, hz, q);

    public Wave HighPass(Contour hz, float q = 0.707f) => Filtered(FilterMode.HighPass, hz, q);

    public Wave BandPass(Contour hz, float q) => Filtered(FilterMode.BandPass, hz, q);

    public Wave LowPass(float hz, float q = 0.707f) => LowPass(Contours.Const(hz), q);

    public Wave HighPass(float hz, float q = 0.707f) => HighPass(Contours.Const(hz), q);

    public Wave BandPass(float hz, float q) => BandPass(Contours.Const(hz), q);

    /// <summary>Multiplies by a level that changes over time: an envelope, a tremolo.</summary>
    public Wave Shape(Contour level)
    {
        for (var i = 0; i < Length; i++)
            samples[i] *= level(TimeOf(i));
        return this;
    }

    public Wave Gain(float gain)
    {
        for (var i = 0; i < Length; i++)
            samples[i] *= gain;
        return this;
    }

    /// <summary>
    /// Rounds off the loudest moments like an overdriven amplifier: it adds punch to hits and keeps a full mix
    /// within range. A full-scale input stays at full scale.
    /// </summary>
    public Wave SoftClip(float drive)
    {
        var norm = 1 / Saturate(drive);
        for (var i = 0; i < Length; i++)
            samples[i] = Saturate(drive * samples[i]) * norm;
        return this;
    }

    /// <summary>Repeats that come back every <paramref name="delay"/> seconds, each one softer.</summary>
    public Wave Echo(float delay, float feedback, float wet)
    {
        var gap = SamplesIn(delay);
        var line = new float[Length];
        for (var i = 0; i < Length; i++)
        {
            var back = i >= gap ? line[i - gap] : 0;
            line[i] = samples[i] + back * feedback;
            samples[i] += back * wet;
        }

        return this;
    }

    /// <summary>Ramps the ends to silence, so that the clip neither starts nor stops with a click.</summary>
    public Wave Fade(float fadeIn, float fadeOut)
    {
        var rise = Math.Min(SamplesIn(fadeIn), Length);
        for (var i = 0; i < rise; i++)
            samples[i] *= i / (float)rise;
        var fall = Math.Min(SamplesIn(fadeOut), Length);
        for (var i = 0; i < fall; i++)
            samples[Length - 1 - i] *= i / (float)fall;
        return this;
    }

    private Wave Filtered(FilterMode mode, Contour hz, float q)
    {
        var filter = default(Filter);
        for (var i = 0; i < Length; i++)
        {
            if (i % Filter.TuneEvery == 0)
                filter.Tune(hz(TimeOf(i)), q);
            samples[i] = filter.Next(mode, samples[i]);
        }

        return this;
    }

    /// <summary>
    /// A smooth curve that bends from a straight line at zero to a flat ±1 at ±3: the shape of the hyperbolic
    /// tangent to within a few percent, at a fraction of its cost.
    /// </summary>
    private static float Saturate(float x)
    {
        if (x >= 3)
            return 1;
        if (x <= -3)
            return -1;
        var x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }
}
