namespace Carom.Manager;

/// <summary>Brings the level flow's remote values to the game manager: the cached ones now, the fetched ones later.</summary>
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

    /// <summary>Applies the values at once and again when the fetch is over, for as long as the owner lives.</summary>
    public static void Follow(SceneObject owner)
    {
        Apply();
        AfterFetch(owner).Forget();
    }

    private static async Task AfterFetch(SceneObject owner)
    {
        await Delays.Until(() => RemoteConfigManager.IsInstanceExisting && RemoteConfigManager.Instance.isDataFetched,
            owner);
        Apply();
    }
}
