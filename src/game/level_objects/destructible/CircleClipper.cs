using Clipper2Lib;

namespace Carom.Clipper;

/// <summary>The regular polygon that a blast cuts out of the destructible faces, carried by what blasts.</summary>
public sealed class CircleClipper : Component
{
    /// <summary>In world units.</summary>
    public float radius = 1f;

    public int segmentCount = 20;

    /// <summary>The circle around this object, as fixed points.</summary>
    public Path64 GetVertices() => GetVertices(new Vector2(Transform.Position.X, Transform.Position.Y));

    /// <summary>
    /// The circle around <paramref name="centre"/> as fixed points, clockwise (y up) from the point straight below.
    /// </summary>
    public Path64 GetVertices(Vector2 centre)
    {
        var points = new Path64(segmentCount);
        for (var i = 0; i < segmentCount; i++)
        {
            var degrees = -360f / segmentCount * i - 90f;
            var radians = degrees * (MathF.PI / 180f);
            var point = new Vector2(
                centre.X + (float)Math.Cos(radians) * radius,
                centre.Y + (float)Math.Sin(radians) * radius);
            points.Add(VectorEx.ToVector2i(point));
        }

        return points;
    }
}
