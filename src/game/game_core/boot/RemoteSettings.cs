namespace Carom.Manager;

/// <summary>
/// Brings the level flow's remote values to the game manager. The boot applies them at once, so the built-in values
/// hold when the remote configuration never starts, and again each time a fetch ends: a failed fetch leaves the
/// cached values in force, and the level flow must use the same ones as the ad layer.
/// </summary>
public static class RemoteSettings
{
    public static void Apply() => GameManager.Settings = new LevelFlowSettings
    {
        UnlockKestronLevel = RemoteConfigManager.unlockKestronLevel,
        UnlockTarvelLevel = RemoteConfigManager.unlockTarvelLevel,
        UnlockZorviaLevel = RemoteConfigManager.unlockZorviaLevel,
        MinLevelShowAd = RemoteConfigManager.minLevelShowAd,
        ShowRateLevelData = RemoteConfigManager.showRateLevelData,
    };
}
