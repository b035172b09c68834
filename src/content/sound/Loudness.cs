namespace Carom.Content.Sound;

/// <summary>
/// Brings each clip to its kind's loudness. Loudness is taken as the loudest 50 ms of a clip, which is what the ear
/// judges a short sound by; a clip's average would rate a short click as far quieter than it sounds.
/// </summary>
internal static class Loudness
{
    public const float MaxPeak = 0.9f;

    /// <summary>Blasts stay lower, so that three at once stay under full scale before the mixer's limiter.</summary>
    public const float ExplosionPeak = 0.6f;

    private const float Window = 0.05f;

    /// <summary>Trailing sound below this is cut, about 60 dB under full scale.</summary>
    private const float Silence = 0.001f;

    private const float FadeIn = 0.001f;

    private const float FadeOut = 0.008f;

    /// <summary>The loudest-window level each kind is brought to, in dB from full scale.</summary>
    public static float TargetDb(SoundCategory category) => category switch
    {
        SoundCategory.Interface => -17,
        SoundCategory.Action => -17,
        SoundCategory.Impact => -14,
        SoundCategory.Voice => -15,
        SoundCategory.Explosion => -12,
        _ => -20,
    };

    public static float PeakOf(SoundCategory category) =>
        category == SoundCategory.Explosion ? ExplosionPeak : category == SoundCategory.Music ? 0.7f : MaxPeak;

    /// <summary>
    /// A finished effect: trimmed of its silent tail, at its kind's loudness, no peak over the cap, and faded at
    /// both ends.
    /// </summary>
    public static float[] Finish(Wave wave, SoundCategory category)
    {
        var trimmed = Trim(wave.samples);
        Fit(trimmed, TargetDb(category), PeakOf(category));
        return new Wave(trimmed).Fade(FadeIn, FadeOut).samples;
    }

    /// <summary>
    /// Scales to the target loudness; where that would push the peak past the cap, the peaks are rounded off
    /// (which keeps the punch) rather than the whole clip turned down.
    /// </summary>
    public static void Fit(float[] samples, float targetDb, float peakCap)
    {
        var loudness = LoudestWindow(samples);
        if (loudness <= 0)
            return;
        var gain = DbToGain(targetDb) / loudness;
        // Rounding off more than 6 dB of peaks would be heard as distortion; past that, give up loudness instead.
        gain = MathF.Min(gain, 2 * peakCap / Peak(samples));
        var knee = 0.5f * peakCap;
        var room = peakCap - knee;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] * gain;
            var size = MathF.Abs(x);
            samples[i] = size <= knee ? x : MathF.CopySign(knee + room * MathF.Tanh((size - knee) / room), x);
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The root mean square of the loudest 50 ms, stepping by half a window.</summary>
    public static float LoudestWindow(ReadOnlySpan<float> samples)
    {
        var width = Math.Min(Wave.SamplesIn(Window), samples.Length);
        var loudest = 0.0;
        for (var start = 0; start + width <= samples.Length; start += Math.Max(1, width / 2))
            loudest = Math.Max(loudest, MeanSquare(samples.Slice(start, width)));
        return (float)Math.Sqrt(loudest);
    }

    public static float Rms(ReadOnlySpan<float> samples) => (float)Math.Sqrt(MeanSquare(samples));

    public static float GainToDb(float gain) => 20 * MathF.Log10(gain);

    public static float DbToGain(float db) => MathF.Pow(10, db / 20);

    private static double MeanSquare(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return samples.Length == 0 ? 0 : sum / samples.Length;
    }

    private static float[] Trim(float[] samples)
    {
        var peak = Peak(samples);
        var last = samples.Length - 1;
        while (last > 0 && MathF.Abs(samples[last]) < Silence * peak)
            last--;
        var keep = Math.Min(samples.Length, last + 1 + Wave.SamplesIn(FadeOut));
        return samples[..keep];
    }
}
