using System.Diagnostics;
using Carom.Tests.Platform.Desktop;
using SkiaSharp;

namespace Carom.Tests.App;

public sealed class ProgramTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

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

    // The sound device writes float stereo to a file; the tap's blip shows there as samples well above silence.
    private static void WaitForSound(string heard)
    {
        var waited = Stopwatch.StartNew();
        var loudest = 0f;
        while (waited.Elapsed < Patience && loudest < 0.1f)
        {
            Thread.Sleep(100);
            if (!File.Exists(heard))
                continue;
            using var file = new FileStream(heard, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[file.Length / 4 * 4];
            file.ReadExactly(bytes);
            foreach (var sample in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes))
                loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        Assert.True(loudest >= 0.1f, $"the loudest sample was {loudest}");
    }

    private static SKColor WaitForPicture(string display, int x, int y, Func<SKColor, bool> wanted)
    {
        var waited = Stopwatch.StartNew();
        var seen = SKColors.Empty;
        while (waited.Elapsed < Patience)
        {
            seen = PixelOnScreen(display, x, y);
            if (wanted(seen))
                return seen;
            Thread.Sleep(100);
        }

        Assert.Fail($"The picture at ({x}, {y}) stayed {seen}.");
        return seen;
    }

    private static SKColor PixelOnScreen(string display, int x, int y)
    {
        var start = new ProcessStartInfo("import", "-window root png:-") { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var import = Process.Start(start)!;
        using var png = new MemoryStream();
        import.StandardOutput.BaseStream.CopyTo(png);
        import.WaitForExit();
        png.Position = 0;
        using var screen = SKBitmap.Decode(png);
        return screen.GetPixel(x, y);
    }

    private static int Field(string shell, string name)
    {
        var line = shell.Split('\n').First(line => line.StartsWith(name + "=", StringComparison.Ordinal));
        return int.Parse(line[(name.Length + 1)..]);
    }

    private static string Tool(string name)
    {
        var path = VirtualDisplay.FindOnPath(name);
        Assert.True(path != null, $"{name} is not installed");
        return path;
    }

    private static string Output(string program, string arguments, string display)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{program} {arguments} did not finish");
        Assert.Equal(0, process.ExitCode);
        return output.Result.Trim();
    }

    private static Process Start(string[] arguments, string display, string soundFile)
    {
        var start = Game(arguments, display);
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile;
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static (int Code, string Output, string Errors) Run(
        string[] arguments, string? display, params (string Name, string Value)[] environment)
    {
        var start = Game(arguments, display);
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), "the game did not finish");
        return (process.ExitCode, output.Result, errors.Result);
    }

    // The game as built beside the tests, with the display given or none at all.
    private static ProcessStartInfo Game(string[] arguments, string? display)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Carom.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
            start.Environment["DISPLAY"] = display;
        return start;
    }
}
