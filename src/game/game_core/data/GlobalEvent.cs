namespace Carom;

/// <summary>Notifications of changes to the record that labels and buttons follow.</summary>
public static class GlobalEvent
{
    public static event Action? OnCoinsChange;

    public static event Action? OnSniperRifleSlotChange;

    public static void OnCoinsChangeInvoke() => OnCoinsChange?.Invoke();

    public static void OnSniperRifleSlotChangeInvoke() => OnSniperRifleSlotChange?.Invoke();

    /// <summary>Drops every listener, for a fresh run of the game in the same process.</summary>
    internal static void ClearListeners()
    {
        OnCoinsChange = null;
        OnSniperRifleSlotChange = null;
    }
}
