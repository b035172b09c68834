namespace Carom.Engine;

/// <summary>What the game knows of the program around it.</summary>
public static class Application
{
    /// <summary>True when the program goes to the background, false when it comes back.</summary>
    public static event Action<bool>? Pausing;

    public static event Action? Quitting;

    public static int TargetFrameRate { get; set; } = Clock.FramesPerSecond;

    public static bool IsPaused { get; private set; }

    /// <summary>Where the player's files are kept.</summary>
    public static string DataFolder => Runtime.Current?.DataFolder ?? Path.GetTempPath();

    /// <summary>Opens a web address in the user's browser; the host decides how.</summary>
    public static void OpenUrl(string url) => Runtime.Current?.Host.OpenUrl(url);

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Pausing?.Invoke(paused);
    }

    internal static void Quit() => Quitting?.Invoke();

    internal static void Reset()
    {
        Pausing = null;
        Quitting = null;
        IsPaused = false;
    }
}
