/*
 * Fits a smooth curve through a clip's key poses and reads a pose off it at any time. The
 * constructor flattens each key into a row of 72 numbers, brings the limb quaternions of
 * neighbouring keys to matching signs, then takes slopes from the aligned rows; that order
 * matters, as slopes across a sign flip would be wrong. At blends two rows with their slopes and
 * rebuilds a Pose. Flatten and Unflatten share one layout, so they must change together.
 */
namespace Carom.Content;

/// <summary>
/// The smooth way between a clip's key poses, taken in the terms the poses are written in (where the hips go, where
/// the hands and feet go) rather than in bone turns, so that a planted foot stays planted all the way between keys.
/// Hands and feet are placed in model space along the way, wherever their keys held them.
/// </summary>
internal sealed class PosePath
{
    private const int LimbCount = 4;
    /// <summary>
    /// Target 3, bend 3 and quaternion 4.
    /// </summary>
    private const int PerLimb = 10;
    /// <summary>
    /// Ten body vectors of three, then blink and shout: 10 * 3 + 2 = 32. The right hand therefore
    /// starts at 32 + 10 = 42, and its quaternion at 48.
    /// </summary>
    private const int BodyCount = 32;
    private const float HoldEpsilon = 1e-5f;

    private readonly float[] _times;
    private readonly float[][] _values;
    private readonly float[][] _slopes;

    public PosePath(IReadOnlyList<(float Time, Pose Pose)> keys, float length, bool seamless)
    {
        _times = [.. keys.Select(key => key.Time)];
        _values = [.. keys.Select(key => Flatten(key.Pose))];
        AlignTurns();
        _slopes = [.. Enumerable.Range(0, _values.Length).Select(index => Slope(index, length, seamless))];
    }

    /// <summary>
    /// Needs at least two keys, in time order. Times outside the keys give the first or last one.
    /// </summary>
    public Pose At(float time)
    {
        var next = 1;
        while (next < _times.Length - 1 && _times[next] < time)
            next++;
        var previous = next - 1;
        var span = _times[next] - _times[previous];
        // Two keys at the same time leave no span to divide by; t = 1 picks the later.
        var t = span <= 0 ? 1 : Math.Clamp((time - _times[previous]) / span, 0, 1);
        var (t2, t3) = (t * t, t * t * t);
        // Cubic Hermite weights. Slopes are per unit of time, so their weights carry the span: at
        // t = 0.5 the four are 0.5, 0.125 * span, 0.5 and -0.125 * span.
        var (a, b, c, d) = (2 * t3 - 3 * t2 + 1, (t3 - 2 * t2 + t) * span, -2 * t3 + 3 * t2, (t3 - t2) * span);
        var (from, to) = (_values[previous], _values[next]);
        var (slopeFrom, slopeTo) = (_slopes[previous], _slopes[next]);
        var value = new float[from.Length];
        for (var index = 0; index < value.Length; index++)
            value[index] = a * from[index] + b * slopeFrom[index] + c * to[index] + d * slopeTo[index];
        return Unflatten(value);
    }

    private static float[] Flatten(Pose pose)
    {
        // A limb held to the chest or pelvis gets its model-space place from the solved body.
        var skeleton = PoseSolver.Solve(pose);
        var values = new List<float>();
        foreach (var turn in new[]
        {
            pose.Hips, pose.HipsTurn, pose.Chest, pose.Head, pose.Scarf, pose.ScarfTip, pose.Hair, pose.HairTip,
            pose.AntennaL, pose.AntennaR,
        })
            values.AddRange([turn.X, turn.Y, turn.Z]);
        values.AddRange([pose.Blink, pose.Shout]);
        foreach (var (limb, end) in new[] { (pose.HandL, Bone.HandL), (pose.HandR, Bone.HandR), (pose.FootL, Bone.FootL), (pose.FootR, Bone.FootR) })
        {
            var (target, bend) = PoseSolver.InModelSpace(skeleton, limb);
            var isFoot = end is Bone.FootL or Bone.FootR;
            // Matches how PoseSolver reads a model-space limb: a foot's turn is absolute, a hand's
            // stays relative to its forearm.
            var turn = isFoot ? skeleton.RotationOf(end) : PoseSolver.Turn(limb.End);
            values.AddRange([target.X, target.Y, target.Z, bend.X, bend.Y, bend.Z, turn.X, turn.Y, turn.Z, turn.W]);
        }

        return [.. values];
    }

    private static Pose Unflatten(float[] values)
    {
        Vector3 Read(int at) => new(values[at], values[at + 1], values[at + 2]);
        Limb LimbAt(int limb)
        {
            var at = BodyCount + limb * PerLimb;
            // Blending four parts separately leaves a quaternion shorter than one unit or longer.
            var turn = Quaternion.Normalize(new Quaternion(values[at + 6], values[at + 7], values[at + 8], values[at + 9]));
            return new Limb(Read(at), Read(at + 3), LimbSpace.Model, Angles.ToEuler(turn));
        }

        return new Pose
        {
            Hips = Read(0),
            HipsTurn = Read(3),
            Chest = Read(6),
            Head = Read(9),
            Scarf = Read(12),
            ScarfTip = Read(15),
            Hair = Read(18),
            HairTip = Read(21),
            AntennaL = Read(24),
            AntennaR = Read(27),
            Blink = values[30],
            Shout = values[31],
            HandL = LimbAt(0),
            HandR = LimbAt(1),
            FootL = LimbAt(2),
            FootR = LimbAt(3),
        };
    }

    /// <summary>Keeps each hand's and foot's turn on the same half of the sphere as at the key before.</summary>
    private void AlignTurns()
    {
        for (var key = 1; key < _values.Length; key++)
        {
            for (var limb = 0; limb < LimbCount; limb++)
            {
                var at = BodyCount + limb * PerLimb + 6;
                var dot = 0f;
                for (var part = 0; part < 4; part++)
                    dot += _values[key][at + part] * _values[key - 1][at + part];
                // A quaternion and its negative are the same turn, but blending between opposite
                // signs would swing the long way round or pass through zero.
                if (dot >= 0)
                    continue;
                for (var part = 0; part < 4; part++)
                    _values[key][at + part] = -_values[key][at + part];
            }
        }
    }

    /// <summary>Catmull-Rom, part by part; a part held still on either side of a key stays still through it.</summary>
    private float[] Slope(int index, float length, bool seamless)
    {
        var count = _values.Length;
        var slope = new float[_values[index].Length];
        int before, after;
        float span;
        // The first and last keys of a seamless clip count as one moment, so both look to the
        // second-last and second keys. With keys at 0, 0.25, 0.75 and 1 and length 1, the span is
        // 0.25 + 1 - 0.75 = 0.5. Other end keys get zero slopes.
        if (index > 0 && index < count - 1)
            (before, after, span) = (index - 1, index + 1, _times[index + 1] - _times[index - 1]);
        else if (seamless && count > 2)
            (before, after, span) = (count - 2, 1, _times[1] + length - _times[count - 2]);
        else
            return slope;
        if (span <= 0)
            return slope;
        for (var part = 0; part < slope.Length; part++)
        {
            var here = _values[index][part];
            // Two equal neighbours both get a zero slope here, so the curve between them is flat
            // and a planted foot cannot drift.
            if (MathF.Abs(here - _values[before][part]) < HoldEpsilon || MathF.Abs(here - _values[after][part]) < HoldEpsilon)
                continue;
            slope[part] = (_values[after][part] - _values[before][part]) / span;
        }

        return slope;
    }
}
