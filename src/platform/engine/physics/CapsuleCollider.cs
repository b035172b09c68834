using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>
/// A capsule <see cref="height"/> long from end to end, caps included, along the object's axis
/// <see cref="direction"/> (0 for x, 1 for y, 2 for z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;
    public float height = 2;
    public int direction = 1;

    internal override void MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> into)
    {
        var absolute = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (absolute.X, MathF.Max(absolute.Y, absolute.Z)),
            2 => (absolute.Z, MathF.Max(absolute.X, absolute.Y)),
            _ => (absolute.Y, MathF.Max(absolute.X, absolute.Z)),
        };
        var worldRadius = MathF.Max(radius * across, 1e-3f);
        var straight = MathF.Max(height * along - 2 * worldRadius, 0);
        // The library's capsule lies along its own y.
        var axis = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        var capsule = new CapsuleShape(worldRadius, straight);
        into.Add(Place(capsule, offset + Vector3.Transform(center * scale, turn), turn * axis));
    }

    internal override int Geometry(Vector3 scale) => HashCode.Combine(center, radius, height, direction, scale);
}
