namespace Carom.Manager;

/// <summary>Where the sound manager's sounds go: the effects source and the music source of the scene.</summary>
public interface ISoundOutput
{
    /// <summary>Plays a clip once, over whatever is playing.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Plays the music from its start.</summary>
    void PlayMusic();

    void PauseMusic();

    void UnPauseMusic();
}
