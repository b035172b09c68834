using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>A ball of <see cref="radius"/>, scaled by the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 center;
    public float radius = 0.5f;

    /// <summary>The radius in world units.</summary>
    public float WorldRadius => radius * MaxScale(Transform.LossyScale);

    internal override void MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> into)
    {
        var ball = new SphereShape(MathF.Max(radius * MaxScale(scale), 1e-3f));
        into.Add(Place(ball, offset + Vector3.Transform(center * scale, turn), Quaternion.Identity));
    }

    internal override int Geometry(Vector3 scale) => HashCode.Combine(center, radius, scale);

    internal static float MaxScale(Vector3 scale)
    {
        var absolute = Vector3.Abs(scale);
        return MathF.Max(absolute.X, MathF.Max(absolute.Y, absolute.Z));
    }
}
