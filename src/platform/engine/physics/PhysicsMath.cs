using Jitter2.LinearMath;

namespace Carom.Engine;

/// <summary>Moves vectors and turns between the engine's types and the physics library's.</summary>
internal static class PhysicsMath
{
    public static JVector ToJitter(this Vector3 value) => new(value.X, value.Y, value.Z);

    public static Vector3 ToEngine(this JVector value) => new(value.X, value.Y, value.Z);

    public static JQuaternion ToJitter(this Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Quaternion ToEngine(this JQuaternion value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>Drops the depth of a direction, for play that stays in the plane z = 0.</summary>
    public static Vector3 Flatten(Vector3 direction)
    {
        var flat = direction with { Z = 0 };
        var length = flat.Length();
        return length > 1e-6f ? flat / length : direction;
    }
}
