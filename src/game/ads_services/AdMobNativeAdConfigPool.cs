using System.Text.Json;

namespace Carom;

/// <summary>The native-ad configurations by key, read from the remote JSON text.</summary>
public sealed partial class AdMobNativeAdConfigPool
{
    /// <summary>The pool this game ships with.</summary>
    public static readonly AdMobNativeAdConfigPool Game = new() { fallbackId = "house-native-fallback" };

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public List<NativeAdConfig> configs = [];
    public string fallbackId = "";

    private NativeAdConfig? fallbackConfig;

    /// <summary>
    /// Replaces the configurations with those of the text. Text that is not valid JSON of that form, or a
    /// configuration without a key or without ids, is logged and skipped.
    /// </summary>
    public void LoadFrom(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            configs = [];
            return;
        }

        TempAllConfigs? parsed;
        try
        {
            parsed = JsonSerializer.Deserialize<TempAllConfigs>(data, Options);
        }
        catch (JsonException error)
        {
            Log.Warning("Native ad configs are not valid JSON and are skipped: " + error.Message);
            configs = [];
            return;
        }

        configs = [];
        foreach (var config in parsed?.configs ?? [])
        {
            if (config == null || string.IsNullOrEmpty(config.key) || config.ids is not { Length: > 0 } ||
                config.ids.Any(string.IsNullOrEmpty))
            {
                Log.Warning("A native ad config without a key or ids is skipped: " + config?.key);
                continue;
            }

            configs.Add(config);
        }
    }

    public NativeAdConfig GetConfig(string key)
    {
        foreach (var config in configs)
        {
            if (config.key == key)
                return config;
        }

        if (fallbackConfig is not { ids.Length: > 0 })
            fallbackConfig = new NativeAdConfig { key = "fallback", refresh_interval = 0, ids = [fallbackId] };
        Log.Error("Can not find native ad key (" + key + "), return fallback config");
        return fallbackConfig;
    }

    public bool ContainKey(string key) => configs.Any(config => config.key == key);
}
