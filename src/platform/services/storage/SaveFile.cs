using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Carom.Services;

/// <summary>
/// The key-value save file: whole records stored by key in one JSON object, such as <c>{"gameData": {...}}</c>.
/// Every save rewrites the file atomically, and then a backup copy of it. A file that cannot be read
/// is set aside under another name, never overwritten, and the last good copy is used instead. One copy of the game
/// writes a save file at a time: it holds a lock beside it for as long as it runs, and a second copy started on the
/// same folder reads the record but leaves the file alone.
/// </summary>
public sealed class SaveFile : IDisposable
{
    public const string FileName = "save.json";

    private const string LockSuffix = ".lock";

    // Enums are kept by name, so that a reordered enum cannot change a saved record; numbers still read.
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    // The locks this process holds, by save file. A new run of the game in the same process (a new runtime, as
    // tests and tools make them) takes over the lock that an earlier one left, rather than locking itself out.
    private static readonly Dictionary<string, FileStream> HeldLocks = [];

    private readonly string _backupPath;
    private JsonObject? _root;
    private string? _rootPath;
    private bool? _readOnly;
    private bool _tookLock;
    private bool _failing;

    public SaveFile(string path)
    {
        Path = path;
        _backupPath = path + ".bak";
    }

    public string Path { get; }

    /// <summary>The lock that one writing copy of the game holds while it runs.</summary>
    public string LockPath => Path + LockSuffix;

    /// <summary>
    /// True when another copy of the game holds this save file: the record is read, but nothing is written or moved.
    /// </summary>
    public bool ReadOnly => _readOnly ??= !TakeLock();

    /// <summary>Lets go of the lock, when this one took it, for another copy of the game to write.</summary>
    public void Dispose()
    {
        if (_tookLock)
            ReleaseLock(System.IO.Path.GetFullPath(LockPath));
        _tookLock = false;
    }

    /// <summary>The save file in the game's data folder.</summary>
    public static SaveFile InDataFolder() => new(System.IO.Path.Combine(Application.DataFolder, FileName));

    public bool Exists(string key) => Root.ContainsKey(key);

    /// <summary>
    /// The record under the key, or null when there is none. A file whose record does not read whole as the type is
    /// set aside, and the backup's record is used when that one reads whole. When neither does, what did read is kept
    /// field by field, each field that did not read named in the log, and every file that did not read is set aside,
    /// so that no save writes over it.
    /// </summary>
    public T? Load<T>(string key)
    {
        var root = Root;
        if (TryRead<T>(root, key, out var record))
            return record;
        var tried = new List<(string Path, JsonObject Root)> { (_rootPath!, root) };
        if (_rootPath == Path && ReadBackup() is { } backup)
        {
            if (TryRead(backup, key, out record) && record != null)
            {
                SetAside(Path, "the last good copy");
                _root = backup;
                _rootPath = _backupPath;
                return record;
            }

            tried.Add((_backupPath, backup));
        }

        foreach (var (path, candidate) in tried)
        {
            var reader = new FieldReader(Options);
            var partial = reader.Read<T>(candidate[key], key);
            if (partial == null)
                continue;
            foreach (var miss in reader.Misses)
                Log.Warning($"Save file: {path}: {miss}");
            SetAsideAll(tried.Select(file => file.Path), $"what did read of {path}");
            _root = candidate;
            _rootPath = path;
            return partial;
        }

        Log.Error($"Save file: the record {key} in {_rootPath} does not read as {typeof(T).Name}");
        SetAsideAll(tried.Select(file => file.Path), "a fresh record");
        _root = [];
        return default;
    }

    /// <summary>
    /// Turns the record into text and throws the text away, changing nothing: the first save of a run, at the first
    /// win, would otherwise have to work out how records of its type are written while the player waits.
    /// </summary>
    public void Rehearse<T>(T value) => _ = JsonSerializer.SerializeToNode(value, Options)?.ToJsonString(Options);

    /// <summary>
    /// Stores the record under the key and writes the file. False, with a log line, when the write fails, whatever
    /// the reason: the game plays on with the record it holds.
    /// </summary>
    public bool Save<T>(string key, T value)
    {
        try
        {
            var root = Root;
            root[key] = JsonSerializer.SerializeToNode(value, Options);
            if (ReadOnly)
                return false;
            // The backup follows the main file, so that whichever of the two survives holds a whole record.
            var text = root.ToJsonString(Options);
            AtomicFile.Write(Path, text);
            AtomicFile.Write(_backupPath, text);
            _failing = false;
            return true;
        }
        catch (Exception error)
        {
            // Said once: a folder that cannot be written fails every save alike, and the game plays on regardless.
            if (!_failing)
                Log.Error($"Save file: could not write {Path} ({error.Message}); play goes on without being kept");
            _failing = true;
            return false;
        }
    }

    private JsonObject Root => _root ??= Read();

    /// <summary>
    /// Takes the lock of the save file in the folder for the whole of this process, before the game starts, so that a
    /// copy of the game started on a folder that another copy plays on can stop before it shows anything. False when
    /// another copy holds it; true too when the folder can hold no lock, for then the game plays without saving.
    /// </summary>
    public static bool HoldFolder(string folder) =>
        Lock(System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, FileName + LockSuffix))) != Locking.Elsewhere;

    /// <summary>Takes the lock, or finds that this process already holds it. False when another copy holds it.</summary>
    private bool TakeLock()
    {
        var path = System.IO.Path.GetFullPath(LockPath);
        switch (Lock(path))
        {
            case Locking.Taken:
                // The lock goes with the game that took it; the file stays, so that every copy locks the same one.
                Application.Quitting += () => ReleaseLock(path);
                _tookLock = true;
                return true;
            case Locking.Elsewhere:
                Log.Warning($"Save file: another copy of the game is saving to {Path}; this one plays on without saving");
                return false;
            default:
                return true;
        }
    }

    private static Locking Lock(string path)
    {
        lock (HeldLocks)
        {
            if (HeldLocks.ContainsKey(path))
                return Locking.Here;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
                HeldLocks[path] = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return Locking.Taken;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The lock file is there and may be opened, yet will not lock: another process holds it. A folder
                // that cannot hold a lock cannot hold a save either: the writes will say so as they fail.
                return error is IOException && File.Exists(path) ? Locking.Elsewhere : Locking.Impossible;
            }
        }
    }

    private static void ReleaseLock(string path)
    {
        lock (HeldLocks)
        {
            if (HeldLocks.Remove(path, out var held))
                held.Dispose();
        }
    }

    private JsonObject Read()
    {
        // Whether this copy may write is settled as it first reads, so that a second copy says so as it starts.
        _ = ReadOnly;
        if (File.Exists(Path) && TryParse(Path, out var root))
        {
            _rootPath = Path;
            return root;
        }

        var backup = ReadBackup();
        _rootPath = _backupPath;
        if (backup != null)
        {
            SetAside(Path, "the last good copy");
            return backup;
        }

        // A backup that is there and does not read is kept too: the first save would write over it.
        SetAsideAll([Path, _backupPath], "a fresh record");
        return [];
    }

    /// <summary>Sets aside those of the files that are there, in one line that names them all.</summary>
    private void SetAsideAll(IEnumerable<string> paths, string instead)
    {
        var there = paths.Where(File.Exists).ToList();
        if (there.Count == 0 || ReadOnly)
            return;
        var kept = new List<string>();
        foreach (var path in there)
        {
            try
            {
                kept.Add($"{path} is kept as {AtomicFile.SetAside(path, "unreadable")}");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                kept.Add($"{path} cannot be moved aside ({error.Message})");
            }
        }

        Log.Error($"Save file: {string.Join(" and ", there)} cannot be read whole; {string.Join(", ", kept)}; " +
            $"{instead} is used in its place");
    }

    private void SetAside(string path, string instead)
    {
        if (!File.Exists(path) || ReadOnly)
            return;
        try
        {
            var aside = AtomicFile.SetAside(path, "unreadable");
            Log.Error($"Save file: {path} cannot be read; it is kept as {aside} and {instead} is used in its place");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save file: {path} cannot be read nor moved aside: {error.Message}");
        }
    }

    private static bool TryRead<T>(JsonObject root, string key, out T? record)
    {
        record = default;
        if (!root.TryGetPropertyValue(key, out var node) || node == null)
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
