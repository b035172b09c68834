using Carom.Manager;

namespace Carom.Levels;

/// <summary>
/// The levels on disk: assets/levels/&lt;Hero&gt;/Level&lt;N&gt;.yaml, read when first asked for and kept. A file
/// that does not read is logged with its name and line and counts as missing, so the game goes on without it.
/// </summary>
public sealed class LevelLibrary(string folder, LevelBuilders builders)
{
    private readonly Dictionary<string, Template?> _read = [];

    public string Folder { get; } = folder;

    /// <summary>Makes these the levels the level manager loads.</summary>
    public void Use() => LevelTemplates.Lookup = Find;

    public string FileOf(Hero hero, int level) => Path.Combine(Folder, hero.ToString(), $"Level{level}.yaml");

    public Template? Find(string path)
    {
        if (_read.TryGetValue(path, out var known))
            return known;
        var made = Read(path);
        _read[path] = made;
        return made;
    }

    private Template? Read(string path)
    {
        // The path reads "Levels/{hero}/Level{n}".
        var parts = path.Split('/');
        if (parts.Length != 3 || !Enum.TryParse<Hero>(parts[1], out var hero) || !parts[2].StartsWith("Level") ||
            !int.TryParse(parts[2]["Level".Length..], out var number))
            return null;
        var file = FileOf(hero, number);
        if (!File.Exists(file))
            return null;
        try
        {
            var level = LevelReader.ReadFile(file);
            var template = builders.Assemble(level, hero, number, Path.GetFileName(file));
            _ = template.Prototype;
            return template;
        }
        catch (LevelFileException error)
        {
            Log.Error($"{hero}/{error.Message}");
            return null;
        }
    }
}
