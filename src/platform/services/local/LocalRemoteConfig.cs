using System.Text.Json;

namespace Carom.Services;

/// <summary>
/// The remote configuration of this build: a fetch reads <c>remote-config.json</c> from the data folder when
/// someone has put one there, else the file shipped with the game. A file that cannot be parsed is a failed fetch.
/// </summary>
public sealed class LocalRemoteConfig(ServiceScript script, string dataFolder, Func<string?> shipped)
    : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly Dictionary<string, object> _defaults = [];
    private Dictionary<string, JsonElement>? _fetched;
    private Dictionary<string, JsonElement> _active = [];

    public ConfigInfo Info { get; private set; } =
        new(FetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
            _defaults[key] = value;
        return Task.CompletedTask;
    }

    public async Task FetchAsync(TimeSpan cacheAge)
    {
        await Delays.Seconds(script.FetchSeconds, realTime: true);
        var now = Clock.Current?.Now ?? DateTime.Now;
        if (script.Offline)
        {
            Info = new(FetchStatus.Failure, FetchFailureReason.Error, Info.FetchTime, DateTime.MinValue);
            throw new IOException("The remote configuration cannot be reached.");
        }

        var path = Path.Combine(dataFolder, FileName);
        var text = File.Exists(path) ? File.ReadAllText(path) : shipped() ?? "{}";
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The remote configuration is not one object of keys and values.");
            _fetched = document.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
            Info = new(FetchStatus.Success, FetchFailureReason.None, now, DateTime.MinValue);
        }
        catch (JsonException error)
        {
            // The values in force stay; the file is left as it is for whoever wrote it to mend.
            Log.Warning($"Remote config: {path} does not read as one object of keys and values ({error.Message})");
            Info = new(FetchStatus.Failure, FetchFailureReason.Error, Info.FetchTime, DateTime.MinValue);
            throw;
        }
    }

    public async Task<bool> ActivateAsync()
    {
        await Delays.NextFrame();
        if (_fetched == null)
            return false;
        _active = _fetched;
        _fetched = null;
        return true;
    }

    public ConfigValue GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? new ConfigValue(value)
        : _defaults.TryGetValue(key, out var fallback) ? new ConfigValue(fallback)
        : new ConfigValue(null);
}
