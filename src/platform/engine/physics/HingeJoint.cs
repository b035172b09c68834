using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using LibraryHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace Carom.Engine;

/// <summary>
/// Turns about one axis only, such as a chain link's pin. With <see cref="useLimits"/> the turn stays between
/// <see cref="minAngle"/> and <see cref="maxAngle"/> degrees.
/// </summary>
public sealed class HingeJoint : Joint
{
    /// <summary>The pin's axis, in this object's space; by default the one that keeps play in the plane.</summary>
    public Vector3 axis = Vector3.UnitZ;

    public bool useLimits;
    public float minAngle = -90;
    public float maxAngle = 90;

    private LibraryHinge? _hinge;

    internal override bool Made => _hinge != null;

    internal override void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld)
    {
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis)).ToJitter();
        var limit = useLimits ? AngularLimit.FromDegree(minAngle, maxAngle) : AngularLimit.Full;
        _hinge = new LibraryHinge(world, own, other, anchorInWorld.ToJitter(), worldAxis, limit, JointDrive.None);
    }

    internal override void Unmake(World world)
    {
        if (_hinge == null)
            return;
        foreach (var constraint in _hinge.Constraints)
        {
            if (constraint.IsValid)
                world.Remove(constraint);
        }

        _hinge = null;
    }
}
