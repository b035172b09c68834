namespace Carom.Manager;

/// <summary>
/// Finds the template of a level by its path, such as "Levels/Umbrane/Level7". The content hands the lookup; none
/// means no level can be loaded.
/// </summary>
public static class LevelTemplates
{
    public static Func<string, Template?> Lookup { get; set; } = static _ => null;

    public static string PathOf(Hero hero, int level) => string.Format("Levels/{0}/Level{1}", hero, level);

    public static Template? Load(Hero hero, int level) => Lookup(PathOf(hero, level));
}
