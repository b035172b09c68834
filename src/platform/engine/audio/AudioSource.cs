namespace Carom.Engine;

/// <summary>
/// Plays clips through the running game's <see cref="Mixer"/>: one clip of its own that can loop, pause and stop,
/// and any number of one-shots on top. Changes to the volume, pitch or mute reach the voices at the end of the frame.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool loop;

    /// <summary>Starts the clip when the source comes on. Off unless asked for: nothing sounds by surprise.</summary>
    public bool playOnAwake;

    public bool mute;
    public AudioBus bus = AudioBus.Effects;

    private readonly List<(MixerVoice Voice, float Scale)> _oneShots = [];
    private MixerVoice? _voice;

    /// <summary>The clip or a one-shot is sounding.</summary>
    public bool IsPlaying => _voice is { IsPlaying: true } || _oneShots.Exists(static shot => shot.Voice.IsPlaying);

    private float Gain => mute ? 0 : volume;

    /// <summary>Plays the clip from its start, in place of where it was.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = clip == null ? null : Mixer.Current?.Play(clip, bus, Gain, pitch, loop);
    }

    /// <summary>Plays a clip once over whatever the source is playing, at the source's volume times a scale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1)
    {
        if (shot == null || Mixer.Current is not { } mixer)
            return;
        _oneShots.RemoveAll(static played => played.Voice.IsFinished);
        _oneShots.Add((mixer.Play(shot, bus, Gain * volumeScale, pitch), volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
        foreach (var shot in _oneShots)
            shot.Voice.Stop();
        _oneShots.Clear();
    }

    /// <summary>Holds the clip where it is; one-shots play on.</summary>
    public void Pause()
    {
        if (_voice != null)
            _voice.Paused = true;
    }

    /// <summary>Lets a paused clip go on from where it was held.</summary>
    public void UnPause()
    {
        if (_voice != null)
            _voice.Paused = false;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void LateUpdate()
    {
        if (_voice != null)
        {
            _voice.Volume = Gain;
            _voice.Pitch = pitch;
        }

        foreach (var (voice, scale) in _oneShots)
            voice.Volume = Gain * scale;
        _oneShots.RemoveAll(static shot => shot.Voice.IsFinished);
    }
}
