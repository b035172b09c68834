namespace Carom.Engine;

/// <summary>
/// Turns a run of screen points into a ribbon of quads with mitred joints, one texture row across it. The storage
/// is kept from frame to frame, so a warm strip allocates nothing.
/// </summary>
internal sealed class LineStrip
{
    // A joint sharper than this keeps its miter from shooting out far past the line.
    private const float MiterLimit = 3;
    private const float Tiny = 1e-4f;

    private Vector2[] _points = new Vector2[8];
    private float[] _halfWidths = new float[8];
    private uint[] _tints = new uint[8];
    private float[] _us = new float[8];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Vector2 point, float width, uint tint, float u)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _halfWidths, Count * 2);
            Array.Resize(ref _tints, Count * 2);
            Array.Resize(ref _us, Count * 2);
        }

        _points[Count] = point;
        _halfWidths[Count] = width / 2;
        _tints[Count] = tint;
        _us[Count] = u;
        Count++;
    }

    /// <param name="closed">The last point repeats the first, and the joint there is mitred like the others.</param>
    public void Emit(DrawList list, Sprite? texture, float detail, bool closed)
    {
        if (Count < 2)
            return;
        list.BeginShape(texture, detail, repeats: true);
        var previous = Side(0, closed);
        for (var index = 0; index + 1 < Count; index++)
        {
            var next = Side(index + 1, closed);
            var (from, to) = (_points[index], _points[index + 1]);
            list.AddQuad(
                new(from - previous, new(_us[index], 0), _tints[index]),
                new(from + previous, new(_us[index], 1), _tints[index]),
                new(to + next, new(_us[index + 1], 1), _tints[index + 1]),
                new(to - next, new(_us[index + 1], 0), _tints[index + 1]));
            previous = next;
        }
    }

    // The offset from a point to the ribbon's left edge: along the bisector of the joint, long enough that both
    // neighbouring segments keep their width.
    private Vector2 Side(int index, bool closed)
    {
        var before = Direction(index, -1, closed);
        var after = Direction(index, 1, closed);
        if (before == Vector2.Zero)
            before = after;
        if (after == Vector2.Zero)
            after = before;
        var tangent = before + after;
        tangent = tangent.LengthSquared() < Tiny ? after : Vector2.Normalize(tangent);
        var normal = new Vector2(-tangent.Y, tangent.X);
        var along = Vector2.Dot(normal, new Vector2(-after.Y, after.X));
        return normal * (_halfWidths[index] / MathF.Max(MathF.Abs(along), 1 / MiterLimit));
    }

    // The direction of the nearest segment of some length on one side of a point; zero when there is none.
    private Vector2 Direction(int index, int step, bool closed)
    {
        var at = _points[index];
        var other = index;
        for (var tries = 0; tries < Count; tries++)
        {
            other += step;
            if (closed)
            {
                // The first and last points are one place: walk round past it.
                if (other < 0)
                    other = Count - 2;
                else if (other >= Count)
                    other = 1;
            }
            else if (other < 0 || other >= Count)
                return Vector2.Zero;

            var delta = step > 0 ? _points[other] - at : at - _points[other];
            if (delta.LengthSquared() > Tiny)
                return Vector2.Normalize(delta);
        }

        return Vector2.Zero;
    }
}
