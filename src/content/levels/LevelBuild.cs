namespace Carom.Levels;

/// <summary>What a builder sees of the level being built: where to put things and what the others are called.</summary>
public sealed class LevelBuild(Hero hero, Transform root, Transform dynamicObjects, LevelFile file, string fileName)
{
    private readonly Dictionary<string, SceneObject> _named = [];
    private readonly List<Action> _links = [];

    public Hero Hero { get; } = hero;

    /// <summary>The level's root, for what never moves and need not be copied for each attempt.</summary>
    public Transform Root { get; } = root;

    public Transform DynamicObjects { get; } = dynamicObjects;

    /// <summary>The file being built, for a builder that places its object by the others.</summary>
    public LevelFile File { get; } = file;

    public string FileName { get; } = fileName;

    /// <summary>The object that a file names by its id; only whole once every object is built.</summary>
    public SceneObject? Named(string id) => _named.GetValueOrDefault(id);

    /// <summary>Work that needs the other objects, such as a button's gate; it runs after the last builder.</summary>
    public void Link(Action link) => _links.Add(link);

    internal void Add(LevelObject item, SceneObject made)
    {
        // A builder that places its object itself parents it; the others go where the file says, to be copied.
        if (made.Transform.Parent == null)
        {
            made.Transform.SetParent(DynamicObjects, keepWorldPlace: false);
            made.Transform.LocalPosition = new(item.Position, 0);
        }
        if (item.Id.Length > 0)
            _named[item.Id] = made;
    }

    internal void FinishLinks()
    {
        foreach (var link in _links)
            link();
        _links.Clear();
    }
}
