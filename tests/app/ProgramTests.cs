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
        Assert.Equal("There is no scene called Nowhere.", errors.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_fails()
    {
        var (code, _, errors) = Run(["--data-dir", _data], display: null);

        Assert.NotEqual(0, code);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Single(lines, line => line.Contains("display", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(" at ", errors);
        Assert.Contains("Carom starts", File.ReadAllText(Path.Combine(_data, "game.log")));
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
        Tool("import");
        var heard = Path.Combine(_data, "heard.raw");
        using var game = Start(["--data-dir", _data], display, heard);
        try
        {
            var window = Output(xdotool, $"search --sync --onlyvisible --name ^Carom$", display).Split('\n')[0];
            var geometry = Output(xdotool, $"getwindowgeometry --shell {window}", display);
            var (x, y, width, height) = (Field(geometry, "X"), Field(geometry, "Y"), Field(geometry, "WIDTH"),
                Field(geometry, "HEIGHT"));
            Assert.True(height > width, $"the window is portrait, not {width}x{height}");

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
