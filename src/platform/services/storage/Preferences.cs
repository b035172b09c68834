using System.Text.Json;
using System.Text.Json.Nodes;

namespace Carom.Services;

/// <summary>
/// Small named values kept between runs in <c>preferences.json</c>: integers, floats and texts. A value read as
/// another kind than it was stored gives the default. Changes reach the file on <see cref="Save"/>.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, JsonNode> _values = [];
    private bool _dirty;
    private bool _failing;

    public Preferences(string path)
    {
        Path = path;
        Read();
    }

    public string Path { get; }

    public static Preferences InDataFolder() => new(System.IO.Path.Combine(Application.DataFolder, FileName));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var node) && node is JsonValue value && value.TryGetValue(out long number)
            ? unchecked((int)number)
            : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        _values.TryGetValue(key, out var node) && node is JsonValue value && value.TryGetValue(out double number)
            ? (float)number
            : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var node) && node is JsonValue value && value.TryGetValue(out string? text)
            ? text
            : fallback;

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create((double)value));

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    /// <summary>Writes the values when any changed. A failed write is logged and the game goes on.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        var root = new JsonObject();
        foreach (var (key, value) in _values)
            root[key] = value.DeepClone();
        try
        {
            AtomicFile.Write(Path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
            _failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Said once, as the save file does: every later write to the same folder would fail alike.
            if (!_failing)
                Log.Error($"Preferences: could not write {Path}: {error.Message}");
            _failing = true;
        }
    }

    // Kept in the form that a read from the file gives, so that a value reads the same before and after a restart.
    private void Set(string key, JsonNode value)
    {
        _values[key] = JsonNode.Parse(value.ToJsonString())!;
        _dirty = true;
    }

    private void Read()
    {
        if (!File.Exists(Path))
            return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(Path)) is JsonObject root)
            {
                foreach (var (key, value) in root)
                {
                    if (value != null)
                        _values[key] = value.DeepClone();
                }

                return;
            }
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: {Path} cannot be read ({error.Message})");
        }

        try
        {
            var aside = AtomicFile.SetAside(Path, "unreadable");
            Log.Warning($"Preferences: the unreadable file is kept as {aside}; starting afresh");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: {Path} cannot be moved aside: {error.Message}");
        }
    }
}
