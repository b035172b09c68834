namespace Carom.Engine;

/// <summary>The volume and mute switch of one group of voices: set on the game's thread, read on the sound's.</summary>
public sealed class MixerBus
{
    private volatile float _volume = 1;
    private volatile bool _muted;

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    public bool Muted
    {
        get => _muted;
        set => _muted = value;
    }

    internal float Gain => _muted ? 0 : _volume;
}
