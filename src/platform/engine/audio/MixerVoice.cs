namespace Carom.Engine;

/// <summary>
/// One clip playing in the <see cref="Mixer"/>. The game's thread changes the volume, pitch and pause and may stop
/// it; the sound thread plays it and says when it has ended. Each side writes only its own fields.
/// </summary>
public sealed class MixerVoice
{
    private const float MinPitch = 1f / 16;
    private const float MaxPitch = 16;

    private volatile float _volume;
    private volatile float _pitch;
    private volatile bool _paused;
    private volatile bool _stopped;
    private volatile bool _ended;

    internal MixerVoice(AudioClip clip, AudioBus bus, float volume, float pitch, bool loop)
    {
        Clip = clip;
        Bus = bus;
        Loop = loop;
        Volume = volume;
        Pitch = pitch;
    }

    public AudioClip Clip { get; }

    public AudioBus Bus { get; }

    public bool Loop { get; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Max(0, value);
    }

    /// <summary>Speed of playback: 2 is an octave up and twice as quick.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>Sounding now: neither paused, stopped nor played to its end.</summary>
    public bool IsPlaying => !_paused && !_stopped && !_ended;

    /// <summary>Gone for good: stopped, or played to its end.</summary>
    public bool IsFinished => _stopped || _ended;

    /// <summary>Where the voice is in its clip, in samples; the sound thread's own.</summary>
    internal double Position { get; set; }

    /// <summary>Set once the clip's samples are being made off the sound thread.</summary>
    internal bool Warming { get; set; }

    public void Stop() => _stopped = true;

    internal void End() => _ended = true;
}
