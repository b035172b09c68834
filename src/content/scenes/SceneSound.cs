using Carom.Manager;

namespace Carom.Content;

/// <summary>The main scene's two speakers: effects on the effects bus, the looping music on the music bus.</summary>
public sealed class SceneSound(AudioSource effects, AudioSource music) : ISoundOutput
{
    public void PlayOneShot(AudioClip clip, float volume) => effects.PlayOneShot(clip, volume);

    public void PlayMusic() => music.Play();

    public void PauseMusic() => music.Pause();

    public void UnPauseMusic() => music.UnPause();

    /// <summary>Mutes the buses as the saved settings say, so a switch is heard at once.</summary>
    public static void FollowSettings()
    {
        if (Mixer.Current is not { } mixer || GlobalVariable.GameData is not { } record)
            return;
        mixer.Effects.Muted = !record.SoundEnable;
        mixer.Music.Muted = !record.MusicEnable;
    }
}
