using Carom.Characters;
using Carom.Levels;
using Carom.Manager;
using Carom.Panels;
using Carom.Tests.Content.Scenes;
using Carom.Utils;

namespace Carom.Tests.Content.Levels;

/// <summary>
/// One level of the first hero played in the whole game, from its shipped file: the real boot and main scene, and
/// the solution's gestures pushed as a finger on the resting view would give them.
/// </summary>
internal sealed class LevelPlay : IDisposable
{
    // The resting camera shows this many units above and below the middle of the 1080x1920 screen.
    private const float HalfHeight = 7;

    private readonly MainGame _game = new(boot: false);
    private double _aimStart;

    public LevelPlay()
    {
        // The shipped levels stay the ones looked up: only the wait of the boot is wanted here.
        _game.RunUntil(() => _game.InMain, "the main scene is up", seconds: 12);
        _game.RunUntil(() => !_game.IsShown("LoadingManager/Panel"), "the boot's overlay is down", seconds: 3);
    }

    public GameManager Game => _game.Game;

    public LevelManager Levels => LevelManager.Instance!;

    public FinishGamePanel Finish => _game.Finish;

    public bool Won => Finish.IsShown && Finish.Stars >= 0;

    public int Stars => Won ? Finish.Stars : 0;

    public int Shots => (int)Game.shootCount;

    public IEnumerable<string> Errors =>
        Log.Lines().Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    private static bool AimOn => AimController.Instance is { active: true };

    /// <summary>Opens the level through the level flow and waits until aiming is on, the hostage hint closed.</summary>
    public void Open(int number)
    {
        if (Util.GetHeroGameData(Hero.Umbrane) == null)
            CharacterManager.UnlockHero(Hero.Umbrane);
        GlobalVariable.GameData.SelectedHero = Hero.Umbrane;
        HomeManager.Instance?.HidePanel();
        Game.SelectLevel(number);
        _game.RunUntil(() => Levels.currentLevel is { } level && level.hero == Hero.Umbrane && level.id == number &&
            Levels.currentHero != null && (AimOn || Game.doNotKillHostagePanel is { IsShown: true }),
                "the level is played", seconds: 5);
        if (Game.doNotKillHostagePanel is { IsShown: true })
        {
            _game.Step();
            Game.HideNotKillHostagePanel();
        }

        _game.RunUntil(() => AimOn, "aiming is on", seconds: 5);
        _aimStart = _game.Now;
    }

    /// <summary>Plays the attempt again from the start, as the retry button does, and waits for aiming.</summary>
    public void Retry()
    {
        Game.Retry();
        _game.RunUntil(() => AimOn && !Finish.IsShown, "aiming is on with no finish panel", seconds: 5);
        _aimStart = _game.Now;
    }

    /// <summary>Plays each gesture at its time after aiming came on, then lets the last shot settle.</summary>
    public void Play(IEnumerable<Gesture> gestures, float settle = 6)
    {
        foreach (var gesture in gestures)
        {
            _game.Step(Math.Max(Frames((float)(_aimStart + gesture.At - _game.Now)), 0));
            Drag([.. gesture.Path.Select(point => new Vector2(point[0], point[1]))], gesture.Seconds);
        }

        // A throw that misses leaves the level open, so the wait ends without asking for the finish.
        for (var frame = 0; frame < Frames(settle) && !Finish.IsShown; frame++)
            _game.Step();
    }

    /// <summary>Lets the level stand untouched.</summary>
    public void Wait(float seconds) => _game.Run(seconds);

    public void Dispose() => _game.Dispose();

    private void Drag(IReadOnlyList<Vector2> path, float seconds)
    {
        Push(PointerEventKind.Down, path[0]);
        _game.Step();
        var frames = Math.Max(Frames(seconds), 1);
        for (var frame = 1; frame < frames; frame++)
        {
            Push(PointerEventKind.Move, Along(path, (float)frame / frames));
            _game.Step();
        }

        Push(PointerEventKind.Up, path[^1]);
        _game.Step();
    }

    private void Push(PointerEventKind kind, Vector2 world) =>
        _game.Runtime.Pointer.Push(new(kind, Screen.DefaultSize / 2 + world * (Screen.DefaultSize.Y / (2 * HalfHeight))));

    // The point a share of the way along the path, measured by length.
    private static Vector2 Along(IReadOnlyList<Vector2> path, float share)
    {
        var total = 0f;
        for (var index = 1; index < path.Count; index++)
            total += Vector2.Distance(path[index - 1], path[index]);
        var distance = total * share;
        for (var index = 1; index < path.Count; index++)
        {
            var part = Vector2.Distance(path[index - 1], path[index]);
            if (distance <= part && part > 0)
                return Vector2.Lerp(path[index - 1], path[index], distance / part);
            distance -= part;
        }

        return path[^1];
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);
}
