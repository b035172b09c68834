/*
 * Refuses a level that breaks a limit by throwing a LevelFileException for the first broken rule,
 * with the file's name and a line to look at. Check goes from the rules of the whole level to each
 * object, then to the ids that objects refer to, and last to the solution's gestures.
 * CheckNumbers, CheckBlock and CheckPlace report through the Fail function handed to them, so a
 * fault found there ends the whole check too. Nothing is changed or stored: a normal return means
 * the level passed.
 */
namespace Carom.Levels;

/// <summary>
/// The rules every level file keeps, beyond being well-formed. Every number is held to what a level can use, with
/// room to spare over what the levels do: a file is edited by hand, and a stray digit or an infinity would otherwise
/// build a chain that fills the memory, a shot count that never runs out, or a block that breaks the physics.
/// </summary>
internal static class LevelChecks
{
    /// <summary>How far from the middle of the view any point may lie, on either axis.</summary>
    public const float Reach = 20;

    /// <summary>
    /// World units for a block's width or height; twice Reach, so one block can span the whole
    /// allowed range.
    /// </summary>
    public const float LargestSize = 40;

    /// <summary>Degrees of a rotation or a direction, either way.</summary>
    public const float LargestTurn = 360;

    /// <summary>Degrees a second of a spinning block, either way.</summary>
    public const float FastestSpin = 360;

    /// <summary>World units a second along a path.</summary>
    public const float FastestSpeed = 10;

    /// <summary>
    /// Caps the gestures of a solution as well as maxShoot.
    /// </summary>
    public const int MostShots = 10;
    public const int MostObjects = 100;
    public const int MostLinks = 30;
    public const int MostWaypoints = 16;
    public const float LargestRadius = 10;
    public const float StrongestForce = 20000;
    /// <summary>
    /// The lower bound is 0, which a laser reads as staying on.
    /// </summary>
    public const float LongestOnSeconds = 10;

    /// <summary>Seconds after aiming came on by which a solution's last gesture starts.</summary>
    public const float LatestGesture = 60;

    public const float LongestGesture = 10;
    public const int MostGesturePoints = 64;

    /// <summary>
    /// A fault of the whole level is reported at the line of its key, taken from lines; a fault of
    /// one object at that object's own Line.
    /// </summary>
    public static void Check(LevelFile level, string fileName, LevelLines lines)
    {
        // It never returns, so the tests below need no else or return after a failure and may rely
        // on what was tested before them.
        void Fail(int line, string problem) => throw new LevelFileException(fileName, line, problem);

        if (string.IsNullOrWhiteSpace(level.Idea))
            Fail(lines.Of("idea"), "the level has no idea: say in one line what it is about");
        if (level.MaxShoot is < 1 or > MostShots)
            Fail(lines.Of("maxShoot"), $"maxShoot must lie between 1 and {MostShots}");
        // maxShoot has passed by now, so this is held to 10 at the highest; with maxShoot 3, the
        // values 0 to 3 pass and 4 fails.
        if (level.MinShoot3Stars < 0 || level.MinShoot3Stars > level.MaxShoot)
            Fail(lines.Of("minShoot3Stars"), $"minShoot3Stars must lie between 0 and maxShoot ({level.MaxShoot})");
        if (level.Objects.Count > MostObjects)
            Fail(lines.Of("objects"), $"a level has at most {MostObjects} objects, this one has {level.Objects.Count}");
        var heroes = level.Objects.Count(item => item is HeroObject);
        if (heroes != 1)
            Fail(lines.Of("objects"), $"a level has exactly one hero, this one has {heroes}");
        if (!level.Objects.Any(item => item is EnemyObject))
            Fail(lines.Of("objects"), "a level needs at least one enemy");

        // Ids are gathered in full before any reference is looked up, so a button may name a gate
        // that comes later in the file.
        var ids = new HashSet<string>();
        foreach (var item in level.Objects)
        {
            if (!IsPoint(item.At))
                Fail(item.Line, $"{item.Kind}: at must be two numbers, [x, y], each within {Reach} of 0");
            // Objects without an id are skipped, so any number may go unnamed; Add returns false
            // for an id already in the set.
            if (item.Id.Length > 0 && !ids.Add(item.Id))
                Fail(item.Line, $"{item.Kind}: the id '{item.Id}' is taken");
            CheckNumbers(item, Fail);
            if (item is HeroObject hero)
                CheckPlace(hero, level.Objects, Fail);
        }

        foreach (var item in level.Objects)
        {
            // Buttons and chains are the kinds looked up here; an empty target means no reference
            // and passes, as for a chain with a loose end.
            var target = item switch
            {
                ButtonObject button => button.Target,
                ChainObject chain => chain.Holds,
                _ => "",
            };
            if (target.Length > 0 && !ids.Contains(target))
                Fail(item.Line, $"{item.Kind}: nothing has the id '{target}'");
        }

        if (level.Solution.Count > MostShots)
            Fail(lines.Of("solution"), $"a solution has at most {MostShots} gestures");
        for (var index = 0; index < level.Solution.Count; index++)
        {
            var gesture = level.Solution[index];
            // When fewer gesture lines than gestures were recorded, the fault is shown at the
            // solution key instead of reading past the list.
            var line = index < lines.Solution.Count ? lines.Solution[index] : lines.Of("solution");
            // The count is tested as well because All is true for an empty list.
            if (gesture.Path.Count == 0 || !gesture.Path.All(IsPoint))
                Fail(line, $"solution: each gesture's path is a list of points [x, y], each within {Reach} of 0");
            if (gesture.Path.Count > MostGesturePoints)
                Fail(line, $"solution: a gesture's path has at most {MostGesturePoints} points");
            if (!Within(gesture.At, 0, LatestGesture) || !Within(gesture.Seconds, 0, LongestGesture))
                Fail(line, $"solution: at must lie between 0 and {LatestGesture}, seconds between 0 and {LongestGesture}");
        }
    }

    // What each kind reads beyond its place, held to what the game can build and play.
    private static void CheckNumbers(LevelObject item, Action<int, string> fail)
    {
        // Both ends pass: a rotation of 360 is accepted and 361 is not.
        void Bound(float value, float least, float most, string what)
        {
            if (!Within(value, least, most))
                fail(item.Line, $"{item.Kind}: {what} must lie between {least} and {most}");
        }

        switch (item)
        {
            // Takes in types derived from BlockObject, such as buttons, so their size, rotation
            // and path are checked too.
            case BlockObject block:
                CheckBlock(block, fail);
                break;
            // A chain with a good number of links matches no case and falls out of the switch, as
            // does a valid enemy or hostage.
            case ChainObject chain when chain.Links is < 1 or > MostLinks:
                fail(item.Line, $"chain: links must lie between 1 and {MostLinks}");
                break;
            case LaserObject laser:
                Bound(laser.Rotation, -LargestTurn, LargestTurn, "rotation");
                Bound(laser.OnSeconds, 0, LongestOnSeconds, "onSeconds");
                break;
            case TeleportObject teleport:
                if (!IsPoint(teleport.To))
                    fail(item.Line, $"teleport: to must be two numbers, [x, y], each within {Reach} of 0");
                Bound(teleport.Direction, -LargestTurn, LargestTurn, "direction");
                break;
            case ClonePortObject port:
                Bound(port.Rotation, -LargestTurn, LargestTurn, "rotation");
                break;
            case EnemyObject enemy when !Enum.IsDefined(enemy.Villain):
                // The D format prints the highest villain as its number, which is how the message
                // states the range.
                fail(item.Line, $"enemy: villain must lie between 0 and {Enum.GetValues<Villain>().Max():D}");
                break;
            case HostageObject hostage when !Enum.IsDefined(hostage.Civilian):
                fail(item.Line, $"hostage: civilian must lie between 0 and {Enum.GetValues<Civilian>().Max():D}");
                break;
        }

        // Stands outside the switch, where one case at the most runs, so these bounds are tested
        // whichever case matched above.
        if (item is TntObject tnt)
        {
            Bound(tnt.Radius, 0, LargestRadius, "radius");
            Bound(tnt.Force, 0, StrongestForce, "force");
        }
    }

    private static void CheckBlock(BlockObject block, Action<int, string> fail)
    {
        // The pattern fails on null and on any length but two, and the negated comparisons make
        // NaN fail: [2, 0.5] passes, while [0, 1] and [2] do not.
        if (block.Size is not [var width, var height] || !(width > 0 && width <= LargestSize) ||
            !(height > 0 && height <= LargestSize))
            fail(block.Line, $"{block.Kind}: size must be two numbers above 0 and at most {LargestSize}, [width, height]");
        if (!Within(block.Rotation, -LargestTurn, LargestTurn))
            fail(block.Line, $"{block.Kind}: rotation must lie between {-LargestTurn} and {LargestTurn}");
        if (!Within(block.Spin, -FastestSpin, FastestSpin))
            fail(block.Line, $"{block.Kind}: spin must lie between {-FastestSpin} and {FastestSpin}");
        // No path at all means a block that stays put, but a path that is given needs two points,
        // so an empty list fails.
        if (block.Path != null && (block.Path.Count is < 2 or > MostWaypoints || !block.Path.All(IsPoint)))
            fail(block.Line, $"{block.Kind}: a path needs 2 to {MostWaypoints} points [x, y], each within {Reach} of 0");
        // Speed matters just along a path, so a block without one passes with any speed.
        if (block.Path != null && !(block.Speed > 0 && block.Speed <= FastestSpeed))
            fail(block.Line, $"{block.Kind}: speed must be above 0 and at most {FastestSpeed}");
    }

    private static void CheckPlace(HeroObject hero, List<LevelObject> objects, Action<int, string> fail)
    {
        // The name is tested first because Find treats an unknown place as ground and would return
        // a result for it. Find gives null for a wall or an underside alone, hence the two
        // messages.
        if (!HeroPlaces.Names.Contains(hero.Place))
            fail(hero.Line, $"hero: place must be one of {string.Join(", ", HeroPlaces.Names)}, not '{hero.Place}'");
        else if (IsPoint(hero.At) && HeroPlaces.Find(hero, objects) == null)
            fail(hero.Line, hero.Place == HeroPlaces.Wall
                ? $"hero: no wall face stands within {HeroPlaces.Reach} of the feet, level with the hold " +
                  $"{HeroPlaces.WallHold} above them"
                : $"hero: no underside lies over the feet within {HeroPlaces.Reach} of a body's height above them");
    }

    /// <summary>
    /// Null and any length other than two fail the pattern; [20, -20] passes and [20.5, 0] does
    /// not.
    /// </summary>
    private static bool IsPoint(float[]? point) => point is [var x, var y] && Within(x, -Reach, Reach) && Within(y, -Reach, Reach);

    // Written so that NaN, which compares false with everything, falls outside.
    private static bool Within(float value, float least, float most) => value >= least && value <= most;
}
