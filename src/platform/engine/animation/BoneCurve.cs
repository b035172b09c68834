namespace Carom.Engine;

/// <summary>
/// One bone's motion in a clip, sampled smoothly through its keys. Between two equal keys the bone holds still, so a
/// pose that is held does not drift; elsewhere the curve passes through each key without a kink.
/// </summary>
public sealed class BoneCurve
{
    private const float HoldEpsilon = 1e-5f;

    private readonly float[] _times;
    private readonly Vector4[]? _rotations;
    private readonly Vector4[]? _positions;
    private readonly Vector4[]? _scales;
    private readonly Vector4[]? _rotationSlopes;
    private readonly Vector4[]? _positionSlopes;
    private readonly Vector4[]? _scaleSlopes;

    internal BoneCurve(BoneKeys keys, float length, bool seamless)
    {
        if (keys.Times.Length == 0)
            throw new ArgumentException($"{keys.Bone} has no keys.", nameof(keys));
        Bone = keys.Bone;
        _times = keys.Times;
        _rotations = keys.Rotations is { } rotations ? AlignedRotations(rotations) : null;
        _positions = keys.Positions?.Select(static p => new Vector4(p, 0)).ToArray();
        _scales = keys.Scales?.Select(static s => new Vector4(s, 0)).ToArray();
        foreach (var list in new[] { _rotations, _positions, _scales })
        {
            if (list != null && list.Length != _times.Length)
                throw new ArgumentException($"{keys.Bone} has {list.Length} values for {_times.Length} keys.");
        }

        _rotationSlopes = Slopes(_rotations, length, seamless);
        _positionSlopes = Slopes(_positions, length, seamless);
        _scaleSlopes = Slopes(_scales, length, seamless);
    }

    /// <summary>The name of the bone, as the skeleton's object is called.</summary>
    public string Bone { get; }

    public IReadOnlyList<float> Times => _times;

    public bool HasRotation => _rotations != null;

    public bool HasPosition => _positions != null;

    public bool HasScale => _scales != null;

    /// <summary>The local rotation at a time inside the clip.</summary>
    public Quaternion Rotation(float time)
    {
        if (_rotations == null)
            return Quaternion.Identity;
        var value = Sample(_rotations, _rotationSlopes!, time);
        return Quaternion.Normalize(new Quaternion(value.X, value.Y, value.Z, value.W));
    }

    public Vector3 Position(float time) => _positions == null ? Vector3.Zero : Xyz(Sample(_positions, _positionSlopes!, time));

    public Vector3 Scale(float time) => _scales == null ? Vector3.One : Xyz(Sample(_scales, _scaleSlopes!, time));

    private static Vector3 Xyz(Vector4 value) => new(value.X, value.Y, value.Z);

    /// <summary>Turns each key into the same half of the sphere as the one before, so that blending takes the short way.</summary>
    private static Vector4[] AlignedRotations(Quaternion[] rotations)
    {
        var aligned = new Vector4[rotations.Length];
        for (var index = 0; index < rotations.Length; index++)
        {
            var q = Quaternion.Normalize(rotations[index]);
            var value = new Vector4(q.X, q.Y, q.Z, q.W);
            if (index > 0 && Vector4.Dot(value, aligned[index - 1]) < 0)
                value = -value;
            aligned[index] = value;
        }

        return aligned;
    }

    private Vector4 Sample(Vector4[] values, Vector4[] slopes, float time)
    {
        if (values.Length == 1 || time <= _times[0])
            return values[0];
        if (time >= _times[^1])
            return values[^1];
        var found = Array.BinarySearch(_times, time);
        var next = found >= 0 ? Math.Max(found, 1) : ~found;
        var previous = next - 1;
        var span = _times[next] - _times[previous];
        if (span <= 0)
            return values[next];
        var t = (time - _times[previous]) / span;
        var (t2, t3) = (t * t, t * t * t);
        return (2 * t3 - 3 * t2 + 1) * values[previous] + (t3 - 2 * t2 + t) * span * slopes[previous] +
            (-2 * t3 + 3 * t2) * values[next] + (t3 - t2) * span * slopes[next];
    }

    /// <summary>
    /// Catmull-Rom slopes. A clip that plays once eases in and out of its ends; a clip that loops from its start
    /// carries the slope across the seam.
    /// </summary>
    private Vector4[]? Slopes(Vector4[]? values, float length, bool seamless)
    {
        if (values == null)
            return null;
        var count = values.Length;
        var slopes = new Vector4[count];
        for (var index = 0; index < count; index++)
        {
            int before, after;
            float timeBefore, timeAfter;
            if (index > 0 && index < count - 1)
                (before, after, timeBefore, timeAfter) = (index - 1, index + 1, _times[index - 1], _times[index + 1]);
            else if (seamless && count > 2)
            {
                // The last key repeats the first, so their neighbours across the seam are the second and the
                // second to last.
                (before, after) = (count - 2, 1);
                (timeBefore, timeAfter) = index == 0
                    ? (_times[count - 2] - length, _times[1])
                    : (_times[count - 2], _times[1] + length);
            }
            else
                continue;

            var here = values[index];
            if (Vector4.DistanceSquared(here, values[before]) < HoldEpsilon * HoldEpsilon ||
                Vector4.DistanceSquared(here, values[after]) < HoldEpsilon * HoldEpsilon)
                continue;
            var span = timeAfter - timeBefore;
            if (span > 0)
                slopes[index] = (values[after] - values[before]) / span;
        }

        return slopes;
    }
}
