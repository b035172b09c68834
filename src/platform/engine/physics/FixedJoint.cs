/*
 * Welds two bodies at a world-space anchor: Make builds the library's weld, and Unmake removes its
 * constraints and clears the field that Made reads.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Carom.Engine;

/// <summary>Holds two bodies together as one, until it is destroyed.</summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? _weld;

    internal override bool Made => _weld != null;

    internal override void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld) =>
        _weld = new WeldJoint(world, own, other, anchorInWorld.ToJitter());

    internal override void Unmake(World world)
    {
        if (_weld == null)
            return;
        foreach (var constraint in _weld.Constraints)
        {
            // Constraints already gone from the world are skipped; only valid ones are removed.
            if (constraint.IsValid)
                world.Remove(constraint);
        }

        _weld = null;
    }
}
