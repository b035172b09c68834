namespace Carom.Levels;

/// <summary>The rules every level file keeps, beyond being well-formed.</summary>
internal static class LevelChecks
{
    public static void Check(LevelFile level, string fileName, LevelLines lines)
    {
        void Fail(int line, string problem) => throw new LevelFileException(fileName, line, problem);

        if (string.IsNullOrWhiteSpace(level.Idea))
            Fail(lines.Of("idea"), "the level has no idea: say in one line what it is about");
        if (level.MaxShoot < 1)
            Fail(lines.Of("maxShoot"), "maxShoot must be at least 1");
        if (level.MinShoot3Stars < 0 || level.MinShoot3Stars > level.MaxShoot)
            Fail(lines.Of("minShoot3Stars"), $"minShoot3Stars must lie between 0 and maxShoot ({level.MaxShoot})");
        var heroes = level.Objects.Count(item => item is HeroObject);
        if (heroes != 1)
            Fail(lines.Of("objects"), $"a level has exactly one hero, this one has {heroes}");
        if (!level.Objects.Any(item => item is EnemyObject))
            Fail(lines.Of("objects"), "a level needs at least one enemy");

        var ids = new HashSet<string>();
        foreach (var item in level.Objects)
        {
            if (!IsPoint(item.At))
                Fail(item.Line, $"{item.Kind}: at must be two numbers, [x, y]");
            if (item.Id.Length > 0 && !ids.Add(item.Id))
                Fail(item.Line, $"{item.Kind}: the id '{item.Id}' is taken");
            if (item is BlockObject block)
                CheckBlock(block, Fail);
            if (item is TeleportObject teleport && !IsPoint(teleport.To))
                Fail(item.Line, "teleport: to must be two numbers, [x, y]");
            if (item is ChainObject { Links: < 1 })
                Fail(item.Line, "chain: links must be at least 1");
            if (item is HeroObject hero)
                CheckPlace(hero, level.Objects, Fail);
        }

        foreach (var item in level.Objects)
        {
            var target = item switch
            {
                ButtonObject button => button.Target,
                ChainObject chain => chain.Holds,
                _ => "",
            };
            if (target.Length > 0 && !ids.Contains(target))
                Fail(item.Line, $"{item.Kind}: nothing has the id '{target}'");
        }

        for (var index = 0; index < level.Solution.Count; index++)
        {
            var gesture = level.Solution[index];
            var line = index < lines.Solution.Count ? lines.Solution[index] : lines.Of("solution");
            if (gesture.Path.Count == 0 || !gesture.Path.All(IsPoint))
                Fail(line, "solution: each gesture's path is a list of points [x, y]");
            if (gesture.At < 0 || gesture.Seconds < 0)
                Fail(line, "solution: at and seconds cannot be negative");
        }
    }

    private static void CheckBlock(BlockObject block, Action<int, string> fail)
    {
        if (block.Size.Length != 2 || block.Size[0] <= 0 || block.Size[1] <= 0)
            fail(block.Line, $"{block.Kind}: size must be two positive numbers, [width, height]");
        if (block.Path != null && (block.Path.Count < 2 || !block.Path.All(IsPoint)))
            fail(block.Line, $"{block.Kind}: a path needs at least two points [x, y]");
        if (block.Path != null && block.Speed <= 0)
            fail(block.Line, $"{block.Kind}: speed must be above 0");
    }

    private static void CheckPlace(HeroObject hero, List<LevelObject> objects, Action<int, string> fail)
    {
        if (!HeroPlaces.Names.Contains(hero.Place))
            fail(hero.Line, $"hero: place must be one of {string.Join(", ", HeroPlaces.Names)}, not '{hero.Place}'");
        else if (IsPoint(hero.At) && HeroPlaces.Find(hero, objects) == null)
            fail(hero.Line, hero.Place == HeroPlaces.Wall
                ? $"hero: no wall face stands within {HeroPlaces.Reach} of the feet, level with the hold " +
                  $"{HeroPlaces.WallHold} above them"
                : $"hero: no underside lies over the feet within {HeroPlaces.Reach} of a body's height above them");
    }

    private static bool IsPoint(float[]? point) => point is { Length: 2 } && point.All(float.IsFinite);
}
