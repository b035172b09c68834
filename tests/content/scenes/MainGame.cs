using Carom.Characters;
using Carom.Content;
using Carom.Levels;
using Carom.Manager;
using Carom.Panels;
using Carom.Services;

namespace Carom.Tests.Content.Scenes;

/// <summary>
/// The whole game with no window: the real boot and main scenes on a manual clock, the local ad services scripted
/// for the test, and a pointer that clicks what the player sees, by name.
/// </summary>
internal sealed class MainGame : IDisposable
{
    private readonly Dictionary<string, Template> _levels = [];
    private readonly bool _ownsFolder;

    public MainGame(Action<ServiceScript>? script = null, string? folder = null, bool boot = true)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());
        _ownsFolder = folder == null;
        Runtime = new Runtime(Folder);
        GameStatics.Reset();
        Script = new ServiceScript();
        script?.Invoke(Script);
        ServiceHub.UseLocal(Script, ShippedRemoteConfig.Read);
        GameContent.Install(Runtime, warm: false);
        Runtime.Scenes.Load(GameContent.BootScene);
        if (boot)
            Boot();
    }

    public string Folder { get; }

    public Runtime Runtime { get; }

    public ServiceScript Script { get; }

    public bool InMain => Runtime.Scenes.Active.Name == MainScene.Name && GameManager.Instance.Exists();

    public GameManager Game => GameManager.Instance!;

    public InGamePanel InGame => Game.inGamePanel!;

    public FinishGamePanel Finish => Game.finishGamePanel!;

    public SettingPanel Settings => Game.settingPanel!;

    public GameData Record => GlobalVariable.GameData;

    public double Now => Runtime.Clock.Time;

    /// <summary>Waits for the main scene, with the boot's overlay taken down.</summary>
    public void Boot()
    {
        RunUntil(() => InMain, "the main scene is up", seconds: 12);
        RunUntil(() => !IsShown("LoadingManager/Panel"), "the boot's overlay is down", seconds: 3);
        LevelTemplates.Lookup = path => _levels.GetValueOrDefault(path);
    }

    /// <summary>Makes a level of the first hero with one enemy available under its number.</summary>
    public void AddLevel(int number, int maxShoot, int minShoot3Stars = 1)
    {
        var file = new LevelFile { Idea = "a test level", MaxShoot = maxShoot, MinShoot3Stars = minShoot3Stars };
        file.Objects.Add(new HeroObject { Kind = "hero", At = [-3, -4] });
        file.Objects.Add(new EnemyObject { Kind = "enemy", At = [2, -4] });
        var builders = new LevelBuilders();
        builders.Register<HeroObject>("hero", (_, _) => new SceneObject("Umbrane").With<Umbrane>());
        builders.Register<EnemyObject>("enemy", (_, _) => new SceneObject("Enemy").With<Enemy>());
        _levels[LevelTemplates.PathOf(Hero.Umbrane, number)] = builders.Assemble(file, Hero.Umbrane, number, "test");
    }

    /// <summary>Presses PLAY on the home screen and waits for the level to be played.</summary>
    public void Play(int maxShoot = 3, int minShoot3Stars = 1)
    {
        AddLevel(Record.ListHeroGameData![0].ListLevelData?.Count + 1 ?? 1, maxShoot, minShoot3Stars);
        Click("PLAY");
        RunUntil(() => !Game.loadingLevel!.IsUp && LevelManager.Instance?.currentHero != null,
            "the level is loaded with its hero and the transition is down");
    }

    /// <summary>Wins the level being played with the given number of shots.</summary>
    public void WinWith(int shots)
    {
        for (var shot = 0; shot < shots; shot++)
            Game.AddShootCount();
        foreach (var enemy in LevelManager.Instance!.currentEnemies)
        {
            enemy.isDead = true;
            Game.OnKillCharacter(enemy);
        }

        RunUntil(() => Finish.IsShown, "the finish panel shows");
    }

    /// <summary>The shown object of that name, among the active scenes.</summary>
    public SceneObject Find(string path)
    {
        var found = Shown().FirstOrDefault(item => Matches(item, path));
        Assert.True(found != null,
            $"nothing called {path} is on the screen, only {string.Join(", ", Shown().Select(PathOf).Take(60))}");
        return found!;
    }

    public bool IsShown(string path) => Shown().Any(item => Matches(item, path));

    public void Click(string path) => Click(Find(path).RectTransform().ScreenBounds.Center);

    public void Click(Vector2 point)
    {
        Runtime.Pointer.Push(new(PointerEventKind.Down, point));
        Runtime.Pointer.Push(new(PointerEventKind.Up, point));
        Step(3);
    }

    public void Step(int frames = 1)
    {
        for (var index = 0; index < frames; index++)
            Runtime.Step();
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Clock.FramesPerSecond));

    /// <summary>Steps until <paramref name="what"/> holds, and fails the test with it when it never does.</summary>
    public void RunUntil(Func<bool> condition, string what, float seconds = 10)
    {
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond && !condition(); frame++)
            Runtime.Step();
        Assert.True(condition(), $"gave up after {seconds} s of game waiting until {what}");
    }

    /// <summary>Waits for a full-screen ad, lets its countdown earn the reward, and closes it.</summary>
    public void WatchRewardedAd()
    {
        RunUntil(() => ServiceHub.Stage.FullScreen is { Visible: true }, "a full-screen ad is up");
        var ad = ServiceHub.Stage.FullScreen!;
        RunUntil(() => ad.RewardEarned, "the ad has earned its reward", seconds: 10);
        Run(0.5f);
        ad.Close();
        Step(3);
    }

    /// <summary>The record as the save file holds it.</summary>
    public string SavedText() => File.ReadAllText(Path.Combine(Folder, Carom.Services.SaveFile.FileName));

    public void Dispose()
    {
        AdsManager.ClearEvents();
        Runtime.Dispose();
        LevelTemplates.Lookup = static _ => null;
        if (_ownsFolder && Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    private IEnumerable<SceneObject> Shown() => Runtime.Scenes.Running
        .Append(Runtime.Scenes.Active)
        .Append(Runtime.Scenes.Persistent)
        .Distinct()
        .SelectMany(scene => scene.Roots)
        .SelectMany(Descendants)
        .Where(item => item.ActiveInHierarchy);

    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        foreach (var child in root.Transform.Children)
        {
            foreach (var item in Descendants(child.SceneObject))
                yield return item;
        }
    }

    private static bool Matches(SceneObject item, string path)
    {
        var full = PathOf(item);
        return full == path || full.EndsWith("/" + path, StringComparison.Ordinal);
    }

    private static string PathOf(SceneObject item) =>
        item.Transform.Parent is { } parent ? PathOf(parent.SceneObject) + "/" + item.Name : item.Name;
}
