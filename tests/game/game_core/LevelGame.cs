using Carom.Characters;
using Carom.Levels;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Tests.Game.GameCore;

/// <summary>
/// The level flow of <see cref="TestGame"/> playing levels that a test builds, each under a number of its own, with a
/// finger on the stepped clock. What a fixture of one hero or one kind of object adds is how its levels are built.
/// </summary>
public abstract class LevelGame : IDisposable
{
    private readonly Dictionary<string, Template> _levels = [];
    private int _played;

    protected LevelGame()
    {
        Game = new TestGame();
        var fallback = LevelTemplates.Lookup;
        LevelTemplates.Lookup = path => _levels.GetValueOrDefault(path) ?? fallback(path);
        // The game's camera stands back from the play plane, where the scope puts it; rays from the pointer start there.
        Camera.Main!.Transform.Position = new Vector3(0, 0, SniperRifle.CameraZ);
    }

    public TestGame Game { get; }

    public AimController Aim => Game.Aim;

    public GameManager Manager => Game.Manager;

    public List<Enemy> Enemies => Game.Enemies;

    public List<Hostage> Hostages => Game.Hostages;

    public float Now => Game.Now;

    public Outcome Outcome => Game.Outcome;

    /// <summary>An error in the log is a fault, unless the test asked for it and cleared the log.</summary>
    public void Dispose()
    {
        // The count holds errors that have since left the log's recent lines.
        var count = Log.ErrorCount;
        var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);
        var said = string.Join(Environment.NewLine, errors);
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(count == 0, $"{count} errors in the log:{Environment.NewLine}{said}");
    }

    /// <summary>The one component of a kind in the live copy of the level, inactive ones counted.</summary>
    public T One<T>() where T : class => Assert.Single(All<T>());

    /// <summary>Whatever the live copy of the level has of a kind of component: clones, inactive ones and all.</summary>
    public T[] All<T>() where T : class =>
        Game.Levels.Attempt?.GetComponentsInChildren<T>(includeInactive: true) ?? [];

    /// <summary>Where a world point lies on the screen, as the pointer gives it.</summary>
    public static Vector2 OnScreen(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 world) => Point(PointerEventKind.Down, OnScreen(world));

    public void MoveTo(Vector2 world) => Point(PointerEventKind.Move, OnScreen(world));

    public void Release(Vector2 world) => Point(PointerEventKind.Up, OnScreen(world));

    /// <summary>Lifts the finger where it is.</summary>
    public void Release() => Point(PointerEventKind.Up, Input.Pointer.Position);

    public void Run(float seconds) => Game.Run(seconds);

    public void Step() => Game.Step();

    public void RunUntil(Func<bool> condition, string what, float seconds = 10) =>
        Game.RunUntil(condition, what, seconds);

    /// <summary>Builds <paramref name="file"/> as the next level of <paramref name="hero"/> and plays it.</summary>
    protected void Play(LevelFile file, Carom.Hero hero, LevelBuilders builders)
    {
        var number = ++_played;
        _levels[LevelTemplates.PathOf(hero, number)] = builders.Assemble(file, hero, number, $"Level{number}");
        Game.Play(hero, number);
    }

    private void Point(PointerEventKind kind, Vector2 at)
    {
        Input.Pointer.Push(new(kind, at));
        Game.Step();
    }
}
