namespace Carom.Engine;

/// <summary>
/// Bends a limb of two bones (shoulder, elbow, wrist or hip, knee, ankle) so that its end reaches a point, or points
/// straight at it when it is out of reach. The joint in the middle bends towards a hint.
/// </summary>
public static class TwoBoneIK
{
    /// <summary>Keeps a limb a hair short of straight, where the bend direction would be lost.</summary>
    private const float Slack = 0.999f;

    /// <summary>
    /// The turns, in the space the points are given in, that take the upper bone and then the lower one onto the
    /// solution: apply <c>upper</c> to the upper bone (it carries the lower), then <c>lower</c> to the lower bone.
    /// </summary>
    public static (Quaternion Upper, Quaternion Lower) Solve(
        Vector3 root, Vector3 middle, Vector3 end, Vector3 target, Vector3 hint)
    {
        var upperLength = Vector3.Distance(root, middle);
        var lowerLength = Vector3.Distance(middle, end);
        var toTarget = target - root;
        var distance = toTarget.Length();
        if (distance < 1e-6f || upperLength < 1e-6f || lowerLength < 1e-6f)
            return (Quaternion.Identity, Quaternion.Identity);
        var direction = toTarget / distance;
        distance = Math.Clamp(distance, MathF.Abs(upperLength - lowerLength) * 1.001f + 1e-5f,
            (upperLength + lowerLength) * Slack);

        var bend = Perpendicular(hint, direction);
        if (bend.LengthSquared() < 1e-10f)
            bend = Perpendicular(middle - root, direction);
        if (bend.LengthSquared() < 1e-10f)
            bend = Perpendicular(Vector3.UnitY, direction);
        if (bend.LengthSquared() < 1e-10f)
            bend = Perpendicular(Vector3.UnitZ, direction);
        bend = Vector3.Normalize(bend);

        var cosine = Math.Clamp(
            (upperLength * upperLength + distance * distance - lowerLength * lowerLength) /
            (2 * upperLength * distance), -1, 1);
        var sine = MathF.Sqrt(1 - cosine * cosine);
        var newMiddle = root + upperLength * (cosine * direction + sine * bend);
        var newEnd = root + distance * direction;

        var upper = FromTo(middle - root, newMiddle - root);
        var movedEnd = root + Vector3.Transform(end - root, upper);
        var lower = FromTo(movedEnd - newMiddle, newEnd - newMiddle);
        return (upper, lower);
    }

    /// <summary>Turns an animated limb, given as transforms, so that its end reaches or points at a world point.</summary>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 hint)
    {
        var (turnUpper, _) = Solve(upper.Position, lower.Position, end.Position, target, hint);
        upper.Rotation = turnUpper * upper.Rotation;
        var (_, turnLower) = Solve(upper.Position, lower.Position, end.Position, target, hint);
        lower.Rotation = turnLower * lower.Rotation;
    }

    /// <summary>The shortest turn that takes one direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-12f)
            return Quaternion.Identity;
        var real = lengths + Vector3.Dot(from, to);
        if (real < 1e-6f * lengths)
        {
            // Opposite directions: half a turn about any axis across them.
            var axis = MathF.Abs(from.X) > MathF.Abs(from.Z)
                ? new Vector3(-from.Y, from.X, 0)
                : new Vector3(0, -from.Z, from.Y);
            return Quaternion.Normalize(new Quaternion(axis, 0));
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, real));
    }

    private static Vector3 Perpendicular(Vector3 value, Vector3 direction) =>
        value - Vector3.Dot(value, direction) * direction;
}
