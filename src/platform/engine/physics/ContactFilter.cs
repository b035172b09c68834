using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Carom.Engine;

/// <summary>
/// Looks at every contact the library finds before it acts on it: smooths mesh edges, keeps everything in the
/// plane, and lets triggers and flown bodies through.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld world) : INarrowPhaseFilter
{
    /// <summary>
    /// Two bodies held in z = 0 that overlap can get a normal along z and fly apart at absurd speed: such a
    /// contact is dropped, and the others are laid flat.
    /// </summary>
    private const float MaxNormalZ = 0.7f;

    private readonly TriangleEdgeCollisionFilter _edges = new();

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB,
        ref JVector normal, ref float penetration)
    {
        if (!_edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            return false;
        var a = world.OwnerOf(shapeA);
        var b = world.OwnerOf(shapeB);
        if (a == null || b == null)
            return true;
        if (a.isTrigger || b.isTrigger)
            return false;
        if (a.AttachedBody is { IsMoverDriven: true } || b.AttachedBody is { IsMoverDriven: true })
            return false;
        if (MathF.Abs(normal.Z) > MaxNormalZ)
            return false;
        var flat = new JVector(normal.X, normal.Y, 0);
        var length = flat.Length();
        if (length < 1e-6f)
            return false;
        normal = flat * (1 / length);
        return true;
    }
}
