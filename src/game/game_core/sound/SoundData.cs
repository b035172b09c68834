namespace Carom.Manager;

/// <summary>The clips of every sound effect; several rows may share an id, and one is picked at random.</summary>
public sealed class SoundData
{
    public SfxData[] sfxData = [];
}
