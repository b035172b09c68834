namespace Carom.Engine;

/// <summary>
/// Turns an arm towards a target after the animation has posed it: the shoulder and elbow bend so that the hand
/// reaches the target, or points straight at it when it is out of reach, and the hand's axis turns towards it. The
/// weight blends from the animated arm (0) to the aimed one (1).
/// </summary>
public sealed class AimIK : Component
{
    public Transform? target;

    /// <summary>From 0, the arm as animated, to 1, the arm on the target.</summary>
    public float weight;

    public Transform? shoulder;
    public Transform? elbow;

    /// <summary>The aimed bone, at the end of the arm.</summary>
    public Transform? hand;

    /// <summary>
    /// The hand's pointing axis in its own space. Either sign names the same line: the solver takes the end that
    /// points away from the elbow, as mirrored arms have opposite axes. Zero leaves the hand's turn to the arm.
    /// </summary>
    public Vector3 axis = Vector3.UnitX;

    private Animator? _animator;

    /// <summary>Aims with the arm that ends in <paramref name="bone"/>: its parent is the elbow, and the elbow's the
    /// shoulder.</summary>
    public void SetHand(Transform bone, Vector3 pointing)
    {
        hand = bone;
        elbow = bone.Parent;
        shoulder = elbow?.Parent;
        axis = pointing;
    }

    protected internal override void OnEnable() => SceneObject.Scene?.System<AnimationSystem>().Add(this);

    protected internal override void OnDisable() => SceneObject.Scene?.FindSystem<AnimationSystem>()?.Remove(this);

    /// <summary>Bends the arm for this frame. Without a running animator there is no fresh pose to start from, and
    /// turning the bones again each frame would wind them up, so then it does nothing.</summary>
    internal void Solve()
    {
        var share = Math.Clamp(weight, 0, 1);
        if (share <= 0 || target == null || target.SceneObject.IsDestroyed)
            return;
        if (shoulder == null || elbow == null || hand == null)
            return;
        _animator ??= GetComponentInChildren<Animator>(includeInactive: true) ?? GetComponentInParent<Animator>();
        if (_animator is { } animator && (!animator.IsActiveAndEnabled || animator.Controller == null))
            return;

        var (shoulderPose, elbowPose, handPose) = (shoulder.LocalRotation, elbow.LocalRotation, hand.LocalRotation);
        var goal = target.Position;
        var pointing = Pointing();
        // The elbow keeps bending the way the animation bends it; a straight arm bends downwards.
        var hint = elbow.Position - shoulder.Position;
        var reach = goal - shoulder.Position;
        if (reach.LengthSquared() > 1e-10f && Vector3.Cross(hint, reach).LengthSquared() <
            1e-6f * hint.LengthSquared() * reach.LengthSquared())
            hint = -Transform.Up;

        TwoBoneIK.Solve(shoulder, elbow, hand, goal, hint);
        if (pointing != Vector3.Zero)
        {
            // Along the forearm when the hand sits on the target, where the direction to it is lost.
            var towards = goal - hand.Position;
            if (towards.LengthSquared() < 1e-6f)
                towards = hand.Position - elbow.Position;
            var worldAxis = Vector3.Transform(pointing, hand.Rotation);
            hand.Rotation = TwoBoneIK.FromTo(worldAxis, towards) * hand.Rotation;
        }

        if (share >= 1)
            return;
        shoulder.LocalRotation = Quaternion.Slerp(shoulderPose, shoulder.LocalRotation, share);
        elbow.LocalRotation = Quaternion.Slerp(elbowPose, elbow.LocalRotation, share);
        hand.LocalRotation = Quaternion.Slerp(handPose, hand.LocalRotation, share);
    }

    /// <summary>The axis in the hand's space, signed to point away from the elbow in the animated pose.</summary>
    private Vector3 Pointing()
    {
        if (axis == Vector3.Zero)
            return Vector3.Zero;
        var unit = Vector3.Normalize(axis);
        var forearm = hand!.Position - elbow!.Position;
        return Vector3.Dot(Vector3.Transform(unit, hand.Rotation), forearm) < 0 ? -unit : unit;
    }
}
