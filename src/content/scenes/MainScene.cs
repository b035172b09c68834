using Carom.Content.Sound;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Content;

/// <summary>
/// The main scene: the camera and the backdrop, the managers of the game, and the canvas with the home screen and
/// every panel of a level.
/// </summary>
public static class MainScene
{
    public const string Name = LoadingManager.MainScene;

    /// <summary>The sounds of the game, made once for the whole run.</summary>
    public static SoundLibrary Sounds { get; } = new();

    /// <summary>The builders of level objects; the kinds of objects register theirs here.</summary>
    public static LevelBuilders Builders { get; } = AllBuilders();

    public static void Build(Scene scene)
    {
        // Started on its own, without the boot, the scene still plays from the saved record.
        if (GlobalVariable.GameData == null)
            Util.LoadGameData();
        var camera = new SceneObject("Main Camera")
            .With<Camera>(c =>
            {
                c.orthographicSize = 7;
                c.backgroundColor = Palette.Night;
            })
            .With<CameraShake>();
        camera.Transform.Position = new Vector3(0, 0, -10);

        new LevelLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "levels"), Builders).Use();
        GameManager.Ads = new AdsLevelFlow();

        var managers = new SceneObject("Managers");
        managers.With<SoundManager>(sound =>
        {
            sound.soundData.sfxData = [.. Sounds.Rows().Select(row => new SfxData { sfx = row.Sfx, audioClip = row.Clip })];
            (sound.sfxAudioSource, sound.musicAudioSource) = Speakers(managers);
        });
        FollowSoundSetting();
        var effects = managers.AddComponent<VfxManager>();
        EffectTemplates.Install(effects);
        var characters = managers.AddComponent<CharacterManager>();
        CharacterContent.Install(effects, characters);
        var aim = new SceneObject("AimController").AddComponent<AimController>();
        WeaponTemplates.Equip(aim);
        RocketTemplates.Equip(aim);
        SilkTemplates.Equip(aim);
        new SceneObject("LevelManager").With<LevelManager>(levels => levels.hostageHelpMeSprite = HostageSign.HelpMe);
        var rifle = WeaponTemplates.Scope();
        rifle.SceneObject.SetActive(false);

        var canvas = UiKit.Canvas("Canvas");
        var game = new MainCanvas(canvas.Transform);
        characters.SetPanels(game.UnlockKestron, game.UnlockTarvel, game.UnlockZorvia);
        // The boot's overlay stays up until the home screen has settled on the hero's skin.
        HomeManager.Overlay = static () =>
        {
            if (LoadingManager.IsInstanceExisting)
                LoadingManager.Instance.ShowPanel(false);
        };
        managers.With<GameManager>(manager => game.Wire(manager, rifle));
        game.Finish();
    }

    private static LevelBuilders AllBuilders()
    {
        var builders = LevelContent.Blocks();
        CharacterContent.AddCharacters(builders);
        PortTemplates.AddPorts(builders);
        HazardContent.AddHazards(builders);
        return builders;
    }

    /// <summary>The effects on the effects bus; the looping music on the music bus.</summary>
    private static (AudioSource Effects, AudioSource Music) Speakers(SceneObject managers)
    {
        var effects = new SceneObject("Effects", managers.Transform).AddComponent<AudioSource>();
        var music = new SceneObject("Music", managers.Transform).With<AudioSource>(source =>
        {
            source.clip = Sounds.Music;
            source.loop = true;
            source.bus = AudioBus.Music;
        }).GetComponent<AudioSource>()!;
        return (effects, music);
    }

    /// <summary>
    /// Mutes the effects bus as the saved sound setting says, as its switch does later. The music needs no mute: it
    /// only starts while its setting allows, and its switch pauses it.
    /// </summary>
    private static void FollowSoundSetting()
    {
        if (Mixer.Current is { } mixer && GlobalVariable.GameData is { } record)
            mixer.Effects.Muted = !record.SoundEnable;
    }
}
