using Carom.Levels;

namespace Carom.Tools.Verbs;

/// <summary>
/// Finds two levels built in one room: most of their objects, the borders apart, of the same kind, within half a
/// unit of each other and, for blocks, of much the same size, as they stand or with one of them mirrored. Heroes are
/// compared with each other too, since a player who plays them all would meet the same room twice.
/// </summary>
internal static class RoomCheck
{
    /// <summary>Closer than this, two objects of one kind stand in the same place.</summary>
    public const float Near = 0.5f;

    /// <summary>
    /// This share of the larger level's objects matched makes it the same room. Nearly every level has the same
    /// floor and puts its hero and an enemy at its two ends, so a bare majority finds rooms that only share those.
    /// </summary>
    public const float MostShare = 2f / 3;

    public sealed record Twin(string First, string Second, int Matched, int Objects, bool Mirrored);

    public static List<Twin> Twins(IEnumerable<(string Name, LevelFile File)> levels)
    {
        var rooms = levels.Select(level => (level.Name, Objects: Room(level.File))).ToList();
        var twins = new List<Twin>();
        for (var first = 0; first < rooms.Count; first++)
        {
            for (var second = first + 1; second < rooms.Count; second++)
            {
                var (a, b) = (rooms[first].Objects, rooms[second].Objects);
                var most = Math.Max(a.Count, b.Count);
                if (most == 0)
                    continue;
                var plain = Matched(a, b, mirror: false);
                var mirrored = Matched(a, b, mirror: true);
                var matched = Math.Max(plain, mirrored);
                if (matched >= MostShare * most)
                    twins.Add(new Twin(rooms[first].Name, rooms[second].Name, matched, most, mirrored > plain));
            }
        }

        return twins;
    }

    private static List<(string Kind, Vector2 At, Vector2 Size)> Room(LevelFile file) =>
        [.. file.Objects.Where(item => item.Kind != "restricted")
            .Select(item => (item.Kind, item.Position, item is BlockObject block ? block.Extent : Vector2.Zero))];

    /// <summary>How many objects of the first level pair off with one of the second, nearest pairs first.</summary>
    private static int Matched(List<(string Kind, Vector2 At, Vector2 Size)> a, List<(string Kind, Vector2 At, Vector2 Size)> b,
        bool mirror)
    {
        var pairs = new List<(float Distance, int A, int B)>();
        for (var i = 0; i < a.Count; i++)
        {
            var at = mirror ? a[i].At with { X = -a[i].At.X } : a[i].At;
            for (var j = 0; j < b.Count; j++)
            {
                var distance = Vector2.Distance(at, b[j].At);
                var sizes = Vector2.Abs(a[i].Size - b[j].Size);
                if (a[i].Kind == b[j].Kind && distance <= Near && sizes.X <= Near && sizes.Y <= Near)
                    pairs.Add((distance, i, j));
            }
        }

        var usedA = new HashSet<int>();
        var usedB = new HashSet<int>();
        foreach (var (_, i, j) in pairs.OrderBy(pair => pair.Distance))
        {
            if (!usedA.Contains(i) && !usedB.Contains(j))
            {
                usedA.Add(i);
                usedB.Add(j);
            }
        }

        return usedA.Count;
    }
}
