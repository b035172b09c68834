using Carom.Content;
using Carom.Manager;
using Carom.Panels;
using Carom.Services;
using Carom.Ui;
using Carom.Utils;

namespace Carom.Tests.Game.Screens.Home;

/// <summary>A rewarded ad that the test completes, or not.</summary>
public sealed class TestRewards : IRewardedAds
{
    public bool completes = true;

    public List<string> Placements { get; } = [];

    public void ShowRewardAds(string placement, Action succeeded)
    {
        Placements.Add(placement);
        if (completes)
            succeeded();
    }
}

/// <summary>
/// The main scene as it ships, opened straight on the home screen without the boot, on a manual clock and a pointer
/// the test moves: what a player sees and presses. Only the rewarded ads are the test's, so that it can say whether
/// one completes.
/// </summary>
public sealed class HomeGame : IDisposable
{
    private readonly Runtime _runtime;

    /// <summary>
    /// Opens the game on <paramref name="record"/>, or without one on what the data folder holds, as a restart does:
    /// a first-run record in a new folder. A <paramref name="review"/> stands in for the store's review flow.
    /// </summary>
    public HomeGame(GameData? record = null, float width = 1080, float height = 2340, string? folder = null,
        IStoreReview? review = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        _runtime = new Runtime(folder) { ScreenSize = new(width, height) };
        GameStatics.Reset();
        ServiceHub.UseLocal(new ServiceScript(), ShippedRemoteConfig.Read);
        // The main scene reads the record from the data folder when there is none yet.
        GlobalVariable.GameData = record!;
        HomeManager.Rewards = Rewards;
        if (review != null)
            RatingPanel.ReviewService = () => review;
        GameContent.Install(_runtime, warm: false);
        _runtime.Scenes.Load(MainScene.Name);
        for (var frame = 0; frame < Clock.FramesPerSecond && _runtime.Scenes.Active.Name != MainScene.Name; frame++)
            Step();
        Assert.True(_runtime.Scenes.Active.Name == MainScene.Name, "the main scene never opened");

        var home = HomeManager.Instance!;
        LevelPanel[] lists = [home.umbraneLevelPanel!, home.kestroLevelPanel!, home.tarvelLevelPanel!,
            home.zorviaLevelPanel!];
        var settings = home.homePanel!.Transform.Find("Settings")!.SceneObject.GetComponent<UiButton>()!;
        Parts = new HomeScreenParts(home, BgManager.Instance!, lists, settings);
        Flow = GameManager.Instance!;
        Levels = LevelManager.Instance!;
        Rating = Flow.rateUs!;
        Sound = SoundManager.Instance!;
        Sound.Played += (sfx, _, _) => Sounds.Add(sfx);
    }

    public HomeScreenParts Parts { get; }

    public HomeManager Home => Parts.Home;

    public GameManager Flow { get; }

    public LevelManager Levels { get; }

    public RatingPanel Rating { get; }

    public SoundManager Sound { get; }

    public List<Sfx> Sounds { get; } = [];

    public TestRewards Rewards { get; } = new();

    public Runtime Runtime => _runtime;

    public SwipeMenu Menu(Hero hero) => Home.GetType().GetField($"{hero.ToString().ToLowerInvariant()}SwipeMenu")!
        .GetValue(Home) as SwipeMenu ?? throw new InvalidOperationException();

    public LevelPanel LevelList(Hero hero) => Parts.LevelPanels[(int)hero];

    public static HeroGameData Record(Hero hero) => Util.GetHeroGameData(hero)!;

    public bool Shows(string name) => Find(name) is { ActiveInHierarchy: true };

    public SceneObject? Find(string name) =>
        Scenes.Current!.Active.Roots.SelectMany(root => Deep(root.Transform)).FirstOrDefault(each => each.Name == name);

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }

    public void Run(float seconds) => Step((int)(seconds * Clock.FramesPerSecond));

    /// <summary>Taps the middle of a visible piece, through the pointer, as a finger would.</summary>
    public void Tap(SceneObject target) => Tap(target.RectTransform().ScreenBounds.Center);

    public void Tap(Vector2 at)
    {
        _runtime.Pointer.Push(new(PointerEventKind.Down, at));
        Step();
        _runtime.Pointer.Push(new(PointerEventKind.Up, at));
        Step();
    }

    public void Tap(string name) => Tap(Find(name) ?? throw new InvalidOperationException($"No {name}"));

    /// <summary>Presses, moves evenly over some frames and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        _runtime.Pointer.Push(new(PointerEventKind.Down, from));
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            _runtime.Pointer.Push(new(PointerEventKind.Move, Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        _runtime.Pointer.Push(new(PointerEventKind.Up, to));
        Step();
    }

    public void Wheel(Vector2 at, float steps)
    {
        _runtime.Pointer.Push(new(PointerEventKind.Move, at));
        _runtime.Pointer.Push(new(PointerEventKind.Wheel, at, steps));
        Step();
    }

    public static GameData SavedRecord() => Util.Store.Load<GameData>("gameData") ?? new GameData();

    /// <summary>Errors the test expects; any other logged error fails it.</summary>
    public int expectedErrors;

    public void Dispose()
    {
        HomeManager.Rewards = new AdsManagerRewards();
        RatingPanel.ReviewService = () => ServiceHub.StoreReview;
        var errors = Log.ErrorCount;
        var lines = string.Join("\n", Log.Lines().Select(line => line.ToString()));
        _runtime.Dispose();
        Assert.True(errors == expectedErrors, lines);
    }

    private static IEnumerable<SceneObject> Deep(Transform root) =>
        new[] { root.SceneObject }.Concat(root.Children.SelectMany(Deep));
}
