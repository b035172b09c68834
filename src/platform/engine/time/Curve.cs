namespace Carom.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes on either side.</summary>
public readonly record struct Key(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value drawn over time through keys, smooth between them; serves as an ease too.</summary>
public sealed class Curve(params Key[] keys)
{
    private readonly Key[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Key> Keys => _keys;

    public static Curve EaseInOut(float from = 0, float to = 1) => new(new Key(0, from), new Key(1, to));

    public static Curve Line(float from = 0, float to = 1) =>
        new(new Key(0, from, to - from, to - from), new Key(1, to, to - from, to - from));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[^1].Time)
            return _keys[^1].Value;
        var index = 1;
        while (_keys[index].Time < time)
            index++;
        var (a, b) = (_keys[index - 1], _keys[index]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var (t2, t3) = (t * t, t * t * t);
        return (2 * t3 - 3 * t2 + 1) * a.Value + (t3 - 2 * t2 + t) * span * a.OutSlope +
            (-2 * t3 + 3 * t2) * b.Value + (t3 - t2) * span * b.InSlope;
    }
}
