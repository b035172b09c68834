using Carom.Manager;

namespace Carom.Content;

/// <summary>The main scene's two speakers: effects on the effects bus, the looping music on the music bus.</summary>
public sealed class SceneSound(AudioSource effects, AudioSource music) : ISoundOutput
{
    public void PlayOneShot(AudioClip clip, float volume) => effects.PlayOneShot(clip, volume);

    public void PlayMusic() => music.Play();

    public void PauseMusic() => music.Pause();

    public void UnPauseMusic() => music.UnPause();

    /// <summary>
    /// Mutes the effects bus as the saved sound setting says, as its switch does later. The music needs no mute: it
    /// only starts while its setting allows, and its switch pauses it.
    /// </summary>
    public static void FollowSettings()
    {
        if (Mixer.Current is { } mixer && GlobalVariable.GameData is { } record)
            mixer.Effects.Muted = !record.SoundEnable;
    }
}
