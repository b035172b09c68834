using System.Diagnostics;

namespace Carom.Tests.Reliability;

/// <summary>
/// A copy of the tools run as a process of its own, whose every printed line is kept as it comes, so that a test can
/// kill it at any moment and still know what it said before it died.
/// </summary>
internal sealed class ToolChild : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];

    public ToolChild(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Carom.Tools.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null)
                return;
            lock (_lines)
                _lines.Add(line.Data);
        };
        _process.ErrorDataReceived += static (_, _) => { };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string[] Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Waits until a line that the condition accepts has come, or the time is up.</summary>
    public bool WaitForLine(Func<string, bool> wanted, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < patience)
        {
            if (Lines.Any(wanted))
                return true;
            if (_process.HasExited)
            {
                _process.WaitForExit();
                return Lines.Any(wanted);
            }

            Thread.Sleep(5);
        }

        return false;
    }

    public bool WaitForExit(TimeSpan patience)
    {
        if (!_process.WaitForExit(patience))
            return false;
        _process.WaitForExit();
        return true;
    }

    /// <summary>Kills it as the system would, with no chance to tidy up, and waits until its last line is in.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }

        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
