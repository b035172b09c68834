namespace Carom.Tests.Content.Sound;

/// <summary>
/// Listens to the game as a sound device would: at the end of every frame it pulls one frame's worth of samples out
/// of the mixer, so that what it keeps is exactly what a player would have heard, limiter included.
/// </summary>
public sealed class Ear : Component
{
    private const int FramesPerStep = Mixer.SampleRate / Clock.FramesPerSecond;

    private readonly float[] _buffer = new float[FramesPerStep * Mixer.Channels];
    private readonly List<float> _heard = [];

    /// <summary>Both channels as heard, interleaved, left first.</summary>
    private readonly List<float> _stereo = [];

    /// <summary>The loudest sample of either channel, and the longest run held at the limiter's ceiling.</summary>
    public (float Peak, int RunAtCeiling) Stereo(double from = 0)
    {
        var (peak, run, longest) = (0f, 0, 0);
        for (var index = (int)Math.Min(from * Mixer.SampleRate * 2, _stereo.Count); index < _stereo.Count; index++)
        {
            var size = MathF.Abs(_stereo[index]);
            peak = MathF.Max(peak, size);
            run = size >= Mixer.Ceiling * 0.999f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }

        return (peak, longest);
    }

    /// <summary>Starts an ear on the running mixer, in a scene object of its own.</summary>
    public static Ear Attach()
    {
        Mixer.Current!.AttachOutput();
        return new SceneObject("Ear").AddComponent<Ear>();
    }

    /// <summary>The samples heard from a time in seconds on, up to another or to the end.</summary>
    public float[] Between(double from, double to = double.MaxValue)
    {
        var start = (int)Math.Clamp(from * Mixer.SampleRate, 0, _heard.Count);
        var end = (int)Math.Clamp(to * Mixer.SampleRate, start, _heard.Count);
        return [.. _heard.Skip(start).Take(end - start)];
    }

    /// <summary>Seconds heard so far.</summary>
    public double Seconds => _heard.Count / (double)Mixer.SampleRate;

    protected internal override void LateUpdate()
    {
        Mixer.Current!.Read(_buffer);
        _stereo.AddRange(_buffer);
        for (var frame = 0; frame < FramesPerStep; frame++)
            _heard.Add((_buffer[2 * frame] + _buffer[(2 * frame) + 1]) / 2);
    }
}
