using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>Keeps bodies that a joint ties together from colliding with each other.</summary>
internal sealed class JoinedPairFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is RigidBodyShape { RigidBody: { } a } && proxyB is RigidBodyShape { RigidBody: { } b })
            return !world.AreJoined(a, b);
        return true;
    }
}
