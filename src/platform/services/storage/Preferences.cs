using System.Text.Json;
using System.Text.Json.Nodes;

namespace Carom.Services;

/// <summary>
/// Small named values kept between runs in <c>preferences.json</c>: integers, floats and texts. A value that does
/// not read as the kind asked for, or lies beyond its range, gives the default with a warning. Changes reach the file
/// on <see cref="Save"/>.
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

    public int GetInt(string key, int fallback = 0)
    {
        if (!_values.TryGetValue(key, out var node))
            return fallback;
        if (node is JsonValue value && value.TryGetValue(out long number) && number is >= int.MinValue and <= int.MaxValue)
            return (int)number;
        return Unread(key, node, "a whole number in range", fallback);
    }

    public float GetFloat(string key, float fallback = 0)
    {
        if (!_values.TryGetValue(key, out var node))
            return fallback;
        if (node is JsonValue value && value.TryGetValue(out double number) && float.IsFinite((float)number))
            return (float)number;
        return Unread(key, node, "a number in range", fallback);
    }

    public string GetString(string key, string fallback = "")
    {
        if (!_values.TryGetValue(key, out var node))
            return fallback;
        if (node is JsonValue value && value.TryGetValue(out string? text))
            return text;
        return Unread(key, node, "a text", fallback);
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    /// <summary>Stores a float; one that is not finite has no form in the file, and is refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
            Set(key, JsonValue.Create((double)value));
        else
            Log.Warning($"Preferences: {key} is not kept in {Path}: {value} is not a number the file can hold");
    }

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
        catch (Exception error)
        {
            // Said once, as the save file does: every later write to the same folder would fail alike.
            if (!_failing)
                Log.Error($"Preferences: could not write {Path}: {error.Message}");
            _failing = true;
        }
    }

    // A value that does not read as the kind asked for gives the default, and the log says which and why.
    private T Unread<T>(string key, JsonNode node, string kind, T fallback)
    {
        Log.Warning($"Preferences: {Path}: {key} is {node.ToJsonString()}, not {kind}: {fallback} is used");
        return fallback;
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
