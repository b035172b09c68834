/*
 * Checks that AimIK turns a two-bone arm so that its hand reaches or points at a target, on top of
 * the pose the animator gives it. The constructor builds the body, the arm, a looping one-pose
 * animation and the solver; each test then places the target, sets the weight and steps the
 * runtime. The animator writes its pose anew each frame, so the solver always starts from the
 * animation and not from its own last result. Hand positions are compared in world space, kept
 * poses as local rotations.
 */
namespace Carom.Tests.Platform.Engine.Animation;

public sealed class AimIKTests : IDisposable
{
    /// <summary>
    /// The arm lies along x when unrotated, so turning it by -80 degrees about z brings it nearly
    /// straight down.
    /// </summary>
    private static readonly Quaternion Hanging = Angles.FromEuler(0, 0, -80);
    private static readonly Quaternion Bent = Angles.FromEuler(0, 30, 0);

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly Transform _shoulder;
    private readonly Transform _elbow;
    private readonly Transform _hand;
    private readonly Transform _target;
    private readonly AimIK _ik;

    /// <summary>A right arm of 0.4 + 0.4 on a body turned and scaled as characters are, hanging by its side in a
    /// loop so that the animator poses it afresh each frame.</summary>
    public AimIKTests()
    {
        var body = new SceneObject("Hero");
        body.Transform.Position = new Vector3(2, 1, 0);
        body.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        // Doubles the arm's length in the world, to a reach of (0.4 + 0.4) * 2 = 1.6. A solver
        // that used local lengths would miss the targets.
        body.Transform.LocalScale = new Vector3(2);
        _shoulder = new SceneObject("Shoulder_R", body.Transform).Transform;
        _shoulder.LocalPosition = new Vector3(0.2f, 0.9f, 0);
        _elbow = new SceneObject("Elbow_R", _shoulder).Transform;
        _elbow.LocalPosition = new Vector3(0.4f, 0, 0);
        _hand = new SceneObject("Wrist_R", _elbow).Transform;
        _hand.LocalPosition = new Vector3(0.4f, 0, 0);
        _target = new SceneObject("Aim point").Transform;

        // A single key per bone gives the same pose at every moment of the loop, so any change in
        // the arm comes from the solver.
        var hang = new AnimationClip("Idle", 1, loop: true,
        [
            new BoneKeys("Shoulder_R", [0], [Hanging]),
            new BoneKeys("Elbow_R", [0], [Bent]),
        ]);
        var animator = body.AddComponent<Animator>();
        animator.Controller = new AnimatorController("Arm", [new AnimatorState("Idle", hang, "IsIdle")]);
        _ik = body.AddComponent<AimIK>();
        // The axis points back along the forearm, while the tests measure along positive x; the
        // solver has to accept either direction.
        _ik.SetHand(_hand, -Vector3.UnitX);
        _ik.target = _target;
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// The shoulder is at x = 2 and a height of 1 + 0.9 * 2 = 2.8, and each target is nearer to it
    /// than the reach of 1.6.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 2.6f, 0)]
    [InlineData(3.2f, 3.4f, -0.4f)]
    [InlineData(2.3f, 1.5f, -0.5f)]
    public void The_hand_reaches_a_target_within_reach(float x, float y, float z)
    {
        _target.Position = new Vector3(x, y, z);
        _ik.weight = 1;
        Step(3);
        Assert.True(Vector3.Distance(_target.Position, _hand.Position) < 1e-3f,
            $"the hand is at {_hand.Position}, the target at {_target.Position}");
    }

    [Fact]
    public void Out_of_reach_the_arm_points_straight_at_the_target()
    {
        // More than 9 units from the shoulder, far beyond the reach of 1.6.
        _target.Position = new Vector3(-6, 8, 0);
        _ik.weight = 1;
        Step(1);
        var arm = _hand.Position - _shoulder.Position;
        var toTarget = _target.Position - _shoulder.Position;
        Assert.True(Angles.Between(arm, toTarget) < 0.5f, $"the arm is {Angles.Between(arm, toTarget)} off");
        // Shoulder and hand could line up with the target while the elbow stayed bent, so the
        // forearm is checked by itself, with a wider margin.
        var forearm = _hand.Position - _elbow.Position;
        Assert.True(Angles.Between(forearm, toTarget) < 3, $"the forearm is {Angles.Between(forearm, toTarget)} off");
        var axis = _hand.TransformDirection(Vector3.UnitX);
        Assert.True(Angles.Between(axis, toTarget) < 0.5f,
            $"the hand's axis, named either way along it, is {Angles.Between(axis, toTarget)} off");
    }

    [Fact]
    public void At_weight_zero_or_switched_off_the_arm_keeps_its_animated_pose()
    {
        // Far from the hanging pose, so even a little aiming would show in the rotations.
        _target.Position = new Vector3(-6, 8, 0);
        _ik.weight = 0;
        Step(2);
        AssertSame(Hanging, _shoulder.LocalRotation);
        AssertSame(Bent, _elbow.LocalRotation);

        // Full weight, so that only the switch can be what holds the solver back.
        _ik.weight = 1;
        _ik.Enabled = false;
        Step(2);
        AssertSame(Hanging, _shoulder.LocalRotation);
    }

    [Fact]
    public void A_ragdoll_with_its_animator_off_is_left_to_the_physics()
    {
        _target.Position = new Vector3(-6, 8, 0);
        _ik.weight = 1;
        _ik.GetComponent<Animator>()!.Enabled = false;
        // Differs from the animated pose as well as the aimed one, so a write by either the
        // animator or the solver would be noticed.
        _shoulder.LocalRotation = Quaternion.Identity;
        Step(3);
        AssertSame(Quaternion.Identity, _shoulder.LocalRotation);
    }

    [Fact]
    public void A_part_weight_blends_between_the_animation_and_the_aim()
    {
        _target.Position = new Vector3(-6, 8, 0);
        // Takes the two ends first, the pure animation and the full aim, to measure the half
        // weight against. One frame is enough for each, as the pose is made afresh.
        _ik.weight = 0;
        Step(1);
        var animated = _hand.Position;
        _ik.weight = 1;
        Step(1);
        var aimed = _hand.Position;
        _ik.weight = 0.5f;
        Step(1);

        // The arm swings about the shoulder, so halfway is measured in angle.
        var from = animated - _shoulder.Position;
        var whole = Angles.Between(from, aimed - _shoulder.Position);
        var part = Angles.Between(from, _hand.Position - _shoulder.Position);
        // Blending joint rotations needn't bring the hand exactly halfway, so a broad band around
        // 0.5 is accepted.
        Assert.InRange(part / whole, 0.35f, 0.65f);
    }

    [Fact]
    public void Aiming_every_frame_does_not_wind_the_arm_up()
    {
        _target.Position = new Vector3(1.4f, 2.4f, -0.3f);
        // A part weight is what would reveal winding up: if each frame began from the last result,
        // the arm would be 0.7 of the way after one frame and 0.91 after two, creeping on towards
        // the target.
        _ik.weight = 0.7f;
        Step(1);
        var first = _hand.Position;
        Step(30);
        Assert.True(Vector3.Distance(first, _hand.Position) < 1e-4f);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The limit
    /// allows a difference of about half a degree.
    /// </summary>
    private static void AssertSame(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, was {actual}");

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }
}
