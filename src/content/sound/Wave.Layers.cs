namespace Carom.Content.Sound;

internal sealed partial class Wave
{
    /// <summary>
    /// Every layer is faded over its last few milliseconds (or its last fifth, if it is shorter): a layer cut off
    /// while still sounding clicks, even under others.
    /// </summary>
    private const float LayerEnd = 0.01f;

    /// <summary>Even a struck bar takes a moment to start moving; a sine that starts at full strength clicks.</summary>
    private const float Strike = 0.0007f;

    public static Wave Tone(float seconds, Waveform shape, Contour hz, Contour level)
    {
        var wave = new Wave(seconds);
        var osc = default(Oscillator);
        for (var i = 0; i < wave.Length; i++)
        {
            var t = TimeOf(i);
            wave.samples[i] = osc.Next(shape, hz(t)) * level(t);
        }

        return wave.Ended();
    }

    /// <summary>
    /// Two-operator FM: a sine whose phase is pushed by another sine at <paramref name="ratio"/> times its pitch.
    /// Whole ratios ring like wood and reeds, odd ones like bells and metal; the index sets how bright.
    /// </summary>
    public static Wave Fm(float seconds, Contour hz, float ratio, Contour index, Contour level)
    {
        var wave = new Wave(seconds);
        var carrier = default(Oscillator);
        var modulator = default(Oscillator);
        for (var i = 0; i < wave.Length; i++)
        {
            var t = TimeOf(i);
            var f = hz(t);
            var push = index(t) * MathF.Sin(MathF.Tau * modulator.Turn(f * ratio));
            wave.samples[i] = MathF.Sin(MathF.Tau * carrier.Turn(f) + push) * level(t);
        }

        return wave.Ended();
    }

    public static Wave Noise(float seconds, int seed, Contour level)
    {
        var wave = new Wave(seconds);
        var noise = new NoiseSource(seed);
        for (var i = 0; i < wave.Length; i++)
            wave.samples[i] = noise.Next() * level(TimeOf(i));
        return wave.Ended();
    }

    /// <summary>
    /// Struck metal, glass or a bar: sine partials at the given multiples of the pitch, each dying at its own rate,
    /// the high ones first.
    /// </summary>
    public static Wave Partials(float seconds, float hz, params (float Ratio, float Decay, float Gain)[] partials)
    {
        var wave = new Wave(seconds);
        foreach (var (ratio, decay, gain) in partials)
        {
            if (hz * ratio > 0.45f * Rate)
                continue;
            // Turning a pointer round by a fixed angle each sample: one multiply-add in place of a sine.
            var step = MathF.Tau * hz * ratio / Rate;
            var fall = MathF.Exp(-1 / (decay * Rate));
            var turnCos = MathF.Cos(step) * fall;
            var turnSin = MathF.Sin(step) * fall;
            float x = gain, y = 0;
            var samples = wave.samples;
            // Stopped once it is 100 dB down: left to run, the level sinks into the tiny numbers the processor
            // handles many times slower.
            var heard = (int)Math.Min(samples.Length, decay * Rate * MathF.Log(1e5f * gain) + 1);
            for (var i = 0; i < heard; i++)
            {
                samples[i] += y;
                var turned = x * turnCos - y * turnSin;
                y = x * turnSin + y * turnCos;
                x = turned;
            }
        }

        return wave.Fade(Strike, 0).Ended();
    }

    /// <summary>
    /// A plucked string: a burst of noise run round a delay as long as one period, softened on each pass
    /// (Karplus-Strong). <paramref name="brightness"/> from 0 to 1 sets how long the high harmonics live.
    /// </summary>
    public static Wave Pluck(float seconds, float hz, float brightness, int seed)
    {
        var wave = new Wave(seconds);
        var y = wave.samples;
        // Averaging two neighbours delays by half a sample more, hence the half taken off the loop.
        var loop = Math.Max(2, (int)MathF.Round(Rate / hz - 0.5f));
        var noise = new NoiseSource(seed);
        var soften = new Filter();
        var near = 0.5f + 0.45f * brightness;
        for (var i = 0; i < y.Length; i++)
        {
            y[i] = i <= loop
                ? soften.Next(FilterMode.LowPass, noise.Next(), hz * (2 + 8 * brightness), 0.7f)
                : 0.998f * (near * y[i - loop] + (1 - near) * y[i - loop - 1]);
        }

        return wave.Ended();
    }

    public Wave Ended() => Fade(0, MathF.Min(LayerEnd, 0.2f * Seconds));
}
