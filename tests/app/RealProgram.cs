/*
 * Launches the game and the desktop tools for the tests, with Game preparing the start information
 * that both Run and Start use. Run waits for the end and returns the exit code and both streams;
 * Start returns a live process that the caller must kill and dispose. Output runs a tool such as
 * xdotool and returns what it printed, while the WaitFor methods poll a growing sound file or
 * repeated screenshots until a condition holds or Patience runs out. CloseWindow talks to the X
 * server directly through libX11.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Carom.Tests.Platform.Desktop;
using SkiaSharp;

namespace Carom.Tests.App;

/// <summary>
/// The game as a player starts it: the program built beside the tests, run as a process of its own on the tests'
/// virtual display, looked at through screenshots and touched through the window system's own mouse.
/// </summary>
internal static class RealProgram
{
    internal static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // The sound device writes float stereo to a file; the tap's blip shows there as samples well above silence.
    internal static void WaitForSound(string heard)
    {
        var waited = Stopwatch.StartNew();
        var loudest = 0f;
        while (waited.Elapsed < Patience && loudest < 0.1f)
        {
            Thread.Sleep(100);
            if (!File.Exists(heard))
                continue;
            using var file = new FileStream(heard, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The file may still be growing, so its length is cut to whole four-byte floats: 4,099
            // bytes are read as 4,096, or 1,024 samples.
            var bytes = new byte[file.Length / 4 * 4];
            file.ReadExactly(bytes);
            foreach (var sample in System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes))
                loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        Assert.True(loudest >= 0.1f, $"the loudest sample was {loudest}");
    }

    /// <summary>
    /// Takes a new screenshot after each pause of 100 ms and returns the first colour the predicate
    /// accepts, so the caller can compare later pictures with it.
    /// </summary>
    internal static SKColor WaitForPicture(string display, int x, int y, Func<SKColor, bool> wanted)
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

    internal static SKColor PixelOnScreen(string display, int x, int y)
    {
        var start = new ProcessStartInfo("import", "-window root png:-") { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var import = Process.Start(start)!;
        // The whole picture is read before the wait, because import would block on a full pipe and
        // never exit.
        using var png = new MemoryStream();
        import.StandardOutput.BaseStream.CopyTo(png);
        import.WaitForExit();
        // Copying leaves the position at the end, where the decoder would find nothing.
        png.Position = 0;
        using var screen = SKBitmap.Decode(png);
        return screen.GetPixel(x, y);
    }

    /// <summary>
    /// Picks one line of xdotool's shell output: with the name WIDTH, the line WIDTH=540 gives 540.
    /// A name that is not there throws.
    /// </summary>
    internal static int Field(string shell, string name)
    {
        var line = shell.Split('\n').First(line => line.StartsWith(name + "=", StringComparison.Ordinal));
        return int.Parse(line[(name.Length + 1)..]);
    }

    internal static string Tool(string name)
    {
        var path = VirtualDisplay.FindOnPath(name);
        Assert.True(path != null, $"{name} is not installed");
        return path;
    }

    internal static string Output(string program, string arguments, string display)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Reading starts before the wait, or a tool that fills the pipe would hang until Patience
        // runs out.
        var output = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"{program} {arguments} did not finish");
        Assert.Equal(0, process.ExitCode);
        return output.Result.Trim();
    }

    internal static Process Start(string[] arguments, string display, string soundFile)
    {
        var start = Game(arguments, display);
        // SDL's disk driver writes the samples to a file in place of a sound card, and
        // WaitForSound reads that file.
        start.Environment["SDL_AUDIO_DRIVER"] = "disk";
        start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = soundFile;
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        // Game redirects both streams, so something has to drain them; a full pipe would stop the
        // game in the middle of a write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    internal static (int Code, string Output, string Errors) Run(
        string[] arguments, string? display, params (string Name, string Value)[] environment)
    {
        var start = Game(arguments, display);
        // Set after Game has prepared the environment, so a variable given here wins over an
        // inherited one.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), "the game did not finish");
        return (process.ExitCode, output.Result, errors.Result);
    }

    // The game as built beside the tests, with the display given or none at all.
    internal static ProcessStartInfo Game(string[] arguments, string? display)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Carom.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // The child inherits the tests' environment, so any screen named there is taken away
        // first. Wayland stays off even when a display is given, since xdotool and import work
        // through X.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
            start.Environment["DISPLAY"] = display;
        return start;
    }

    /// <summary>Asks the window to close, as its close button does: the window system's delete message.</summary>
    internal static void CloseWindow(string display, string window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(IntPtr.Zero, connection);
        try
        {
            var id = (nint)ulong.Parse(window);
            // An XClientMessageEvent in the 192 bytes of an XEvent: type, serial, send_event, display, window,
            // message_type, format, then five longs of data, the first of which names the protocol.
            var message = new long[24];
            // Each slot is eight bytes, as on 64-bit Linux, where the int fields are padded to
            // that size; on a little-endian machine the long puts the int's value in the right
            // half.
            message[0] = ClientMessage;
            message[3] = connection;
            message[4] = id;
            message[5] = XInternAtom(connection, "WM_PROTOCOLS", false);
            message[6] = 32;
            message[7] = XInternAtom(connection, "WM_DELETE_WINDOW", false);
            // With an empty event mask the X server delivers the event to the client that created
            // the window, which is the game. Zero means that the event could not be encoded.
            Assert.NotEqual(0, XSendEvent(connection, id, false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private const int ClientMessage = 33;

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(IntPtr display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(IntPtr display, nint window, bool propagate, long mask, long[] message);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);
}
