using Carom.Services;
using Carom.Tools.Harness;

namespace Carom.Tools.Verbs;

/// <summary>
/// Random input on the whole game for a stretch of game time: presses and drags anywhere, with every hero, retries
/// and trips home at awkward moments, the program sent to the background and back, any button on the screen, and
/// ad services that fail at random. It stops at the first error
/// logged, negative balance, attempt left undecided after its last shot, or screen with no way on.
/// </summary>
internal sealed class SoakVerb
{
    /// <summary>
    /// A decision comes at most seven seconds after the last weapon is down: two for a miss to count, two for the
    /// check and three for the rifle's offer. This leaves room for a slow blast.
    /// </summary>
    private const float UndecidedSeconds = 10;

    /// <summary>A blade may bounce about for a while, but a shot still out this long after it was fired never ends.</summary>
    private const float LongestShotSeconds = 30;

    /// <summary>With nothing to aim, no decision and no button, the player is stuck.</summary>
    private const float StuckSeconds = 10;

    /// <summary>No action takes this long unless a frame of the game never ends.</summary>
    private const int HungMilliseconds = 60_000;

    private readonly Random _random;
    private long _progress = Environment.TickCount64;
    private readonly string _levelsFolder;
    private readonly List<(Hero Hero, int Number)> _levels;
    private readonly GameHarness _game;
    private double _lastShotAt = double.NaN;
    private double _weaponsDownAt = double.NaN;
    private double _stuckSince = double.NaN;
    private bool _rifleOpened;
    private int _lastShots;
    private string? _scopeJammed;

    private SoakVerb(int seed, string levelsFolder)
    {
        _random = new Random(seed);
        _levelsFolder = levelsFolder;
        _levels = [.. Enum.GetValues<Hero>()
            .SelectMany(hero => LevelFolders.Numbers(levelsFolder, hero).Select(number => (hero, number)))];
        _game = new GameHarness(new HarnessOptions { LevelsFolder = levelsFolder, Seed = seed, Script = Unsteady });
    }

    public int Actions { get; private set; }

    public int Attempts { get; private set; }

    public int Wins { get; private set; }

    public static int Run(TextWriter output, string levelsFolder, int seed, float minutes)
    {
        var soak = new SoakVerb(seed, levelsFolder);
        // A frame that never ends cannot be stopped from inside, so a watch from outside reports it and ends the run.
        using var watch = new Timer(_ =>
        {
            if (Environment.TickCount64 - Interlocked.Read(ref soak._progress) < HungMilliseconds)
                return;
            output.WriteLine($"soak failed after {soak.Actions} actions: a frame of the game never ended (seed {seed})");
            output.Flush();
            Environment.Exit(1);
        }, null, HungMilliseconds, HungMilliseconds / 4);
        try
        {
            var problem = soak._levels.Count == 0 ? $"there are no levels in {levelsFolder}" : soak.Soak(minutes * 60);
            var played = $"seed {seed}, {minutes} minutes of game, {soak.Actions} actions, {soak.Attempts} " +
                $"attempts, {soak.Wins} wins";
            if (problem == null)
            {
                output.WriteLine($"soak clean: {played}");
                return 0;
            }

            output.WriteLine($"soak failed at {soak._game.Now:0.00} s: {problem} ({played})");
            return 1;
        }
        finally
        {
            soak._game.Dispose();
        }
    }

    private string? Soak(float seconds)
    {
        if (!Open(Pick()))
            return "the first level never became playable";
        while (_game.Now < seconds)
        {
            Interlocked.Exchange(ref _progress, Environment.TickCount64);
            Act();
            Actions++;
            if (Problem() is { } problem)
                return problem;
        }

        return null;
    }

    private void Act()
    {
        var roll = _random.NextDouble();
        if (_game.Outcome != Outcome.Open)
        {
            // Whatever the finish shows, a player moves on: again, onwards, or elsewhere.
            if (roll < 0.4)
                Retry();
            else if (roll < 0.8 && Next() is { } next)
                Open(next);
            else
                Open(Pick());
            return;
        }

        if (_game.ScopeUp && roll < 0.5)
        {
            // A player who took the rifle drags its scope somewhere and lets go, which fires it, unless something
            // drawn above the level took the press.
            var from = _game.ScopeAt;
            var reachable = ScopeInView() && !GraphicRaycaster.IsOverInterface(RestingView.ToScreen(from));
            _game.Drag([from, Anywhere()], Between(0.05f, 0.8f));
            if (reachable && _game.ScopeUp && _game.Outcome == Outcome.Open)
                _scopeJammed = $"the scope at {from:0.0} took a drag and a release and did not fire";
        }
        else if (roll < 0.45)
            _game.Tap(Anywhere(), Between(0, 0.4f));
        else if (roll < 0.7)
            _game.Drag([Anywhere(), Anywhere(), Anywhere()], Between(0.05f, 0.8f));
        else if (roll < 0.82)
            _game.Run(Between(0.1f, 3));
        else if (roll < 0.88)
            Retry();
        else if (roll < 0.92)
        {
            _game.Game.GoHome(highlight: false);
            _game.Run(Between(0, 1));
            Open(Pick());
        }
        else if (roll < 0.96)
        {
            _game.Runtime.SetPaused(true);
            _game.Run(Between(0.1f, 2));
            _game.Runtime.SetPaused(false);
        }
        else if (roll < 0.98)
        {
            Trouble(_game.Script);
        }
        else if (_game.Buttons().ToList() is { Count: > 0 } buttons)
        {
            _game.Click(buttons[_random.Next(buttons.Count)]);
        }
        else
        {
            Open(Pick());
        }
    }

    /// <summary>Services that start slowly, or not at all, from the first frame.</summary>
    private void Unsteady(ServiceScript script)
    {
        script.MediationStartSeconds = Between(0, 3);
        script.MediationNeverStarts = _random.NextDouble() < 0.2;
        // Analytics that cannot start log an error by design, so that failure is left out of the soak.
        script.FetchSeconds = Between(0, 5);
        Trouble(script);
    }

    /// <summary>An ad network that stops filling, fails to load or to show, or never gets ready.</summary>
    private void Trouble(ServiceScript script)
    {
        foreach (var format in new[] { script.Interstitial, script.Rewarded, script.AppOpen, script.Banner })
        {
            format.NoFill = _random.NextDouble() < 0.3;
            format.FailDisplay = _random.NextDouble() < 0.2;
            format.NeverReady = _random.NextDouble() < 0.1;
            format.FailNextLoads = _random.Next(3);
        }
    }

    private string? Problem()
    {
        if (_game.ErrorCount > 0)
            return $"an error was logged: {string.Join("; ", _game.Errors)}";
        if (_scopeJammed != null)
            return _scopeJammed;
        if (GlobalVariable.GameData.Coins < 0)
            return $"the balance is {GlobalVariable.GameData.Coins}";
        _rifleOpened |= _game.RifleOffered;
        var shots = _game.Shots;
        if (shots != _lastShots)
        {
            _lastShots = shots;
            _lastShotAt = _game.GameTime;
            _weaponsDownAt = double.NaN;
        }

        // The wait for the decision starts once the last weapon is down, and not before the last shot.
        if (WeaponsOut().Any())
            _weaponsDownAt = double.NaN;
        else if (double.IsNaN(_weaponsDownAt))
            _weaponsDownAt = _game.GameTime;

        var level = _game.Levels.currentLevel;
        if (_game.Outcome == Outcome.Open && level != null && shots >= level.maxShoot && !_rifleOpened)
        {
            if (_game.GameTime - _weaponsDownAt > UndecidedSeconds)
                return $"{level.hero}/Level{level.id} is undecided {UndecidedSeconds} s after its last shot ended ({Screen()}; {Play()})";
            if (_game.GameTime - _lastShotAt > LongestShotSeconds)
                return $"{level.hero}/Level{level.id}'s last shot is still out {LongestShotSeconds} s after it was fired ({Screen()}; {Play()})";
        }

        var wayOn = _game.AimOn || _game.Outcome != Outcome.Open || _game.RifleOffered || ScopeInView() ||
            _game.Buttons().Any();
        if (wayOn)
            _stuckSince = double.NaN;
        else if (double.IsNaN(_stuckSince))
            _stuckSince = _game.Now;
        else if (_game.Now - _stuckSince > StuckSeconds)
            return $"the screen has had no way on for {StuckSeconds} s ({Screen()})";
        return null;
    }

    /// <summary>A scope that is up is a way on only where the player can see it to drag it.</summary>
    private bool ScopeInView() =>
        _game.ScopeUp && MathF.Abs(_game.ScopeAt.X) < RestingView.HalfWidth &&
        MathF.Abs(_game.ScopeAt.Y) < RestingView.HalfHeight;

    /// <summary>What the player is looking at, so that a dead end can be found again.</summary>
    private string Screen()
    {
        var level = _game.Levels.currentLevel;
        var scope = _game.Game.sniperRifle is { } rifle && rifle.SceneObject.ActiveInHierarchy
            ? $"the scope at {_game.ScopeAt:0.0} {(rifle.active ? "ready" : "fired")}"
            : "no scope";
        var panels = _game.Runtime.Scenes.Running.SelectMany(scene => scene.FindAll<Carom.Panels.Panel>())
            .Where(panel => panel.SceneObject.ActiveInHierarchy).Select(panel => panel.SceneObject.Name).ToList();
        return $"{level?.hero}/Level{level?.id}, {_game.Shots} of {level?.maxShoot} shots, aiming " +
            $"{(_game.AimOn ? "on" : "off")}, {scope}, " +
            $"{(ServiceHub.Stage.FullScreen is { Visible: true } ? "a full-screen ad up" : "no full-screen ad")}, " +
            $"panels: {(panels.Count == 0 ? "none" : string.Join(", ", panels))}";
    }

    /// <summary>Where the attempt stands: its counts and the weapons still out, so that a hang can be told apart.</summary>
    private string Play()
    {
        var manager = _game.Game;
        var weapons = WeaponsOut()
            .Select(weapon => $"{weapon.Name} at {weapon.Transform.Position:0.00} moving " +
                $"{weapon.GetComponent<Body>()?.Velocity ?? Vector3.Zero:0.00}")
            .ToList();
        return $"{manager.enemyDieCount} enemies down, {manager.missingShootCount} misses, weapons out: " +
            (weapons.Count == 0 ? "none" : string.Join(", ", weapons));
    }

    /// <summary>The launched weapons still in the level: flying, or a rocket's blast still showing.</summary>
    private static IEnumerable<SceneObject> WeaponsOut() =>
        AimController.Instance?.Weapons.Where(weapon => weapon.Exists() && weapon.ActiveInHierarchy) ?? [];

    private bool Open((Hero Hero, int Number) level)
    {
        Count();
        Reset();
        return _game.SelectLevel(level.Hero, level.Number);
    }

    private void Retry()
    {
        Count();
        Reset();
        _game.Retry();
    }

    /// <summary>Counts the attempt that is ending.</summary>
    private void Count()
    {
        Attempts++;
        if (_game.Outcome == Outcome.Win)
            Wins++;
    }

    private void Reset()
    {
        _lastShots = 0;
        _lastShotAt = double.NaN;
        _weaponsDownAt = double.NaN;
        _rifleOpened = false;
    }

    private (Hero, int)? Next()
    {
        if (_game.Levels.currentLevel is not { } level)
            return null;
        var next = (level.hero, level.id + 1);
        return File.Exists(PlayVerb.LevelFile(_levelsFolder, next.hero, next.Item2)) ? next : null;
    }

    private (Hero, int) Pick() => _levels[_random.Next(_levels.Count)];

    private Vector2 Anywhere() =>
        new(Between(-RestingView.HalfWidth, RestingView.HalfWidth), Between(-RestingView.HalfHeight, RestingView.HalfHeight));

    private float Between(float low, float high) => low + (float)_random.NextDouble() * (high - low);
}
