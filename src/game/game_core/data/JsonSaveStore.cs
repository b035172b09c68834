using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Carom;

/// <summary>
/// The save file: one JSON object of records by key, such as <c>{"gameData": {...}}</c>. A save writes a temporary
/// file, flushes it to the disk and renames it over the old one, so that a kill at any moment leaves the old file or
/// the new; then the same for a backup copy. A file that cannot be read is moved aside under a name of its own, never
/// overwritten, and the backup, when it reads, is used in its place.
/// </summary>
public sealed class JsonSaveStore : ISaveStore
{
    public const string FileName = "save.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = null,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly string _backupPath;
    private JsonObject? _root;

    public JsonSaveStore(string path)
    {
        Path = path;
        _backupPath = path + ".bak";
    }

    public string Path { get; }

    /// <summary>The save file of the running game's data folder.</summary>
    public static JsonSaveStore InDataFolder() => new(System.IO.Path.Combine(Application.DataFolder, FileName));

    public bool Exists(string key) => Root[key] != null;

    public T? Load<T>(string key) where T : class
    {
        if (Read<T>(Root, key, out var record))
            return record;
        Log.Error($"Save file: {key} in {Path} does not read");
        // A file whose record does not read is as good as unreadable: keep it, and fall back on the backup.
        var backup = File.Exists(Path) ? TryParse(_backupPath) : null;
        if (backup == null || !Read(backup, key, out record))
        {
            PutAside("a fresh record");
            _root = [];
            return null;
        }

        PutAside("the last good copy");
        _root = backup;
        return record;
    }

    public bool Save<T>(string key, T value) where T : class
    {
        var root = Root;
        root[key] = JsonSerializer.SerializeToNode(value, Options);
        var text = root.ToJsonString(Options);
        try
        {
            // The backup follows the main file, so that whichever survives a crash holds a whole record.
            WriteWhole(Path, text);
            WriteWhole(_backupPath, text);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: could not write {Path} ({error.Message}); the game goes on unsaved");
            return false;
        }
    }

    private JsonObject Root => _root ??= Read();

    private static void WriteWhole(string path, string text)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using var writer = new StreamWriter(stream);
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    private static bool Read<T>(JsonObject root, string key, out T? record) where T : class
    {
        record = null;
        if (root[key] is not { } node)
            return true;
        try
        {
            record = node.Deserialize<T>(Options);
            return record != null;
        }
        catch (Exception error) when (error is JsonException or NotSupportedException or InvalidOperationException)
        {
            return false;
        }
    }

    private JsonObject Read()
    {
        if (!File.Exists(Path))
            return TryParse(_backupPath) ?? [];
        if (TryParse(Path) is { } root)
            return root;
        var backup = TryParse(_backupPath);
        PutAside(backup == null ? "a fresh record" : "the last good copy");
        return backup ?? [];
    }

    private void PutAside(string instead)
    {
        if (!File.Exists(Path))
            return;
        try
        {
            var aside = SetAside(Path);
            Log.Error($"Save file: {Path} cannot be read; it is kept as {aside} and {instead} is used in its place");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: {Path} cannot be read nor moved aside ({error.Message})");
        }
    }

    private static JsonObject? TryParse(string path)
    {
        try
        {
            return File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path)) as JsonObject : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string SetAside(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var extension = System.IO.Path.GetExtension(path);
        var target = System.IO.Path.Combine(folder, $"{stem}.unreadable{extension}");
        for (var number = 2; File.Exists(target); number++)
            target = System.IO.Path.Combine(folder, $"{stem}.unreadable-{number}{extension}");
        File.Move(path, target);
        return target;
    }
}
