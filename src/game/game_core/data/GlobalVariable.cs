namespace Carom;

/// <summary>The state that every part of the game shares for the whole run.</summary>
public static class GlobalVariable
{
    /// <summary>The loaded record; null until the boot loads it.</summary>
    public static GameData GameData { get; set; } = null!;

    /// <summary>This launch stamped the first-touch time. Never saved.</summary>
    public static bool IsFirstSession { get; set; }
}
