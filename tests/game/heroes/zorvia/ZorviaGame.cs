using Carom.Characters;
using Carom.Content;
using Carom.Content.Templates;
using Carom.Levels;
using Carom.Manager;
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

/// <summary>
/// A level built from level-file text by the real builders of blocks, hazards and switches, with the real
/// characters standing on real ground, played in the main scene on a stepped clock by pointer input.
/// </summary>
public sealed class ZorviaGame : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _errors = [];
    private int _played;

    public ZorviaGame(string objects, int maxShoot = 2, Carom.Hero hero = Carom.Hero.Zorvia)
    {
        SetUp();
        Load(objects, maxShoot, hero);
    }

    /// <summary>Plays a level file of the fourth hero.</summary>
    public ZorviaGame(LevelFile file)
    {
        SetUp();
        Play(file, Carom.Hero.Zorvia);
    }

    public TestGame Game => _game;

    public AimController Aim => _game.Aim;

    public GameManager Manager => _game.Manager;

    public List<Enemy> Enemies => _game.Enemies;

    public Carom.Characters.Zorvia Hero => (Carom.Characters.Zorvia)_game.Hero;

    public float Now => _game.Now;

    public Outcome Outcome => _game.Outcome;

    public void Dispose()
    {
        Log.Written -= Note;
        _game.Dispose();
        Assert.Empty(_errors);
    }

    public void Run(float seconds) => _game.Run(seconds);

    public void Step() => _game.Step();

    public void RunUntil(Func<bool> condition, float seconds = 10) => _game.RunUntil(condition, seconds);

    /// <summary>The one component of a kind in the live copy of the level.</summary>
    public T One<T>() where T : class =>
        Assert.Single(_game.Levels.Attempt!.GetComponentsInChildren<T>(includeInactive: true));

    public T[] All<T>() where T : class => _game.Levels.Attempt!.GetComponentsInChildren<T>(includeInactive: true);

    public static Vector2 OnScreen(Vector2 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(screen.X, screen.Y);
    }

    public void Press(Vector2 world)
    {
        Input.Pointer.Push(new(PointerEventKind.Down, OnScreen(world)));
        Step();
    }

    public void MoveTo(Vector2 world)
    {
        Input.Pointer.Push(new(PointerEventKind.Move, OnScreen(world)));
        Step();
    }

    public void Release()
    {
        Input.Pointer.Push(new(PointerEventKind.Up, Input.Pointer.Position));
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, drags evenly to <paramref name="to"/> and lets go there.</summary>
    public void Fling(Vector2 from, Vector2 to, float seconds)
    {
        Press(from);
        Sweep(from, to, seconds);
    }

    /// <summary>Drags a held press evenly from <paramref name="from"/> to <paramref name="to"/> and lets go.</summary>
    public void Sweep(Vector2 from, Vector2 to, float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds / Clock.FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, frame / (float)frames));
        Release();
    }

    /// <summary>Plays the level again from the start, as the retry button does.</summary>
    public void Retry()
    {
        // Inside a frame, after its physics, as a click on the button comes.
        RetryInFrame().Forget();
        Run(0.2f);
    }

    private async Task RetryInFrame()
    {
        await Delays.NextFrame();
        Manager.Retry();
    }

    /// <summary>Loads the next level of the same hero from new text.</summary>
    public void Load(string objects, int maxShoot, Carom.Hero hero = Carom.Hero.Zorvia)
    {
        var text = $"""
            idea: a test of the fourth hero
            maxShoot: {maxShoot}
            minShoot3Stars: 1
            objects:
            {objects}
            solution:
              - {"{"} at: 0.5, seconds: 0.2, path: [[0, 0]] {"}"}
            """;
        Play(LevelReader.Read(text, "Level1.yaml"), hero);
    }

    private void SetUp()
    {
        Log.Written += Note;
        // The game's camera stands back from the play plane; the grab's ray starts there.
        Camera.Main!.Transform.Position = new Vector3(0, 0, -10);
        Carom.Content.Templates.EffectTemplates.Install(VfxManager.Instance!);
    }

    private void Play(LevelFile file, Carom.Hero hero)
    {
        var builders = LevelContent.Blocks();
        HazardContent.AddHazards(builders);
        builders.Register<HeroObject>("hero", (_, _) => hero switch
        {
            Carom.Hero.Umbrane => CharacterTemplates.Hero<Umbrane>(),
            _ => CharacterTemplates.Hero<Carom.Characters.Zorvia>(),
        });
        builders.Register<EnemyObject>("enemy", (item, _) => CharacterTemplates.Enemy(item.Villain));
        builders.Register<HostageObject>("hostage", (item, _) => CharacterTemplates.Hostage(item.Civilian));
        var number = ++_played;
        var template = builders.Assemble(file, hero, number, "Level1.yaml");
        var fallback = LevelTemplates.Lookup;
        LevelTemplates.Lookup = path => path == LevelTemplates.PathOf(hero, number) ? template : fallback(path);
        _game.Play(hero, number);
    }

    private void Note(LogLine line)
    {
        if (line.Level == LogLevel.Error)
            _errors.Add(line.Text + Environment.NewLine);
    }
}
