namespace Carom.Utils;

/// <summary>Turns that point an effect, whose particles leave along its up axis, in a direction.</summary>
internal static class Turns
{
    /// <summary>The turn that takes the up axis to <paramref name="direction"/> by the shortest way.</summary>
    public static Quaternion UpAlong(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-8f)
            return Quaternion.Identity;
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var axis = Vector3.Cross(Vector3.UnitY, to);
        return Quaternion.Normalize(new Quaternion(axis, 1 + dot));
    }
}
