/*
 * Starts the built game as a separate process and judges it from outside, by exit code, output,
 * log file, screen pixels and recorded sound. Cases in which the game ends by itself go through
 * Run, which waits and hands back the output; cases that need a live window go through Start and
 * have to kill the process in a finally block. Each test has a data folder of its own that Dispose
 * deletes, so the process must have ended by then.
 */
using System.Diagnostics;
using Carom.Tests.Platform.Desktop;
using SkiaSharp;
using static Carom.Tests.App.RealProgram;

namespace Carom.Tests.App;

public sealed class ProgramTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString());

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void An_unknown_option_shows_the_usage_and_fails()
    {
        var (code, output, errors) = Run(["--data-dir", _data, "--fullscreen"], display: null);

        Assert.NotEqual(0, code);
        Assert.Contains("--fullscreen", errors);
        Assert.Contains("--data-dir", output + errors);
        Assert.Contains("--scene", output + errors);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_named_and_fails_before_any_window()
    {
        var (code, _, errors) = Run(["--data-dir", _data, "--scene", "Nowhere"], display: null);

        Assert.NotEqual(0, code);
        // Without a display, going on to the window would add a complaint about that; the exact
        // match shows that the scene is checked first.
        Assert.Equal("There is no scene called Nowhere.", errors.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var (code, _, errors) = Run(["--data-dir", _data], display: null);

        Assert.NotEqual(0, code);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Single(lines, line => line.Contains("display", StringComparison.OrdinalIgnoreCase));
        // The lines of a .NET stack trace begin with "at", so this rules out an exception printed
        // in full.
        Assert.DoesNotContain(" at ", errors);
        Assert.Contains("Carom starts", File.ReadAllText(Path.Combine(_data, "game.log")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void A_data_folder_that_is_no_path_is_named_in_one_line(string folder)
    {
        // Arguments are passed one by one and not as a command line, so the empty and the blank
        // folder reach the program as they are.
        var (code, _, errors) = Run(["--data-dir", folder], display: null);

        Assert.NotEqual(0, code);
        Assert.StartsWith("The data folder ", errors.Trim());
        Assert.Single(errors.Trim().Split('\n'));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_sends_the_log_to_the_standard_error_and_the_game_goes_on()
    {
        Directory.CreateDirectory(_data);
        // Nothing can be created below a plain file whatever the user's rights, so the case also
        // works when the tests run as root.
        var blocker = Path.Combine(_data, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");

        var (code, _, errors) = Run(["--data-dir", Path.Combine(blocker, "data")], display: null);

        // It goes as far as a game with a writable folder does here, to the missing display, and no further.
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.StartsWith(Path.Combine(blocker, "data", "game.log") + " cannot be written", lines[0]);
        Assert.Contains(lines, line => line.EndsWith("Carom starts with the data in " + Path.Combine(blocker, "data")));
        Assert.Contains("display", lines[^1], StringComparison.OrdinalIgnoreCase);
        // The same code as from a run with a writable folder shows that the log's trouble did not
        // change how the game ends.
        Assert.Equal(Run(["--data-dir", Path.Combine(_data, "sound")], display: null).Code, code);
        Assert.DoesNotContain(" at ", errors);
    }

    [DisplayFact]
    public void A_second_copy_on_the_same_folder_says_the_game_is_running_and_stops_before_its_window()
    {
        var display = VirtualDisplay.Name!;
        using var first = Start(["--data-dir", _data], display, Path.Combine(_data, "heard.raw"));
        try
        {
            // Blocks until the first copy's window is visible, so the second copy meets a game
            // that is already up.
            Output(Tool("xdotool"), "search --sync --onlyvisible --name ^Carom$", display);

            var (code, output, errors) = Run(["--data-dir", _data], display);

            Assert.NotEqual(0, code);
            Assert.Equal("", output);
            Assert.Equal($"Carom is already running with the data in {_data}", errors.Trim().Split(';')[0]);
            Assert.False(first.HasExited, "the first copy plays on");
            var log = File.ReadAllText(Path.Combine(_data, "game.log"));
            // Both copies share this log, so a single start line shows that the second stopped
            // before writing its own.
            Assert.Single(log.Split('\n'), line => line.Contains("Carom starts"));
        }
        finally
        {
            // Disposing a Process only lets go of its handle, so the game has to be killed, and
            // waited for before its folder is deleted.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [DisplayFact]
    public void Without_opengl_3_3_the_game_says_so_in_one_line_and_fails()
    {
        // The virtual display draws with Mesa, which can be told to offer less than it has.
        var (code, _, errors) = Run(["--data-dir", _data], VirtualDisplay.Name, ("MESA_GL_VERSION_OVERRIDE", "3.0"));

        Assert.NotEqual(0, code);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Single(lines, line => line.StartsWith("Carom needs OpenGL 3.3", StringComparison.Ordinal));
        Assert.DoesNotContain(" at ", errors);
    }

    [DisplayFact]
    public void The_window_opens_and_a_tap_changes_the_picture_with_a_sound()
    {
        var display = VirtualDisplay.Name!;
        var xdotool = Tool("xdotool");
        // Looked up only to fail early with a clear message; PixelOnScreen runs the tool by name.
        Tool("import");
        var heard = Path.Combine(_data, "heard.raw");
        using var game = Start(["--data-dir", _data], display, heard);
        try
        {
            var window = Output(xdotool, $"search --sync --onlyvisible --name ^Carom$", display).Split('\n')[0];
            var geometry = Output(xdotool, $"getwindowgeometry --shell {window}", display);
            // X and Y place the window on the whole screen, which the screenshots cover; mousemove
            // --window takes points within the window, so the tap leaves them out.
            var (x, y, width, height) = (Field(geometry, "X"), Field(geometry, "Y"), Field(geometry, "WIDTH"),
                Field(geometry, "HEIGHT"));
            Assert.True(height > width, $"the window is portrait, not {width}x{height}");

            // Black counts as not yet drawn, so the tap is not sent until the game shows something
            // at the centre.
            var before = WaitForPicture(display, x + width / 2, y + height / 2, seen => seen != SKColors.Black);
            Output(xdotool, $"mousemove --window {window} {width / 2} {height / 2} click 1", display);
            var after = WaitForPicture(display, x + width / 2, y + height / 2, seen => seen != before);

            Assert.NotEqual(before, after);
            Assert.False(game.HasExited, "the game is still running");
            WaitForSound(heard);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var log = File.ReadAllText(Path.Combine(_data, "game.log"));
        Assert.Contains("First picture", log);
    }
}
