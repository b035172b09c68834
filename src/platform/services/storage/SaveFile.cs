using System.Text.Json;
using System.Text.Json.Nodes;

namespace Carom.Services;

/// <summary>
/// The key-value save file: whole records stored by key in one JSON object, such as <c>{"gameData": {...}}</c>.
/// Every save rewrites the file atomically, and then a backup copy of it. A file that cannot be read
/// is set aside under another name, never overwritten, and the last good copy is used instead.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "save.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, WriteIndented = true };

    private readonly string _backupPath;
    private JsonObject? _root;

    public SaveFile(string path)
    {
        Path = path;
        _backupPath = path + ".bak";
    }

    public string Path { get; }

    /// <summary>The save file in the game's data folder.</summary>
    public static SaveFile InDataFolder() => new(System.IO.Path.Combine(Application.DataFolder, FileName));

    public bool Exists(string key) => Root.ContainsKey(key);

    /// <summary>The record under the key, or null when there is none or it does not fit the type.</summary>
    public T? Load<T>(string key)
    {
        if (!Root.TryGetPropertyValue(key, out var node) || node == null)
            return default;
        try
        {
            return node.Deserialize<T>(Options);
        }
        catch (JsonException error)
        {
            Log.Error($"Save file: the record {key} does not read as {typeof(T).Name}: {error.Message}");
            return default;
        }
    }

    /// <summary>Stores the record under the key and writes the file. False, with a log line, when the write fails.</summary>
    public bool Save<T>(string key, T value)
    {
        var root = Root;
        root[key] = JsonSerializer.SerializeToNode(value, Options);
        try
        {
            // The backup follows the main file, so that whichever of the two survives holds a whole record.
            var text = root.ToJsonString(Options);
            AtomicFile.Write(Path, text);
            AtomicFile.Write(_backupPath, text);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: could not write {Path}: {error.Message}");
            return false;
        }
    }

    private JsonObject Root => _root ??= Read();

    private JsonObject Read()
    {
        if (!File.Exists(Path))
            return ReadBackup() ?? [];
        if (TryParse(Path, out var root))
            return root;
        try
        {
            var aside = AtomicFile.SetAside(Path, "unreadable");
            Log.Error($"Save file: {Path} cannot be read; it is kept as {aside} and the last good copy is used");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: {Path} cannot be read nor moved aside: {error.Message}");
        }

        return ReadBackup() ?? [];
    }

    private JsonObject? ReadBackup() => File.Exists(_backupPath) && TryParse(_backupPath, out var root) ? root : null;

    private static bool TryParse(string path, out JsonObject root)
    {
        root = [];
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject parsed)
                return false;
            root = parsed;
            return true;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
