namespace Carom.Engine;

/// <summary>
/// A sound as mono samples from -1 to 1 at <see cref="SampleRate"/>. The samples may be made on first use, so that
/// synthesised clips do not hold up the start.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples)
        : this(name, () => samples)
    {
    }

    /// <param name="make">Called once, on whichever thread first asks for the samples.</param>
    public AudioClip(string name, Func<float[]> make)
    {
        Name = name;
        _samples = new(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public float[] Samples => _samples.Value;

    public bool IsReady => _samples.IsValueCreated;

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
