namespace Carom.Content.Sound;

/// <summary>
/// Cartoon cries from a buzzing source shaped by three resonances that move from vowel to vowel. The recipes give
/// the melody of the cry (its pitch), how voiced and how breathy it is over time, and the vowels it passes through.
/// </summary>
internal static class Voice
{
    private const float VibratoRate = 5.5f;
    private const float VibratoDepth = 0.018f;
    private const float Softening = 5000;
    private const float RingOut = 0.03f;

    private static readonly float[] FormantGains = [1f, 0.55f, 0.3f];
    private static readonly float[] Bandwidths = [90f, 110f, 170f];

    /// <param name="vowels">Times and vowel letters (see <see cref="Vowel.Of"/>); the sound glides between them.</param>
    /// <param name="voiced">How much buzz there is.</param>
    /// <param name="breath">How much breath: alone, an "h".</param>
    /// <param name="growl">From 0 to 1: a rattle in the throat, for anger and strain.</param>
    public static Wave Cry(
        bool female,
        float seconds,
        Contour pitch,
        Contour voiced,
        Contour breath,
        (float T, char Letter)[] vowels,
        int seed,
        float growl = 0)
    {
        // The throat goes on ringing a moment after the breath stops.
        var wave = new Wave(seconds + RingOut);
        var source = default(Oscillator);
        var rattle = default(Oscillator);
        var noise = new NoiseSource(seed);
        var drift = default(Filter);
        var formants = new Filter[3];
        var path = vowels.Select(v => (v.T, Vowel: Vowel.Of(v.Letter, female))).ToArray();
        var widen = female ? 1.15f : 1f;
        for (var i = 0; i < wave.Length; i++)
        {
            var t = Wave.TimeOf(i);
            // A slow random wander on top of the vibrato, so the voice never holds a machine's perfect pitch.
            var wander = drift.Next(FilterMode.LowPass, noise.Next(), 8, 0.7f) * 0.25f;
            var hz = pitch(t) * (1 + VibratoDepth * MathF.Sin(MathF.Tau * VibratoRate * t) + wander);
            var buzz = source.Next(Waveform.Saw, hz) * voiced(t);
            if (growl > 0)
                buzz *= 1 - growl * (0.5f + 0.5f * MathF.Sin(MathF.Tau * rattle.Turn(hz * 0.5f)));
            var excite = buzz + noise.Next() * breath(t);
            if (i % Filter.TuneEvery == 0)
            {
                var vowel = At(path, t);
                formants[0].Tune(vowel.F1, vowel.F1 / (Bandwidths[0] * widen));
                formants[1].Tune(vowel.F2, vowel.F2 / (Bandwidths[1] * widen));
                formants[2].Tune(vowel.F3, vowel.F3 / (Bandwidths[2] * widen));
            }

            var sum = 0f;
            for (var f = 0; f < 3; f++)
                sum += formants[f].Next(FilterMode.BandPass, excite) * FormantGains[f];

            wave.samples[i] = sum;
        }

        // Above the resonances there is only the hiss of the buzz and the breath, which makes a voice sound wired.
        return wave.LowPass(female ? Softening * 1.2f : Softening).Ended();
    }

    private static Vowel At((float T, Vowel Vowel)[] path, float t)
    {
        if (t <= path[0].T)
            return path[0].Vowel;
        for (var i = 1; i < path.Length; i++)
        {
            if (t <= path[i].T)
                return Vowel.Lerp(path[i - 1].Vowel, path[i].Vowel, (t - path[i - 1].T) / (path[i].T - path[i - 1].T));
        }

        return path[^1].Vowel;
    }
}
