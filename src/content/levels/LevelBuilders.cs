namespace Carom.Levels;

/// <summary>
/// Turns the objects of a level file into scene objects, one builder per kind. The content fills it with the
/// templates of the blocks and characters; a kind without a builder is an error when a level uses it.
/// </summary>
public sealed class LevelBuilders
{
    private readonly Dictionary<string, Func<LevelObject, LevelBuild, SceneObject>> _builders = [];

    public bool Has(string kind) => _builders.ContainsKey(kind);

    public IEnumerable<string> Kinds => _builders.Keys;

    public void Register<T>(string kind, Func<T, LevelBuild, SceneObject> build) where T : LevelObject
    {
        if (!LevelKinds.Records.TryGetValue(kind, out var record))
            throw new ArgumentException($"There is no level object kind called {kind}.", nameof(kind));
        if (!record.IsAssignableFrom(typeof(T)) && !typeof(T).IsAssignableFrom(record))
            throw new ArgumentException($"A {kind} reads as {record.Name}, not {typeof(T).Name}.", nameof(build));
        _builders[kind] = (item, level) => build((T)item, level);
    }

    /// <summary>
    /// A template of the level: a root with its <see cref="Level"/>, and under it one <see cref="DynamicObjects"/>
    /// holding whatever the builders did not place elsewhere.
    /// </summary>
    public Template Assemble(LevelFile file, Hero hero, int number, string fileName) =>
        new($"Level{number}", () =>
        {
            var root = new SceneObject($"Level{number}");
            root.With<Level>(level =>
            {
                level.hero = hero;
                level.id = number;
                level.maxShoot = file.MaxShoot;
                level.minShoot3Stars = file.MinShoot3Stars;
            });
            var dynamic = new SceneObject("DynamicObjects", root.Transform).With<DynamicObjects>();
            var build = new LevelBuild(hero, root.Transform, dynamic.Transform, file, fileName);
            foreach (var item in file.Objects)
            {
                if (!_builders.TryGetValue(item.Kind, out var make))
                    throw new LevelFileException(fileName, item.Line, $"nothing builds a {item.Kind} yet");
                var made = make(item, build);
                build.Add(item, made);
            }

            build.FinishLinks();
            return root;
        });
}
