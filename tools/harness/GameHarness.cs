using Carom.Content;
using Carom.Levels;
using Carom.Manager;
using Carom.Panels;
using Carom.Services;
using Carom.Utils;

namespace Carom.Tools.Harness;

/// <summary>
/// The game with no window: its content installed on a runtime with a fresh data folder, booted on to the main
/// scene, on a clock that only moves when asked. Input enters only as pointer events in screen pixels, as a
/// player's would; the helpers take world units of the resting camera.
/// </summary>
public sealed partial class GameHarness : IDisposable
{
    private const float BootSeconds = 12;

    private readonly bool _ownsFolder;
    private bool _aiming;
    private SceneObject? _attempt;

    public GameHarness(HarnessOptions? options = null)
    {
        options ??= new HarnessOptions();
        _ownsFolder = options.DataFolder == null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "carom-harness", Guid.NewGuid().ToString());
        LevelsFolder = options.LevelsFolder ?? LevelFolders.Default();
        Runtime = new Runtime(DataFolder, options.Seed, startDate: new DateTime(2026, 1, 1, 12, 0, 0));
        GameStatics.Reset();
        Script = new ServiceScript();
        options.Script?.Invoke(Script);
        ServiceHub.UseLocal(Script, ShippedRemoteConfig.Read);
        Library = new LevelLibrary(LevelsFolder, options.Builders ?? DefaultBuilders());

        // The physics warm-up and the sounds are for a player's first seconds; most tools want a quick start.
        GameContent.Install(Runtime, options.Warm);
        Runtime.Scenes.Load(GameContent.BootScene);
        // The boot's overlay stays up until the home screen has settled; only then can a player touch anything. A
        // later start on the same data may open with an app-open ad, which a player closes.
        RunUntil(() => CloseFullScreenAd() || InMain && !BootOverlayUp,
            "the main scene is up with the boot's overlay down", BootSeconds);
        Step();
        Library.Use();
    }

    /// <summary>What builds levels when the options name nothing: the game's own characters, blocks and traps.</summary>
    public static Func<LevelBuilders> DefaultBuilders { get; set; } = static () => Carom.Content.MainScene.Builders;

    public Runtime Runtime { get; }

    public string DataFolder { get; }

    public string LevelsFolder { get; }

    public LevelLibrary Library { get; }

    /// <summary>How the local ad and remote-value services behave, failures included.</summary>
    public ServiceScript Script { get; }

    public static bool BootOverlayUp =>
        LoadingManager.IsInstanceExisting && LoadingManager.Instance.panel is { ActiveInHierarchy: true };

    public bool InMain => Runtime.Scenes.Active.Name == MainScene.Name && GameManager.Instance.Exists();

    public GameManager Game => GameManager.Instance!;

    public LevelManager Levels => LevelManager.Instance!;

    public FinishGamePanel Finish => Game.finishGamePanel!;

    public bool AimOn => AimController.Instance is { active: true };

    /// <summary>The time (<see cref="Now"/>) of the frame in which aiming came on for the level being played.</summary>
    public double AimStart { get; private set; }

    /// <summary>Seconds since the start as a hand lives them, which a paused game does not stop.</summary>
    public double Now => Runtime.Clock.RealTime;

    /// <summary>Seconds of game, which stand still while the game is paused.</summary>
    public double GameTime => Runtime.Clock.Time;

    /// <summary>Lines logged at error level since the game started.</summary>
    public int ErrorCount => Log.ErrorCount;

    public IEnumerable<string> Errors =>
        Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public Outcome Outcome => !Finish.IsShown ? Outcome.Open : Finish.Stars >= 0 ? Outcome.Win : Outcome.Lose;

    /// <summary>The stars of a won attempt; 0 otherwise.</summary>
    public int Stars => Outcome == Outcome.Win ? Finish.Stars : 0;

    public int Shots => (int)Game.shootCount;

    public bool RifleOffered => Game.sniperRiflePanel is { IsShown: true };

    /// <summary>The rifle's scope is up and takes a drag and a shot.</summary>
    public bool ScopeUp => Game.sniperRifle is { active: true } rifle && rifle.SceneObject.ActiveInHierarchy;

    /// <summary>Where the scope shows, in world units of the resting camera, whatever the camera does now.</summary>
    public Vector2 ScopeAt
    {
        get
        {
            var screen = Camera.Main!.WorldToScreenPoint(Game.sniperRifle!.Transform.Position);
            return RestingView.ToWorld(new Vector2(screen.X, screen.Y));
        }
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (!_ownsFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A folder that cannot go now is left to the system's temporary cleaning.
        }
    }

    /// <summary>When set, each frame stepped adds its milliseconds here, for measurements.</summary>
    public List<double>? FrameTimes { get; set; }

    /// <summary>With <see cref="FrameTimes"/>, the physics library's share of each frame.</summary>
    public List<double> PhysicsTimes { get; } = [];

    /// <summary>Raised after every frame stepped, for tools that watch a whole attempt.</summary>
    public event Action? Stepped;

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (FrameTimes == null)
            {
                Runtime.Step();
            }
            else
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                Runtime.Step();
                FrameTimes.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                PhysicsTimes.Add(Runtime.Scenes.Active.FindSystem<PhysicsWorld>()?.LibraryMilliseconds ?? 0);
            }

            // However a level or a fresh attempt at it was reached, by the tools or through the screens, its
            // gestures count from the frame in which it could first be aimed at.
            var aiming = AimOn;
            var attempt = LevelManager.Instance?.Attempt;
            if (aiming && (!_aiming || attempt != _attempt))
                AimStart = Now;
            (_aiming, _attempt) = (aiming, attempt);
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(Frames(seconds));

    /// <summary>
    /// Steps until <paramref name="what"/> holds, at most for the given time, and throws with it when it never does:
    /// for a wait that must end.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, float timeout = 10)
    {
        if (!TryRunUntil(condition, timeout))
            throw new TimeoutException($"Gave up after {timeout} s waiting until {what}.");
    }

    /// <summary>
    /// Steps until the condition holds, at most for the given time, and tells whether it came: for a wait whose
    /// end is one outcome among others, such as a level left undecided.
    /// </summary>
    public bool TryRunUntil(Func<bool> condition, float timeout)
    {
        var frames = Frames(timeout);
        for (var frame = 0; frame < frames && !condition(); frame++)
            Step();
        return condition();
    }

    /// <summary>
    /// Opens a level as the tools do, straight through the level flow, and waits until aiming is on with any
    /// hostage hint closed.
    /// </summary>
    public bool SelectLevel(Hero hero, int level)
    {
        if (Util.GetHeroGameData(hero) == null)
            CharacterManager.UnlockHero(hero);
        GlobalVariable.GameData.SelectedHero = hero;
        // As the home screen's own buttons do, it goes away before the level comes.
        HomeManager.Instance?.HidePanel();
        Game.SelectLevel(level);
        if (!TryRunUntil(() => IsPlaying(hero, level), timeout: 5))
            return false;
        if (Game.doNotKillHostagePanel is { IsShown: true })
        {
            Step();
            Game.HideNotKillHostagePanel();
        }

        if (!TryRunUntil(() => AimOn, timeout: 5))
            return false;
        AimStart = Now;
        return true;
    }

    /// <summary>Plays the attempt again from the start, as the retry button does, and waits for aiming.</summary>
    public bool Retry()
    {
        Game.Retry();
        if (!TryRunUntil(() => AimOn && Outcome == Outcome.Open, timeout: 5))
            return false;
        AimStart = Now;
        return true;
    }

    /// <summary>Taps the close button of a full-screen ad, if one is up; always false, to go on waiting.</summary>
    private bool CloseFullScreenAd()
    {
        if (ServiceHub.Stage.FullScreen is { Visible: true } ad)
        {
            var (min, size) = ad.CloseButton;
            Runtime.Pointer.Push(new(PointerEventKind.Down, min + size / 2));
            Runtime.Pointer.Push(new(PointerEventKind.Up, min + size / 2));
        }

        return false;
    }

    private bool IsPlaying(Hero hero, int level) =>
        Levels.currentLevel is { } loaded && loaded.hero == hero && loaded.id == level && Levels.currentHero != null &&
        (AimOn || Game.doNotKillHostagePanel is { IsShown: true });

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);
}
