namespace Carom;

/// <summary>The remote configuration that ships with the game, used when the data folder has none of its own.</summary>
public static class ShippedRemoteConfig
{
    public static string? Read()
    {
        using var stream = typeof(ShippedRemoteConfig).Assembly.GetManifestResourceStream("remote-config.json");
        if (stream == null)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
