using System.Numerics;

namespace Carom.Tests.Content.Sound;

/// <summary>
/// A plain spectrogram for the tests: the signal cut into windows, each windowed and transformed, with the energy of
/// each window summed in bands of frequency.
/// </summary>
public static class FrequencyBands
{
    public const int WindowSize = 4096;

    /// <summary>The mean energy in decibels of each band, over every window of the samples.</summary>
    public static float[] BandsDb(float[] samples, params (float Low, float High)[] bands)
    {
        var energy = new double[bands.Length];
        var windows = 0;
        for (var start = 0; start + WindowSize <= samples.Length; start += WindowSize / 2, windows++)
        {
            var bins = Transform(samples.AsSpan(start, WindowSize));
            for (var band = 0; band < bands.Length; band++)
            {
                var low = (int)(bands[band].Low * WindowSize / Mixer.SampleRate);
                var high = (int)(bands[band].High * WindowSize / Mixer.SampleRate);
                for (var bin = Math.Max(low, 1); bin < high && bin < WindowSize / 2; bin++)
                    energy[band] += bins[bin].Magnitude * bins[bin].Magnitude;
            }
        }

        return [.. energy.Select(e => (float)(10 * Math.Log10((e / Math.Max(windows, 1)) + 1e-12)))];
    }

    private static Complex[] Transform(ReadOnlySpan<float> samples)
    {
        var bins = new Complex[samples.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            // A Hann window, so that the cut at each end does not spray energy over every band.
            var hann = 0.5 - (0.5 * Math.Cos(2 * Math.PI * index / (samples.Length - 1)));
            bins[index] = samples[index] * hann;
        }

        Fft(bins);
        return bins;
    }

    private static void Fft(Complex[] values)
    {
        var count = values.Length;
        for (int index = 1, reversed = 0; index < count; index++)
        {
            var bit = count >> 1;
            for (; (reversed & bit) != 0; bit >>= 1)
                reversed ^= bit;
            reversed ^= bit;
            if (index < reversed)
                (values[index], values[reversed]) = (values[reversed], values[index]);
        }

        for (var length = 2; length <= count; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < count; start += length)
            {
                var turn = Complex.One;
                for (var offset = 0; offset < length / 2; offset++)
                {
                    var even = values[start + offset];
                    var odd = values[start + offset + (length / 2)] * turn;
                    values[start + offset] = even + odd;
                    values[start + offset + (length / 2)] = even - odd;
                    turn *= step;
                }
            }
        }
    }
}
