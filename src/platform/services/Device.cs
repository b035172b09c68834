namespace Carom.Services;

/// <summary>The device, as the services see it.</summary>
public static class Device
{
    public const string IdentifierKey = "deviceUniqueIdentifier";

    /// <summary>
    /// A random identifier made at the first start and kept in the preferences. It is not drawn from the game's
    /// seeded generator, which would give every player the same one.
    /// </summary>
    public static string UniqueIdentifier
    {
        get
        {
            var preferences = ServiceHub.Preferences;
            var known = preferences.GetString(IdentifierKey);
            if (known.Length > 0)
                return known;
            var made = Guid.NewGuid().ToString("N");
            preferences.SetString(IdentifierKey, made);
            preferences.Save();
            return made;
        }
    }
}
