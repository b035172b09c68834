using Clipper2Lib;

namespace Carom;

/// <summary>
/// Conversions between world points and the fixed-point points that polygon clipping works on, and a few small
/// vector helpers. Fixed point keeps the clipping exact: a face's border stays on the very same integers cut after cut.
/// </summary>
public static class VectorEx
{
    /// <summary>Integer units per world unit.</summary>
    public static readonly float float2int64 = 1_000_000f;

    /// <summary>Truncates toward zero after a single-precision product, so a point on a half unit stays exact.</summary>
    public static Point64 ToVector2i(Vector2 p) => new((long)(p.X * float2int64), (long)(p.Y * float2int64));

    public static Point64 ToVector2i(Vector3 p) => new((long)(p.X * float2int64), (long)(p.Y * float2int64));

    public static Vector3 ToVector3f(Point64 p) => new(p.X / float2int64, p.Y / float2int64, 0f);

    public static Vector2 ToVector2f(Point64 p) => new(p.X / float2int64, p.Y / float2int64);

    public static Vector3 ToVector3f(Vector2 p) => new(p.X, p.Y, 0f);

    public static Vector3[] ToVector3Array(IReadOnlyList<Point64> points, bool closed, bool inverse) =>
        [.. Convert(points, ToVector3f, closed, inverse)];

    public static Vector2[] ToVector2Array(IReadOnlyList<Point64> points, bool closed, bool inverse) =>
        [.. Convert(points, ToVector2f, closed, inverse)];

    public static List<Vector2> ToVector2List(IReadOnlyList<Point64> points, bool closed, bool inverse) =>
        Convert(points, ToVector2f, closed, inverse);

    public static Path64 ToVector2iList(IReadOnlyList<Vector2> points, bool closed, bool inverse) =>
        [.. Convert(points, ToVector2i, closed, inverse)];

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The cross product of a vector with a scalar along z: the vector turned a quarter left and scaled.</summary>
    public static Vector2 Cross(Vector2 a, float s) => new(-a.Y * s, a.X * s);

    /// <summary>The unit vector at <paramref name="angle"/> radians.</summary>
    public static Vector2 UnitAngle(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    /// <summary>
    /// The outline of a rounded rectangle centred on the origin, counter-clockwise from the top right corner: four
    /// quarter arcs of <paramref name="segment"/> + 1 points each around the corners (±width/2, ±height/2).
    /// </summary>
    public static List<Vector2> GenerateBoardVertices(float width, float height, float roundedSize, int segment)
    {
        ReadOnlySpan<Vector2> corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        var half = new Vector2(width / 2f, height / 2f);
        var points = new List<Vector2>(4 * (segment + 1));
        for (var k = 0; k < corners.Length; k++)
        {
            var centre = corners[k] * half;
            for (var i = 0; i <= segment; i++)
            {
                var degrees = (float)i / segment * 90f + 90f * k;
                points.Add(centre + UnitAngle(degrees * MathF.PI / 180f) * roundedSize);
            }
        }

        return points;
    }

    public static Path64 GenerateBoardPolygons(float width, float height, float roundedSize, int segment) =>
        ToVector2iList(GenerateBoardVertices(width, height, roundedSize, segment), closed: false, inverse: false);

    private static List<TOut> Convert<TIn, TOut>(
        IReadOnlyList<TIn> points, Func<TIn, TOut> convert, bool closed, bool inverse)
    {
        var result = new List<TOut>(points.Count + 1);
        for (var i = 0; i < points.Count; i++)
            result.Add(convert(points[inverse ? points.Count - 1 - i : i]));
        if (closed && result.Count > 0)
            result.Add(result[0]);
        return result;
    }
}
