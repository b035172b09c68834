using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Carom.Engine;

/// <summary>
/// A ball and socket with limits, for ragdolls: the bone's <see cref="axis"/> may swing up to
/// <see cref="swingLimit"/> degrees from where it started, and twist about itself between
/// <see cref="lowTwistLimit"/> and <see cref="highTwistLimit"/> degrees.
/// </summary>
public sealed class BallSocketJoint : Joint
{
    /// <summary>The bone's own axis, in its object's space.</summary>
    public Vector3 axis = Vector3.UnitX;

    public float swingLimit = 45;
    public float lowTwistLimit = -20;
    public float highTwistLimit = 20;

    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;

    internal override bool Made => _socket != null;

    internal override void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld)
    {
        _socket = world.CreateConstraint<BallSocket>(own, other);
        _socket.Initialize(anchorInWorld.ToJitter());
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis)).ToJitter();
        if (swingLimit < 180)
        {
            _cone = world.CreateConstraint<ConeLimit>(own, other);
            _cone.Initialize(worldAxis, AngularLimit.FromDegree(0, swingLimit));
        }

        if (highTwistLimit - lowTwistLimit < 360)
        {
            _twist = world.CreateConstraint<TwistAngle>(own, other);
            _twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(lowTwistLimit, highTwistLimit));
        }
    }

    internal override void Unmake(World world)
    {
        foreach (var constraint in new Constraint?[] { _twist, _cone, _socket })
        {
            if (constraint is { IsValid: true })
                world.Remove(constraint);
        }

        (_socket, _cone, _twist) = (null, null, null);
    }
}
