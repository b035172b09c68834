/*
 * Initialize registers the variables, loads their cached values, hands these to the service as
 * defaults and starts a fetch. FetchComplete activates a successful fetch, after which
 * RefrectProperties reads, caches and logs the new values; OnFetchCompleted then tells the
 * listener how it went. The variables are static and shared by all readers, while the steps of the
 * instance walk its variables list, so AddVariables has to run before loading, saving or reading
 * has any effect.
 */
using Carom.Services;

namespace Carom;

/// <summary>
/// The values the game takes from the remote configuration. Each has a built-in default, is cached between runs
/// (the id chains excepted), and is replaced by the fetched value once a fetch has succeeded and been activated.
/// </summary>
public sealed partial class RemoteConfigManager : SGTMB<RemoteConfigManager>
{
    /// <summary>
    /// The key names the value both in the remote configuration and in the preferences, so changing
    /// it also abandons what was cached under the old one.
    /// </summary>
    public static readonly IntVariable bannerType = new("bannerType", 0);
    public static readonly BoolVariable reloadAdaptiveOnCloseAd = new("reloadAdaptiveOnCloseAd", false);
    public static readonly BoolVariable showCollapsibleBannerOnAppOpenClosed =
        new("showCollapsibleBannerOnAppOpenClosed", false);
    public static readonly BoolVariable useNativeSubBanner = new("useNativeSubBanner", false);
    public static readonly BoolVariable useNativeAdViewEngage = new("useNativeAdViewEngage", false);
    public static readonly IntVariable nativeAdViewEngageMinLoadToShow = new("nativeAdViewEngageMinLoadToShow", 1);
    public static readonly StringVariable admobAdaptiveBannerIdChain = new("admobAdaptiveBannerIdChain", "");
    public static readonly StringVariable admobCollapsibleBannerIdChain = new("admobCollapsibleBannerIdChain", "");
    public static readonly StringVariable admobSemiAdaptiveBannerIdChain = new("admobSemiAdaptiveBannerIdChain", "");
    public static readonly StringVariable admobAppOpenIdChain = new("admobAppOpenIdChain", "");
    public static readonly StringVariable admobInterIdChain = new("admobInterIdChain", "");
    public static readonly StringVariable admobRewardIdChain = new("admobRewardIdChain", "");
    public static readonly FloatVariable admobChainReloadDelayed = new("admobChainReloadDelayed", 1);
    public static readonly FloatVariable interstitialAd_Interval = new("interstitialAd_Interval", 25);
    public static readonly FloatVariable interstitialAdRewarded_Interval = new("interstitialAdRewarded_Interval", 20);
    public static readonly FloatVariable collapsibleBannerAd_Interval = new("collapsibleBannerAd_Interval", 15);
    public static readonly FloatVariable collapsibleBannerShowDelayTime = new("collapsibleBannerShowDelayTime", 0.2f);
    public static readonly StringVariable admobNativeAdConfigs = new("admobNativeAdConfigs", "");
    public static readonly IntVariable unlockKestronLevel = new("unlockKestronLevel", 15);
    public static readonly IntVariable unlockZorviaLevel = new("unlockZorviaLevel", 20);
    public static readonly IntVariable unlockTarvelLevel = new("unlockTarvelLevel", 10);
    public static readonly IntVariable minLevelShowAd = new("minLevelShowAd", 3);
    public static readonly StringVariable showRateLevelData = new("showRateLevelData", "2|5|9|15|25");

    /// <summary>
    /// Static fields are initialised in the order they are written. This array has to stay below
    /// the variables and above All, or the arrays would be built from fields that are still null.
    /// </summary>
    private static readonly StringVariable[] Chains =
    [
        admobAdaptiveBannerIdChain, admobCollapsibleBannerIdChain, admobSemiAdaptiveBannerIdChain,
        admobAppOpenIdChain, admobInterIdChain, admobRewardIdChain,
    ];

    // In the order of registration, which is also the order of the log lines.
    private static readonly Variable[] All =
    [
        bannerType, reloadAdaptiveOnCloseAd, showCollapsibleBannerOnAppOpenClosed, useNativeSubBanner,
        useNativeAdViewEngage, nativeAdViewEngageMinLoadToShow, .. Chains, admobChainReloadDelayed,
        interstitialAd_Interval, interstitialAdRewarded_Interval, collapsibleBannerAd_Interval,
        collapsibleBannerShowDelayTime, admobNativeAdConfigs, unlockKestronLevel, unlockZorviaLevel,
        unlockTarvelLevel, minLevelShowAd, showRateLevelData,
    ];

    /// <summary>
    /// Gets true once fetched values are in force, and false when the fetch failed or is still
    /// pending; the variables then keep their cached or built-in values.
    /// </summary>
    public Action<bool>? OnFetchCompleted;
    /// <summary>
    /// Set only after a successful fetch has been read and saved, and before OnFetchCompleted runs.
    /// </summary>
    public bool isDataFetched;
    public List<Variable> variables = [];

    private static IRemoteConfigService Service => ServiceHub.RemoteConfig;

    private static string FrameText => Time.FrameCount.ToString();

    public void Initialize()
    {
        // A second start in one run fetches again but registers nothing twice.
        if (variables.Count == 0)
            AddVariables();
        // Comes before SetDefaultAsync, which sends the values in force: with 30 cached for
        // interstitialAd_Interval, the service is given 30 and not the built-in 25.
        LoadDatas();
        SetDefaultAsync();
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    public void AddVariables()
    {
        // The mark must be set before LoadDatas runs, since loading and saving both skip marked
        // variables. An id chain therefore starts each run at its built-in value until a fetch
        // brings one.
        foreach (var chain in Chains)
            chain.forceRemote = true;
        foreach (var variable in All)
            AddVariable(variable);
    }

    public void AddVariable(Variable variable) => variables.Add(variable);

    public void LoadDatas()
    {
        var preferences = ServiceHub.Preferences;
        foreach (var variable in variables)
        {
            if (!variable.forceRemote)
                variable.Load(preferences);
        }
    }

    public void SaveDatas()
    {
        var preferences = ServiceHub.Preferences;
        foreach (var variable in variables)
        {
            if (!variable.forceRemote)
                variable.Save(preferences);
        }

        preferences.Save();
    }

    public void SetDefaultAsync()
    {
        var defaults = new Dictionary<string, object>();
        // AddVariable does not check for duplicates; assigning through the indexer lets the later
        // of two equal keys win, where Add would throw.
        foreach (var variable in variables)
            defaults[variable.Key] = variable.Boxed;
        Service.SetDefaultsAsync(defaults).Forget();
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        // The continuation goes to the main thread because it leads to the preferences and to the
        // listener's own code. It also runs for a cancelled or failed fetch, which FetchComplete
        // sorts out.
        Service.FetchAsync(TimeSpan.Zero).ContinueOnMainThread(FetchComplete);
    }

    public void FetchComplete(Task fetchTask)
    {
        // IsCompleted is also true for cancelled and faulted tasks, so it is tested last. These
        // branches only log; the status below decides what happens.
        if (fetchTask.IsCanceled)
            Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted)
            Log.Info("Fetch encountered an error.");
        else if (fetchTask.IsCompleted)
            Log.Info("Fetch completed successfully!");

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                // Read only once the activation has ended: before it, the service still answers with the old values.
                Service.ActivateAsync().ContinueOnMainThread(_ =>
                {
                    Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime})." + FrameText);
                    // Precedes the callback, so that a listener copying the variables, as
                    // ServiceStart does, gets the fetched values.
                    RefrectProperties();
                    OnFetchCompleted?.Invoke(true);
                });
                break;
            case FetchStatus.Failure:
                // The reason only selects the log line; the listener is told false for any
                // failure.
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime + FrameText);
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason" + FrameText);
                OnFetchCompleted?.Invoke(false);
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending." + FrameText);
                OnFetchCompleted?.Invoke(false);
                break;
        }
    }

    public void GetProperties()
    {
        foreach (var variable in variables)
            variable.Read(Service.GetValue(variable.Key));
    }

    public void RefrectProperties()
    {
        // Reading comes first so that the cache receives the new values. A mistyped value has
        // become its built-in default by then, and that default replaces what was cached.
        GetProperties();
        SaveDatas();
        isDataFetched = true;
        foreach (var variable in variables)
            Log.Warning("RemoteConfig - " + variable.Key + ": " + variable.Text);
    }

    /// <summary>Puts every value back to its built-in default, as at the start of a run.</summary>
    internal static void ResetValues()
    {
        // Walks All and not the instance's list, so it works before Initialize. The preferences
        // are left alone, and a later LoadDatas brings cached values back.
        foreach (var variable in All)
            variable.Reset();
    }
}
