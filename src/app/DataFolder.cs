namespace Carom;

/// <summary>Where the player's files live when no folder is given: the platform's own place for them.</summary>
internal static class DataFolder
{
    /// <summary>The full path of the folder given, or null with the reason it cannot be one.</summary>
    public static string? Resolve(string given, out string problem)
    {
        problem = "";
        if (string.IsNullOrWhiteSpace(given))
        {
            problem = "The data folder cannot be an empty name: give a folder with --data-dir, or leave the option " +
                "out for the usual one.";
            return null;
        }

        try
        {
            return Path.GetFullPath(given);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"The data folder \"{given}\" is not a path this system can use ({error.Message}).";
            return null;
        }
    }

    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Carom");
        if (OperatingSystem.IsMacOS())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, "Library", "Application Support", "Carom");
        }

        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data) || !Path.IsPathRooted(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "Carom");
    }
}
