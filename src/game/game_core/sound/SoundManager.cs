namespace Carom.Manager;

/// <summary>Plays the sound effects by id, and the music, as the player's settings allow.</summary>
public sealed class SoundManager : Component
{
    private const float MusicDelay = 1;

    public SoundData soundData = new();

    // The scene's two speakers. Without them the manager still picks its clips, and nothing is heard.
    public AudioSource? sfxAudioSource;

    /// <summary>Holds the background music's clip.</summary>
    public AudioSource? musicAudioSource;

    private bool _isPlayBgMusic;

    public static SoundManager? Instance { get; internal set; }

    /// <summary>Every effect played, with the clip picked; for whoever wants to follow the sounds.</summary>
    public event Action<Sfx, AudioClip?, float>? Played;

    public void PlaySfx(Sfx sfx, float volume)
    {
        if (GlobalVariable.GameData is not { SoundEnable: true })
            return;
        // Counted, then picked by place: effects play all through play and must make no garbage.
        var rows = soundData.sfxData;
        var count = 0;
        foreach (var row in rows)
        {
            if (row.sfx == sfx)
                count++;
        }

        if (count == 0)
            return;
        // A generator of its own for each pick: the game's seeded chances must not hang on whether sound is on.
        var pick = count == 1 ? 0 : new Random().Next(count);
        AudioClip? clip = null;
        foreach (var row in rows)
        {
            if (row.sfx != sfx)
                continue;
            if (pick-- == 0)
            {
                clip = row.audioClip;
                break;
            }
        }

        if (clip != null)
            sfxAudioSource?.PlayOneShot(clip, volume);
        Played?.Invoke(sfx, clip, volume);
    }

    public void PlayClickSound() => PlaySfx(Sfx.Click, 1);

    public void PlayBgMusic()
    {
        if (GlobalVariable.GameData is not { MusicEnable: true })
            return;
        musicAudioSource?.Play();
        _isPlayBgMusic = true;
    }

    /// <summary>The music switch: off pauses, on resumes, or starts the music if it never started.</summary>
    public void UpdateBgMusic(bool value)
    {
        if (!value)
        {
            musicAudioSource?.Pause();
            return;
        }

        if (!_isPlayBgMusic)
            musicAudioSource?.Play();
        musicAudioSource?.UnPause();
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void Start() => Delays.After(MusicDelay, PlayBgMusic, SceneObject).Forget();
}
