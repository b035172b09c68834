using Carom.Levels;
using Carom.Services;
using Carom.Tests.Platform.Desktop;
using Carom.Tools.Harness;
using static Carom.Tests.App.RealProgram;

namespace Carom.Tests.App;

/// <summary>
/// A new player's first two starts of the real program, driven by the window system's mouse: the first wins level 1
/// and is closed from the window, the second offers level 2.
/// </summary>
public sealed class FirstLaunchTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [DisplayFact]
    public void A_new_player_wins_level_one_quits_and_is_offered_level_two_next_time()
    {
        var display = VirtualDisplay.Name!;
        var (play, solution, closeAd) = Layout();

        using (var first = new Session(display, _data))
        {
            first.WaitFor("Select level 1", () => first.Click(play));
            first.WaitFor("Win", () => first.Gesture(solution), every: 4);
            first.WaitFor("Save game data", since: "Win");
            first.Close();
        }

        using var second = new Session(display, _data);
        // A second start may open with an app-open ad over the home screen; its close button is tried first.
        second.WaitFor("Select level 2", () =>
        {
            second.Click(closeAd);
            second.Click(play);
        });
        Assert.DoesNotContain("Select level 1", second.Said());
    }

    /// <summary>Where a player's finger goes, in the game's screen pixels, found by the game itself with no window.</summary>
    private static (Vector2 Play, Vector2[] Solution, Vector2 CloseAd) Layout()
    {
        using var game = new GameHarness();
        game.Run(1);
        var play = game.Buttons().First(button => button.SceneObject.GetComponentsInChildren<UiText>()
            .Any(text => text.text == "PLAY"));
        var centre = play.SceneObject.RectTransform().ScreenBounds.Center;

        var level = LevelReader.ReadFile(Path.Combine(LevelFolders.Default(), "Umbrane", "Level1.yaml"));
        var gesture = Assert.Single(level.Solution);
        var solution = gesture.Path.Select(point => RestingView.ToScreen(new Vector2(point[0], point[1]))).ToArray();

        var ad = new AdSurface(AdSurfaceKind.AppOpen, "house", "app-open") { Size = Screen.DefaultSize };
        var (min, size) = ad.CloseButton;
        return (centre, solution, min + size / 2);
    }

    /// <summary>One run of the program on the data folder, with its window found and its log read as it grows.</summary>
    private sealed class Session : IDisposable
    {
        private readonly string _display;
        private readonly string _logFile;
        private readonly long _logStart;
        private readonly System.Diagnostics.Process _process;
        private readonly string _window;
        private readonly (int X, int Y, int Width, int Height) _box;

        public Session(string display, string data)
        {
            _display = display;
            _logFile = Path.Combine(data, "game.log");
            _logStart = File.Exists(_logFile) ? new FileInfo(_logFile).Length : 0;
            _process = Start(["--data-dir", data], display, Path.Combine(data, "heard.raw"));
            _window = Output(Tool("xdotool"), "search --sync --onlyvisible --name ^Carom$", display).Split('\n')[0];
            var geometry = Output(Tool("xdotool"), $"getwindowgeometry --shell {_window}", display);
            _box = (0, 0, Field(geometry, "WIDTH"), Field(geometry, "HEIGHT"));
        }

        /// <summary>What this run has logged so far.</summary>
        public string Log
        {
            get
            {
                using var file = new FileStream(_logFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                file.Position = Math.Min(_logStart, file.Length);
                return new StreamReader(file).ReadToEnd();
            }
        }

        /// <summary>
        /// Does the action every few seconds until a line of the log says the text (after a line that says another
        /// text, if given).
        /// </summary>
        public void WaitFor(string text, Action? action = null, float every = 1.5f, string? since = null)
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            TimeSpan? acted = null;
            while (waited.Elapsed < Patience * 2)
            {
                var said = Said().ToList();
                var from = since == null ? 0 : said.FindIndex(line => line == since);
                if (from >= 0 && said.Skip(from).Any(line => line == text))
                    return;
                Assert.False(_process.HasExited, $"the game ended while waiting for \"{text}\"");
                Assert.DoesNotContain(" Error ", Log);
                if (action != null && (acted == null || waited.Elapsed - acted > TimeSpan.FromSeconds(every)))
                {
                    action();
                    acted = waited.Elapsed;
                }

                Thread.Sleep(100);
            }

            Assert.Fail($"The log never showed \"{text}\":\n{Log}");
        }

        /// <summary>The messages of the log's lines, after the time, the level and the frame.</summary>
        public IEnumerable<string> Said() =>
            Log.Split('\n').Select(line => line.IndexOf("] ", StringComparison.Ordinal) is var at and >= 0
                ? line[(at + 2)..] : line);

        public void Click(Vector2 game)
        {
            var (x, y) = Window(game);
            Xdotool($"mousemove --window {_window} {x} {y} click 1");
        }

        /// <summary>A press at the first point, a steady move through the rest and a release at the last.</summary>
        public void Gesture(Vector2[] path)
        {
            var (x, y) = Window(path[0]);
            Xdotool($"mousemove --window {_window} {x} {y} mousedown 1");
            foreach (var point in path.Skip(1))
            {
                (x, y) = Window(point);
                Xdotool($"mousemove --window {_window} {x} {y}");
            }

            Thread.Sleep(300);
            Xdotool("mouseup 1");
        }

        /// <summary>Closes the window as a player does and waits for the game to end of its own accord.</summary>
        public void Close()
        {
            CloseWindow(_display, _window);
            Assert.True(_process.WaitForExit(Patience), "the game did not end when its window was closed");
            Assert.Equal(0, _process.ExitCode);
        }

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            _process.Dispose();
        }

        // The game's portrait screen sits letterboxed in the window, with y counted from the bottom.
        private (int X, int Y) Window(Vector2 game)
        {
            var scale = MathF.Min(_box.Width / Screen.DefaultSize.X, _box.Height / Screen.DefaultSize.Y);
            var left = (_box.Width - Screen.DefaultSize.X * scale) / 2;
            var top = (_box.Height - Screen.DefaultSize.Y * scale) / 2;
            return ((int)MathF.Round(left + game.X * scale), (int)MathF.Round(top + (Screen.DefaultSize.Y - game.Y) * scale));
        }

        private void Xdotool(string arguments) => Output(Tool("xdotool"), arguments, _display);
    }
}
