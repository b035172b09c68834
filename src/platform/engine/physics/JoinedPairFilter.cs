using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>
/// Keeps bodies that a joint ties together from colliding with each other, and the bodies of one group, such as the
/// bones of one ragdoll.
/// </summary>
internal sealed class JoinedPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape { RigidBody: { } a } shapeA || proxyB is not RigidBodyShape { RigidBody: { } b } shapeB)
            return true;
        if (world.AreJoined(a, b))
            return false;
        return world.OwnerOf(shapeA)?.AttachedBody is not { collisionGroup: not 0 and var group } ||
            world.OwnerOf(shapeB)?.AttachedBody?.collisionGroup != group;
    }
}
