namespace Carom.Services;

/// <summary>
/// A remote configuration: defaults, a fetch of fresh values, their activation, and typed reads by key. Its tasks end
/// on any thread; continue on the main thread with <see cref="MainThread.ContinueOnMainThread"/>.
/// </summary>
public interface IRemoteConfigService
{
    ConfigInfo Info { get; }

    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    Task FetchAsync(TimeSpan cacheAge);

    /// <summary>Makes the fetched values the ones that are read. True when anything changed.</summary>
    Task<bool> ActivateAsync();

    ConfigValue GetValue(string key);
}
