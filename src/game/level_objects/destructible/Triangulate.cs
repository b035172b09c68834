namespace Carom;

/// <summary>
/// Fills one simple ring of vertices with triangles by ear clipping, in the xy plane. A ring that runs clockwise
/// (y up) gives triangles that run clockwise too, which face a viewer looking along +z.
/// </summary>
public static class Triangulate
{
    // Rings this long keep their scratch flags on the stack; a face never comes near it.
    private const int StackLimit = 1024;

    /// <summary>
    /// Appends to <paramref name="triangles"/> the triangles of the ring that occupies
    /// [<paramref name="begin"/>, <paramref name="end"/>) of <paramref name="vertices"/>, as absolute indices.
    /// </summary>
    public static void Execute(List<Vector3> vertices, int begin, int end, List<int> triangles)
    {
        var n = end - begin;
        if (n < 3)
            return;
        if (n == 3)
        {
            AddTriangle(triangles, begin, begin + 1, begin + 2);
            return;
        }

        Span<bool> removed = n <= StackLimit ? stackalloc bool[n] : new bool[n];
        var prev = begin;
        var cur = begin + 1;
        var next = begin + 2;
        var live = n;

        // The walk only moves forward, so a bent ring can need several rounds before its next ear comes up. The
        // allowance is renewed by every ear; only a ring with no ear left at all runs it out.
        var steps = 3 * n;
        while (true)
        {
            if (IsEar(vertices, begin, n, removed, prev, cur, next))
            {
                AddTriangle(triangles, prev, cur, next);
                if (live == 3)
                    return;
                removed[cur - begin] = true;
                live--;
                steps = 3 * n;
            }
            else
            {
                prev = cur;
            }

            cur = next;
            next = NextLive(begin, n, removed, cur);
            if (steps == 0)
                return;
            steps--;
        }
    }

    /// <summary>True for a clockwise (y up) or degenerate triangle.</summary>
    public static bool TriangleIsClockwise(Vector2 a, Vector2 b, Vector2 c) => Cross(b - a, c - a) <= 0f;

    /// <summary>True only for a point strictly inside; one on an edge or a corner does not count.</summary>
    public static bool TriangleContainsPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var d0 = Cross(b - a, p - a);
        var d1 = Cross(c - b, p - b);
        var d2 = Cross(a - c, p - c);
        return (d0 > 0f && d1 > 0f && d2 > 0f) || (d0 < 0f && d1 < 0f && d2 < 0f);
    }

    private static bool IsEar(List<Vector3> vertices, int begin, int n, Span<bool> removed, int prev, int cur, int next)
    {
        var a = Flat(vertices[prev]);
        var b = Flat(vertices[cur]);
        var c = Flat(vertices[next]);
        if (!TriangleIsClockwise(a, b, c))
            return false;
        for (var i = 0; i < n; i++)
        {
            var index = begin + i;
            if (removed[i] || index == prev || index == cur || index == next)
                continue;
            if (TriangleContainsPoint(a, b, c, Flat(vertices[index])))
                return false;
        }

        return true;
    }

    private static int NextLive(int begin, int n, Span<bool> removed, int from)
    {
        var index = from;
        for (var tried = 0; tried < n; tried++)
        {
            index = index + 1 == begin + n ? begin : index + 1;
            if (!removed[index - begin])
                break;
        }

        return index;
    }

    private static void AddTriangle(List<int> triangles, int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
