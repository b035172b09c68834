namespace Carom.Services;

/// <summary>
/// Where the game finds the services that stand outside it. <see cref="UseLocal"/> puts in this build's own
/// providers, over the running game's data folder; a test hands them a script to stage what it needs.
/// </summary>
public static class ServiceHub
{
    private static IMediationNetwork? _mediation;
    private static IDirectNetwork? _direct;
    private static IRemoteConfigService? _remoteConfig;
    private static IAnalyticsService? _analytics;
    private static IStoreReview? _storeReview;
    private static IPlatformPlugin? _plugin;
    private static INetworkReachability? _reachability;
    private static Preferences? _preferences;
    private static Func<string?> _shippedConfig = static () => null;

    public static ServiceScript Script { get; private set; } = new();

    public static AdStage Stage { get; private set; } = new();

    public static IMediationNetwork Mediation
    {
        get => _mediation ??= new LocalMediationNetwork(Script, Stage);
        set => _mediation = value;
    }

    public static IDirectNetwork Direct
    {
        get => _direct ??= new LocalDirectNetwork(Script, Stage);
        set => _direct = value;
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => _remoteConfig ??= new LocalRemoteConfig(Script, Application.DataFolder, _shippedConfig);
        set => _remoteConfig = value;
    }

    public static IAnalyticsService Analytics
    {
        get => _analytics ??= new LocalAnalytics(Script, Application.DataFolder);
        set => _analytics = value;
    }

    public static IStoreReview StoreReview
    {
        get => _storeReview ??= new LocalStoreReview(Script);
        set => _storeReview = value;
    }

    public static IPlatformPlugin Plugin
    {
        get => _plugin ??= new LocalPlugin(Script, Stage);
        set => _plugin = value;
    }

    public static INetworkReachability Reachability
    {
        get => _reachability ??= new LocalReachability(Script);
        set => _reachability = value;
    }

    /// <summary>The preferences store of the running game's data folder.</summary>
    public static Preferences Preferences
    {
        get => _preferences ??= Preferences.InDataFolder();
        set => _preferences = value;
    }

    /// <summary>
    /// Starts afresh with this build's own providers. <paramref name="shippedConfig"/> gives the remote
    /// configuration that ships with the game, read when the data folder has none of its own.
    /// </summary>
    public static void UseLocal(ServiceScript? script = null, Func<string?>? shippedConfig = null)
    {
        Script = script ?? new ServiceScript();
        Stage = new AdStage();
        _shippedConfig = shippedConfig ?? (static () => null);
        _mediation = null;
        _direct = null;
        _remoteConfig = null;
        _analytics = null;
        _storeReview = null;
        _plugin = null;
        _reachability = null;
        _preferences = null;
    }
}
