namespace Carom.Engine;

/// <summary>Turns between rotations and angles in degrees, applied about z, then x, then y.</summary>
public static class Angles
{
    public const float ToRadians = MathF.PI / 180;
    public const float ToDegrees = 180 / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * ToRadians, degrees.X * ToRadians, degrees.Z * ToRadians);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var sinPitch = 2 * (q.W * q.X - q.Y * q.Z);
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2, sinPitch);
            yaw = 2 * MathF.Atan2(q.Y, q.W);
            roll = 0;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        }

        return new(Wrap(pitch * ToDegrees), Wrap(yaw * ToDegrees), Wrap(roll * ToDegrees));
    }

    /// <summary>The angle from 0 up to 360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360;
        return wrapped < 0 ? wrapped + 360 : wrapped;
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float Delta(float from, float to)
    {
        var delta = Wrap(to - from);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Whether two angles point the same way, give or take <paramref name="tolerance"/> degrees.</summary>
    public static bool Near(float a, float b, float tolerance = 0.5f) => MathF.Abs(Delta(a, b)) <= tolerance;

    /// <summary>The angle between two directions, in degrees, from 0 to 180.</summary>
    public static float Between(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-12f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * ToDegrees;
    }
}
