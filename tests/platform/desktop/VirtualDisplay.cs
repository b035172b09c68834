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

        for (var number = 90; number < 140; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server.ErrorDataReceived += static (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    _server = server;
                    AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
                    return $":{number}";
                }

                Thread.Sleep(50);
            }

            if (!server.HasExited)
                server.Kill();
        }

        Missing = "Xvfb did not start on any display from :90 to :139";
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

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
