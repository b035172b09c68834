using System.Collections.Concurrent;

namespace Carom.Engine;

/// <summary>
/// Mixes the voices that are playing into stereo samples at 48 kHz. The game starts and changes voices on its own
/// thread; a sound device pulls samples with <see cref="Read"/> on its thread. With no device, the game's frame loop
/// moves the voices on instead, so that they still end when their clips would have.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    /// <summary>The loudest the limiter lets through, a little under full scale.</summary>
    public const float Ceiling = 0.89f;

    // Quick enough that a pile of explosions ducks and comes back within a beat, slow enough not to pump.
    private const float ReleaseSeconds = 0.12f;

    private readonly ConcurrentQueue<MixerVoice> _incoming = new();
    private readonly List<MixerVoice> _voices = [];
    private readonly float _release = MathF.Exp(-1f / (ReleaseSeconds * SampleRate));
    private readonly Lock _reading = new();
    private float _gain = 1;
    private volatile bool _hasOutput;
    private volatile int _voiceCount;

    public static Mixer? Current => Runtime.Current?.Mixer;

    public MixerBus Music { get; } = new();

    public MixerBus Effects { get; } = new();

    /// <summary>Whether a sound device pulls the samples; until one does, the frame loop moves the voices on.</summary>
    public bool HasOutput => _hasOutput;

    /// <summary>Voices that were playing or paused at the last mix.</summary>
    public int VoiceCount => _voiceCount;

    public MixerBus Bus(AudioBus bus) => bus switch
    {
        AudioBus.Music => Music,
        AudioBus.Effects => Effects,
        _ => throw new ArgumentOutOfRangeException(nameof(bus)),
    };

    public MixerVoice Play(AudioClip clip, AudioBus bus = AudioBus.Effects, float volume = 1, float pitch = 1,
        bool loop = false)
    {
        var voice = new MixerVoice(clip, bus, volume, pitch, loop);
        if (_hasOutput)
            Warm(voice);
        _incoming.Enqueue(voice);
        return voice;
    }

    /// <summary>A device will pull samples from now on, on its own thread.</summary>
    public void AttachOutput() => _hasOutput = true;

    public void DetachOutput() => _hasOutput = false;

    /// <summary>Stops every voice; they go at the next mix.</summary>
    public void StopAll()
    {
        lock (_reading)
        {
            foreach (var voice in _voices)
                voice.Stop();
        }

        foreach (var voice in _incoming)
            voice.Stop();
    }

    /// <summary>Fills interleaved stereo samples, left first, never louder than <see cref="Ceiling"/>.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        lock (_reading)
        {
            TakeIncoming();
            var frames = stereo.Length / Channels;
            foreach (var voice in _voices)
                MixVoice(voice, stereo, frames);
            Limit(stereo);
            Sweep();
        }
    }

    /// <summary>With no device, one frame of the game moves every voice on as if it had been heard.</summary>
    internal void Step()
    {
        if (_hasOutput)
            return;
        lock (_reading)
        {
            TakeIncoming();
            var frames = SampleRate / Clock.FramesPerSecond;
            foreach (var voice in _voices)
            {
                // A loop never ends by itself, so its clip need not even be made.
                if (voice.IsFinished || voice.Paused || voice.Loop)
                    continue;
                // Nobody listens, but a voice must still last as long as its clip does.
                var length = voice.Clip.Samples.Length;
                Advance(voice, length, frames * (double)voice.Pitch);
            }

            Sweep();
        }
    }

    private static void Advance(MixerVoice voice, int length, double by)
    {
        var position = voice.Position + by;
        if (position >= length)
        {
            if (voice.Loop && length > 0)
                position %= length;
            else
                voice.End();
        }

        voice.Position = position;
    }

    private void TakeIncoming()
    {
        while (_incoming.TryDequeue(out var voice))
            _voices.Add(voice);
    }

    private void Sweep()
    {
        _voices.RemoveAll(static voice => voice.IsFinished);
        _voiceCount = _voices.Count;
    }

    private void MixVoice(MixerVoice voice, Span<float> stereo, int frames)
    {
        if (voice.IsFinished || voice.Paused)
            return;
        var clip = voice.Clip;
        if (!clip.IsReady)
        {
            Warm(voice);
            return;
        }

        var samples = clip.Samples;
        var length = samples.Length;
        if (length == 0)
        {
            voice.End();
            return;
        }

        var gain = voice.Volume * Bus(voice.Bus).Gain;
        var step = (double)voice.Pitch;
        var position = voice.Position;
        for (var frame = 0; frame < frames; frame++)
        {
            var index = (int)position;
            var next = index + 1 < length ? samples[index + 1] : voice.Loop ? samples[0] : 0;
            var fraction = (float)(position - index);
            var value = gain * (samples[index] + (next - samples[index]) * fraction);
            stereo[frame * Channels] += value;
            stereo[frame * Channels + 1] += value;
            position += step;
            if (position < length)
                continue;
            if (!voice.Loop)
            {
                voice.End();
                break;
            }

            position %= length;
        }

        voice.Position = position;
    }

    // Making a clip can take a while: it is made elsewhere, and the voice starts once it is ready.
    private static void Warm(MixerVoice voice)
    {
        if (voice.Warming || voice.Clip.IsReady)
            return;
        voice.Warming = true;
        var clip = voice.Clip;
        _ = Task.Run(() => clip.Samples);
    }

    // Takes the gain down at once to meet a peak, and lets it back up slowly, so nothing ever clips.
    private void Limit(Span<float> stereo)
    {
        var gain = _gain;
        for (var frame = 0; frame + 1 < stereo.Length; frame += Channels)
        {
            var peak = MathF.Max(MathF.Abs(stereo[frame]), MathF.Abs(stereo[frame + 1]));
            var wanted = peak > Ceiling ? Ceiling / peak : 1;
            gain = wanted < gain ? wanted : wanted - (wanted - gain) * _release;
            stereo[frame] = Math.Clamp(stereo[frame] * gain, -Ceiling, Ceiling);
            stereo[frame + 1] = Math.Clamp(stereo[frame + 1] * gain, -Ceiling, Ceiling);
        }

        // A voice of nonsense numbers must not silence the rest for good.
        _gain = float.IsFinite(gain) ? gain : 1;
    }
}
