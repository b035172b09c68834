using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Carom.Tests.Platform.Desktop;

/// <summary>
/// An X server of the tests' own, started once for the whole run on a free display number, so that windows open
/// with no desk and never on the developer's screen. Where Xvfb is missing, tests that need it are skipped.
/// </summary>
public static class VirtualDisplay
{
    private const int Terminate = 15;

    private static readonly Lazy<string?> Started = new(Start);
    private static Process? _server;

    // Held for the life of the tests, so that the server outlives every window they open and close.
    private static IntPtr _connection;

    /// <summary>The display's name, such as ":93", or null when there is none to be had.</summary>
    public static string? Name => Started.Value;

    public static string? Missing { get; private set; }

    /// <summary>Where skipping is not allowed: a missing display fails the test instead.</summary>
    public static bool IsRequired => Environment.GetEnvironmentVariable("CI") == "true";

    /// <summary>Points this process, and SDL within it, at the display.</summary>
    public static string Use()
    {
        var name = Name ?? throw new InvalidOperationException($"No display for the test: {Missing}");
        Environment.SetEnvironmentVariable("DISPLAY", name);
        // SDL reads the C library's environment, which the runtime's own copy does not reach.
        _ = SetEnvironment("DISPLAY", name, 1);
        return name;
    }

    private static string? Start()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb == null)
        {
            Missing = "Xvfb is not installed (apt-get install xvfb)";
            return null;
        }

        // The server picks a free display itself and writes its number once it is ready for clients. Where this
        // process can hold a connection of its own, the server ends when that goes, however the tests end.
        var holdsOn = NativeLibrary.TryLoad("libX11.so.6", out _);
        var terminate = holdsOn ? "-terminate " : "";
        var arguments = $"-displayfd 1 {terminate}-screen 0 1280x1024x24 -nolisten tcp";
        var server = Process.Start(new ProcessStartInfo(xvfb, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(10)) && int.TryParse(number.Result, out var display))
        {
            _server = server;
            if (holdsOn)
                _connection = OpenDisplay($":{display}");
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
            return $":{display}";
        }

        if (!server.HasExited)
            server.Kill();
        Missing = "Xvfb did not start";
        return null;
    }

    // Asked politely, the server removes its socket and lock; killed outright, it would leave them behind.
    private static void Stop()
    {
        if (_server is not { HasExited: false })
            return;
        _ = Signal(_server.Id, Terminate);
        if (!_server.WaitForExit(TimeSpan.FromSeconds(5)))
            _server.Kill();
    }

    internal static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string name);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
