using Carom.Content.Sound;

namespace Carom.Tests.Content.Sound;

/// <summary>Finds the pitch of a voice from where the sound best matches a delayed copy of itself.</summary>
internal static class Pitch
{
    /// <summary>The middle pitch of a clip's voiced moments, so that a glide or a laugh counts as a whole.</summary>
    public static float Typical(float[] samples)
    {
        var frame = Wave.SamplesIn(0.04f);
        var starts = Enumerable.Range(0, (samples.Length - frame) / (frame / 2)).Select(i => i * frame / 2).ToList();
        var loudness = starts.Select(s => Loudness.Rms(samples.AsSpan(s, frame))).ToList();
        var voiced = starts.Where((_, i) => loudness[i] > 0.3f * loudness.Max());
        var pitches = voiced.Select(s => Of(samples, s, frame)).Order().ToList();
        return pitches[pitches.Count / 2];
    }

    private static float Of(float[] samples, int start, int window)
    {
        var minLag = Wave.Rate / 1200;
        var maxLag = Wave.Rate / 70;
        var best = 0.0;
        var bestLag = maxLag;
        for (var lag = minLag; lag <= maxLag; lag++)
        {
            double sum = 0, a = 0, b = 0;
            for (var i = start; i < start + window && i + lag < samples.Length; i++)
            {
                sum += samples[i] * samples[i + lag];
                a += samples[i] * samples[i];
                b += samples[i + lag] * samples[i + lag];
            }

            var match = sum / Math.Sqrt(a * b + 1e-12);
            // The first lag that matches nearly as well as any is the period; later ones are its multiples.
            if (match > best + 0.02)
            {
                best = match;
                bestLag = lag;
            }
        }

        return Wave.Rate / (float)bestLag;
    }
}
