/*
 * Runs one session, from a folder name to an exit code. Play resolves and holds the data folder,
 * opens the log and the runtime, installs services and content, checks the scene name, then hands
 * control to the desktop host until its loop ends. Each early way out has its own code, which
 * Program passes on as the result of the command.
 */
using System.Reflection;
using Carom.Content;
using Carom.Desktop;
using Carom.Services;

namespace Carom;

/// <summary>Wires the game together and runs it in a window until the player closes it.</summary>
internal static class Game
{
    /// <summary>
    /// Zero means a normal close, so these exit codes stay non-zero and distinct for a caller to
    /// tell them apart.
    /// </summary>
    private const int MissingDesk = 2;
    private const int UnknownScene = 3;
    private const int Failed = 1;
    private const int BadFolder = 4;
    private const int AlreadyRunning = 5;

    public static int Play(string givenFolder, string? sceneName)
    {
        if (DataFolder.Resolve(givenFolder, out var problem) is not { } dataFolder)
        {
            Console.Error.WriteLine(problem);
            return BadFolder;
        }

        // Settled before the log opens: two copies on one folder would write over each other's saves and lines.
        if (!SaveFile.HoldFolder(dataFolder))
        {
            Console.Error.WriteLine($"Carom is already running with the data in {dataFolder}; close it first, or " +
                "give this one another folder with --data-dir.");
            return AlreadyRunning;
        }

        try
        {
            // Disposal runs in reverse order, host, runtime, then log, so lines logged while the
            // other two close still reach the log.
            using var log = new LogFile(dataFolder);
            using var runtime = new Runtime(dataFolder, seed: Environment.TickCount, host: new DesktopServices());
            // No real network, store or analytics service is connected: the local providers stand in for them.
            ServiceHub.UseLocal(shippedConfig: ShippedRemoteConfig.Read);
            GameContent.Install(runtime);
            // A given name wins. Without one the boot scene is used if registered, else null, and
            // the host then runs with nothing loaded. Install has to come first, as it registers
            // the scenes.
            var start = sceneName ?? (runtime.Scenes.Has(GameContent.BootScene) ? GameContent.BootScene : null);
            if (start != null && !runtime.Scenes.Has(start))
            {
                Console.Error.WriteLine($"There is no scene called {start}.");
                return UnknownScene;
            }

            Log.Info($"Carom starts with the data in {dataFolder}");
            using var host = new DesktopHost(runtime, new DesktopOptions { IconSvg = Icon() });
            if (start != null)
                runtime.Scenes.Load(start);
            host.Run();
            Log.Info("Carom closes");
            return 0;
        }
        catch (DesktopException missing)
        {
            Console.Error.WriteLine(missing.Message);
            return MissingDesk;
        }
        catch (Exception error)
        {
            Log.Exception(error, "Carom stopped");
            Console.Error.WriteLine($"Carom stopped: {error.Message}");
            return Failed;
        }
    }

    /// <summary>
    /// Null when the resource is not embedded; the host then gets no icon.
    /// </summary>
    private static string? Icon()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Carom.icon.svg");
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
