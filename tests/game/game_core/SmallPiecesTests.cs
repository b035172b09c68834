using Carom.Manager;
using Carom.Services;
using Carom.Utils;

namespace Carom.Tests.Game.GameCore;

public sealed class SmallPiecesTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly SoundManager _sound;
    private readonly Speaker _speaker = new();

    public SmallPiecesTests()
    {
        Log.Reset();
        GlobalVariable.GameData = GameData.FirstRun();
        Util.Store = new SaveFile(Path.Combine(_runtime.DataFolder, "save.json"));
        _sound = new SceneObject("Sound").AddComponent<SoundManager>();
        _sound.output = _speaker;
        _sound.soundData.sfxData =
        [
            new SfxData { sfx = Sfx.Click, audioClip = new AudioClip("click", [0f]) },
            .. Enumerable.Range(0, 3).Select(index => new SfxData
            {
                sfx = Sfx.CharacterDie, audioClip = new AudioClip($"die{index}", [0f]),
            }),
        ];
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Sounds_pick_among_their_clips_and_stay_quiet_when_switched_off()
    {
        for (var call = 0; call < 60; call++)
            _sound.PlaySfx(Sfx.CharacterDie, 1);
        _sound.PlaySfx(Sfx.Win, 1);
        Assert.Equal(["die0", "die1", "die2"], _speaker.Clips.Distinct().Order());

        _speaker.Clips.Clear();
        GlobalVariable.GameData.SoundEnable = false;
        _sound.PlayClickSound();
        Assert.Empty(_speaker.Clips);
    }

    [Fact]
    public void Music_starts_a_second_in_and_the_switch_pauses_and_resumes_it()
    {
        Run(0.9f);
        Assert.Empty(_speaker.Music);
        Run(0.2f);
        _sound.UpdateBgMusic(false);
        _sound.UpdateBgMusic(true);
        Assert.Equal(["play", "pause", "resume"], _speaker.Music);
    }

    [Fact]
    public void Music_that_was_off_at_the_start_plays_from_the_top_when_switched_on()
    {
        GlobalVariable.GameData.MusicEnable = false;
        Run(1.1f);
        _sound.UpdateBgMusic(true);
        Assert.Equal(["play", "resume"], _speaker.Music);
    }

    [Fact]
    public void Vibration_reaches_the_device_only_when_the_player_allows_it()
    {
        var device = new Motor();
        Vibration.Device = device;
        try
        {
            Vibration.Vibrate(40);
            GlobalVariable.GameData.VibrateEnable = false;
            Vibration.Vibrate(80);
        }
        finally
        {
            Vibration.Device = new Motor();
        }

        Assert.Equal([40L], device.Calls);
    }

    [Fact]
    public void A_shake_jitters_the_camera_for_its_time_then_eases_it_home()
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<CameraShake>();
        camera.Transform.Position = new(0, 0, -10);
        _runtime.Step();

        CameraShake.Instance!.Shake(0.2f, 0.5f);
        Run(0.25f);
        Assert.NotEqual(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Equal(-10, camera.Transform.Position.Z);
        Run(0.5f);
        var away = Vector3.Distance(camera.Transform.Position, new(0, 0, -10));
        _runtime.Step();
        Assert.Equal(away / 2, Vector3.Distance(camera.Transform.Position, new(0, 0, -10)), 4);
    }

    [Fact]
    public void Each_jitter_of_a_shake_is_a_point_of_a_ball_seen_from_the_front()
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<CameraShake>();
        _runtime.Step();
        CameraShake.Instance!.Shake(1, 1000);

        var steps = new List<float>();
        for (var frame = 0; frame < 3000; frame++)
        {
            var before = camera.Transform.Position;
            _runtime.Step();
            steps.Add(Vector3.Distance(before, camera.Transform.Position));
        }

        // Seen from the front, points of a ball lie 3π/16 from the middle on average; those of a disc 2/3.
        Assert.Equal(3 * Math.PI / 16, (double)steps.Average(), 0.02);
        Assert.True(steps.Max() <= 1);
    }

    [Fact]
    public void The_frame_rate_shows_once_a_second_has_been_measured()
    {
        new SceneObject("Counter").AddComponent<ShowFPS>();

        for (var frame = 0; frame < Clock.FramesPerSecond - 1; frame++)
            _runtime.Step();
        Assert.Empty(DebugLabel.Shown);

        _runtime.Step(); // the second is full, and the step after it draws
        _runtime.Step();
        Assert.Equal(Enumerable.Repeat($"FPS: {Clock.FramesPerSecond}", 5), DebugLabel.Shown);
    }

    [Fact]
    public void Unlocking_a_hero_twice_adds_it_once()
    {
        CharacterManager.UnlockHero(Hero.Tarvel);
        CharacterManager.UnlockHero(Hero.Tarvel);

        Assert.Single(GlobalVariable.GameData.ListHeroGameData!, hero => hero.Hero == Hero.Tarvel);
        Assert.Equal(1, Log.Lines().Count(line => line.Text == "Save game data"));
    }

    [Fact]
    public void The_silk_heros_clips_are_those_of_its_place_then_those_of_the_change()
    {
        var manager = new SceneObject("Characters").AddComponent<CharacterManager>();
        TarvelAnimation landing = new()
        {
            changePlaceType = TarvelChangePlaceType.WallToGround,
            actionType = TarvelActionType.Kick,
            animation = CharacterAnimation.IsLanding,
        };
        manager.tarvelAnimationData = new TarvelAnimationData
        {
            general =
            [
                new() { placeType = TarvelPlaceType.Wall, animation = CharacterAnimation.IsIdle },
                new() { placeType = TarvelPlaceType.Ground, animation = CharacterAnimation.IsAim },
                new() { placeType = TarvelPlaceType.Wall, animation = CharacterAnimation.IsShoot },
            ],
            special =
            [
                new()
                {
                    changePlaceType = TarvelChangePlaceType.WallToGround, actionType = TarvelActionType.Move,
                    animation = CharacterAnimation.IsJump,
                },
                landing,
            ],
        };

        var kick = manager.GetTarvelAnimations(TarvelActionType.Kick, TarvelPlaceType.Wall, TarvelPlaceType.Ground);
        var stay = manager.GetTarvelAnimations(TarvelActionType.Move, TarvelPlaceType.Wall);

        Assert.Equal(
        [
            (TarvelChangePlaceType.WallToGround, TarvelActionType.Kick, CharacterAnimation.IsIdle),
            (TarvelChangePlaceType.WallToGround, TarvelActionType.Kick, CharacterAnimation.IsShoot),
            (TarvelChangePlaceType.WallToGround, TarvelActionType.Kick, CharacterAnimation.IsLanding),
        ], kick.Select(row => (row.changePlaceType, row.actionType, row.animation)));
        Assert.Same(landing, kick[2]);
        Assert.Equal([TarvelChangePlaceType.WallToWall, TarvelChangePlaceType.WallToWall],
            stay.Select(row => row.changePlaceType));
        Assert.Empty(manager.GetTarvelAnimations(TarvelActionType.Kick, TarvelPlaceType.BottomWall,
            TarvelPlaceType.Ground));
    }

    private void Run(float seconds)
    {
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            _runtime.Step();
    }

    private sealed class Speaker : ISoundOutput
    {
        public List<string> Clips { get; } = [];

        public List<string> Music { get; } = [];

        public void PlayOneShot(AudioClip clip, float volume) => Clips.Add(clip.Name);

        public void PlayMusic() => Music.Add("play");

        public void PauseMusic() => Music.Add("pause");

        public void UnPauseMusic() => Music.Add("resume");
    }

    private sealed class Motor : IVibrator
    {
        public List<long> Calls { get; } = [];

        public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
    }
}
