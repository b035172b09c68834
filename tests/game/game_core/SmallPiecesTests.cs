/*
 * Tests small parts of the game on a bare Runtime, without a level: sound and music, vibration,
 * camera shake, the frame counter, hero unlocking and the choice of the silk hero's clips. The
 * constructor resets the shared statics, puts in a first-run record and a save file, and builds a
 * SoundManager with known clips. Tests then call a part directly or step the runtime through Run,
 * and read the outcome from the list of played clips, the mixer, the log or an object's position.
 */
using Carom.Manager;
using Carom.Services;
using Carom.Utils;

namespace Carom.Tests.Game.GameCore;

public sealed class SmallPiecesTests : IDisposable
{
    /// <summary>
    /// A folder with a fresh name for each test keeps one test's save file from being read by
    /// another.
    /// </summary>
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly SoundManager _sound;
    private readonly List<string> _clips = [];

    public SmallPiecesTests()
    {
        // The statics are reset before the record and the store are set, since a later reset could
        // undo them.
        GameStatics.Reset();
        GlobalVariable.GameData = GameData.FirstRun();
        Util.Store = new SaveFile(Path.Combine(_runtime.DataFolder, "save.json"));
        _sound = new SceneObject("Sound").With<SoundManager>(sound =>
        {
            sound.sfxAudioSource = new SceneObject("Effects").AddComponent<AudioSource>();
            // A rising ramp, so that what the mixer gives shows where in the music it is.
            var ramp = new AudioClip("music", [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => i * 1e-6f)]);
            _ = ramp.Samples;
            sound.musicAudioSource = new SceneObject("Music").With<AudioSource>(music =>
            {
                music.clip = ramp;
                music.bus = AudioBus.Music;
                music.loop = true;
            }).GetComponent<AudioSource>();
        }).GetComponent<SoundManager>()!;
        // Collects the names of played clips in order, so that tests can tell which clip was
        // picked and not just that something sounded.
        _sound.Played += (_, clip, _) => _clips.Add(clip!.Name);
        // Three entries share CharacterDie so that there is a choice to make, Click has one, and
        // Win has none on purpose.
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
        // With equal chances, 60 calls leave out one of the three clips about once in ten billion
        // runs, so the check below does not fail by luck.
        for (var call = 0; call < 60; call++)
            _sound.PlaySfx(Sfx.CharacterDie, 1);
        // No entry exists for this sound. The call must neither throw nor add a name to the list.
        _sound.PlaySfx(Sfx.Win, 1);
        Assert.Equal(["die0", "die1", "die2"], _clips.Distinct().Order());
        Assert.True(_sound.sfxAudioSource!.IsPlaying);

        _clips.Clear();
        _sound.sfxAudioSource.Stop();
        GlobalVariable.GameData.SoundEnable = false;
        // Click does have a clip, so the silence can only come from the switch.
        _sound.PlayClickSound();
        Assert.Empty(_clips);
        Assert.False(_sound.sfxAudioSource.IsPlaying);
    }

    [Fact]
    public void Picking_a_clip_leaves_the_games_chances_as_they_were()
    {
        Rng.Seed(5);
        var quiet = new[] { Rng.Value, Rng.Value, Rng.Value };

        // The same seed is drawn from again, now with a sound before each draw. If the choice of
        // clip used this generator too, the first value heard would already be a later one of the
        // quiet run.
        Rng.Seed(5);
        var heard = new float[3];
        for (var draw = 0; draw < heard.Length; draw++)
        {
            _sound.PlaySfx(Sfx.CharacterDie, 1);
            heard[draw] = Rng.Value;
        }

        Assert.Equal(quiet, heard);
    }

    [Fact]
    public void Music_starts_a_second_in_and_the_switch_pauses_and_resumes_it()
    {
        // The runs bracket the start at one second: silent at 0.9, playing at 1.1.
        Run(0.9f);
        Assert.Equal(0, Music());
        Run(0.2f);
        var played = Music();
        Assert.True(played > 0);

        _sound.UpdateBgMusic(false);
        Assert.Equal(0, Music());
        _sound.UpdateBgMusic(true);
        // On from where it was held, not from the top.
        Assert.True(Music() > played);
    }

    [Fact]
    public void Music_that_was_off_at_the_start_plays_from_the_top_when_switched_on()
    {
        GlobalVariable.GameData.MusicEnable = false;
        // Passes the moment at which the music would have started, so switching it on later has to
        // start it rather than resume it.
        Run(1.1f);
        Assert.Equal(0, Music());
        _sound.UpdateBgMusic(true);
        // The first few hundred samples of the ramp: its top.
        Assert.InRange(Music(), 1e-4f, 4e-4f);
    }

    /// <summary>
    /// The switch is read at the time of each call: 40 gets through under the first-run record, 80
    /// does not once it is off.
    /// </summary>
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
            // Device is static, so the recorder is replaced even if the test throws, and later
            // calls no longer reach it.
            Vibration.Device = new Motor();
        }

        Assert.Equal([40L], device.Calls);
    }

    [Fact]
    public void A_shake_jitters_the_camera_for_its_time_then_eases_it_home()
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<CameraShake>();
        // Placed before the first step, so that this is the home the camera has to return to.
        camera.Transform.Position = new(0, 0, -10);
        _runtime.Step();

        CameraShake.Instance!.Shake(0.2f, 0.5f);
        // Halfway through a shake of radius 0.2 that lasts 0.5 seconds. Only x and y may move; a
        // changed z would shift the camera towards or away from the scene.
        Run(0.25f);
        Assert.NotEqual(new Vector3(0, 0, -10), camera.Transform.Position);
        Assert.Equal(-10, camera.Transform.Position.Z);
        Run(0.5f);
        var away = Vector3.Distance(camera.Transform.Position, new(0, 0, -10));
        // The shake is over after 0.75 seconds, and from then on each step halves the distance
        // left: 0.08 from home would become 0.04.
        _runtime.Step();
        Assert.Equal(away / 2, Vector3.Distance(camera.Transform.Position, new(0, 0, -10)), 4);
    }

    [Fact]
    public void Each_jitter_of_a_shake_is_a_point_of_a_ball_seen_from_the_front()
    {
        var camera = new SceneObject("Main Camera").With<Camera>().With<CameraShake>();
        _runtime.Step();
        // Radius 1 makes the moves directly comparable with the figures below, and the long
        // duration keeps the easing out of the measurement.
        CameraShake.Instance!.Shake(1, 1000);

        var steps = new List<float>();
        for (var frame = 0; frame < 3000; frame++)
        {
            // Measures the move made in one frame, not the distance from home, because each jitter
            // starts from where the last one left the camera.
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

        // Stops one frame short of a full second, when there is no measurement to show yet.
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
        // One save for two calls: the second finds the hero present and leaves both the list and
        // the file alone.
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
        // The wall rows stand on either side of a ground row, and the special rows differ only in
        // action, so a wrong filter or a changed order shows in the result.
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

        // From wall to ground, the general rows are taken by the starting place, so the ground row
        // is left out. They come back marked with the change and action asked for, followed by the
        // one special row that matches both.
        var kick = manager.GetTarvelAnimations(TarvelActionType.Kick, TarvelPlaceType.Wall, TarvelPlaceType.Ground);
        // With no destination given, the hero counts as staying, so the change is WallToWall. No
        // special row has that change, which leaves the two wall rows.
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
        // A place without any rows gives an empty result, not null or an exception.
        Assert.Empty(manager.GetTarvelAnimations(TarvelActionType.Kick, TarvelPlaceType.BottomWall,
            TarvelPlaceType.Ground));
    }

    private void Run(float seconds)
    {
        // A part of a frame counts as a whole one: 12.5 frames' worth of time takes 13 steps.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            _runtime.Step();
    }

    /// <summary>What the mixer gives next of the music: the last of a few hundred samples, 0 when it is silent.</summary>
    private static float Music()
    {
        // Left and right samples alternate, so 800 values are 400 moments of sound, and the last
        // value belongs to the latest of them. On the ramp a later place in the music reads
        // higher; played from the top, the result is just under 4e-4.
        var stereo = new float[2 * 400];
        Mixer.Current!.Read(stereo);
        return stereo[^1];
    }

    private sealed class Motor : IVibrator
    {
        public List<long> Calls { get; } = [];

        public void Vibrate(long milliseconds) => Calls.Add(milliseconds);
    }
}
