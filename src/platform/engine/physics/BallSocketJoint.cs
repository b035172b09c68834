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
    private bool _holding;

    internal override bool Made => _holding;

    internal override void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld)
    {
        if (!KeptFor(own, other))
        {
            Unmake(world);
            _socket = world.CreateConstraint<BallSocket>(own, other);
            if (swingLimit < 180)
                _cone = world.CreateConstraint<ConeLimit>(own, other);
            if (highTwistLimit - lowTwistLimit < 360)
                _twist = world.CreateConstraint<TwistAngle>(own, other);
        }

        // The limits start from the pose the bodies are in now, whenever the constraints were made.
        var worldAxis = Vector3.Normalize(Transform.TransformDirection(axis)).ToJitter();
        _socket!.Initialize(anchorInWorld.ToJitter());
        _cone?.Initialize(worldAxis, AngularLimit.FromDegree(0, swingLimit));
        _twist?.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(lowTwistLimit, highTwistLimit));
        Switch(true);
        _holding = true;
    }

    internal override void Unmake(World world)
    {
        Remove(world, _twist);
        Remove(world, _cone);
        Remove(world, _socket);
        (_socket, _cone, _twist) = (null, null, null);
        _holding = false;
    }

    internal override void Park(World world)
    {
        if (_socket is not { IsValid: true })
        {
            Unmake(world);
            return;
        }

        Switch(false);
        _holding = false;
    }

    private bool KeptFor(RigidBody own, RigidBody other) =>
        _socket is { IsValid: true } socket && socket.Body1 == own && socket.Body2 == other &&
        (_cone == null) == (swingLimit >= 180) && (_cone == null || _cone.IsValid) &&
        (_twist == null) == (highTwistLimit - lowTwistLimit >= 360) && (_twist == null || _twist.IsValid);

    private void Switch(bool on)
    {
        foreach (var constraint in (ReadOnlySpan<Constraint?>)[_socket, _cone, _twist])
        {
            if (constraint is not { IsValid: true })
                continue;
            constraint.IsEnabled = on;
            if (on)
                constraint.ResetWarmStart();
        }
    }

    private static void Remove(World world, Constraint? constraint)
    {
        if (constraint is { IsValid: true })
            world.Remove(constraint);
    }
}
