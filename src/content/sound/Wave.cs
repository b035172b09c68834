namespace Carom.Content.Sound;

/// <summary>
/// A mono sound being made: the generators make a layer, the effects change it in place and return it, and
/// <see cref="Mix"/> lays layers over each other in time.
/// </summary>
internal sealed partial class Wave
{
    public const int Rate = AudioClip.SampleRate;

    public readonly float[] samples;

    public Wave(float seconds)
        : this(new float[SamplesIn(seconds)])
    {
    }

    public Wave(float[] samples) => this.samples = samples;

    public int Length => samples.Length;

    public float Seconds => Length / (float)Rate;

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float TimeOf(int sample) => sample / (float)Rate;

    /// <summary>Lays the layers over each other, each from its start time; as long as the last one to end.</summary>
    public static Wave Mix(params (Wave Layer, float At, float Gain)[] layers)
    {
        var length = layers.Max(l => SamplesIn(l.At) + l.Layer.Length);
        var mix = new Wave(new float[length]);
        foreach (var (layer, at, gain) in layers)
            mix.Add(layer, at, gain);
        return mix;
    }

    /// <summary>Adds a layer from <paramref name="at"/> seconds on; what runs past the end is cut.</summary>
    public Wave Add(Wave layer, float at = 0, float gain = 1)
    {
        var start = SamplesIn(at);
        var count = Math.Min(layer.Length, Length - start);
        for (var i = 0; i < count; i++)
            samples[start + i] += layer.samples[i] * gain;
        return this;
    }

    /// <summary>A new wave holding the first <paramref name="seconds"/> of this one.</summary>
    public Wave Copy(float seconds) => new(samples[..Math.Min(Length, SamplesIn(seconds))]);
}
