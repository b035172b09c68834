/*
 * Poses a hero's skeleton through the shared animator, lets AimIK turn one arm towards a target,
 * and checks where that arm ends up. The constructor builds the scaled root, the model, the
 * joints, the animator and the solver. Each test then chooses a hand, sets the weight, places the
 * target and steps the runtime before it reads joint positions.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters.Clips;

/// <summary>The aim solver on the shared skeleton, set up as the heroes set it up.</summary>
public sealed class ArmAimTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, so the runtime exists before the scene objects
    /// below are made.
    /// </summary>
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly SceneObject _hero = new("Hero");
    private readonly Transform[] _joints = new Transform[Rig.BoneCount];
    private readonly Transform _target = new SceneObject("cloneAimPoint").Transform;
    private readonly AimIK _ik;

    /// <summary>A hero at root scale 5 around a model of 0.2, facing +x as an unflipped hero does, aiming.</summary>
    public ArmAimTests()
    {
        _hero.Transform.LocalScale = new Vector3(5);
        var model = new SceneObject("Model", _hero.Transform).Transform;
        // 5 times 0.2 is 1, so the joints keep the rig's own size in world units and distances can
        // be compared directly.
        model.LocalScale = new Vector3(0.2f);
        model.LocalRotation = Angles.FromEuler(0, 90, 0);
        // A parent must come before its children in the enum, because its joint is looked up here
        // as the child is made.
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = Rig.ParentOf(bone) is { } above ? _joints[(int)above] : model;
            _joints[(int)bone] = new SceneObject(Rig.NameOf(bone), parent).Transform;
            _joints[(int)bone].LocalPosition = Rig.OffsetOf(bone);
        }

        var animator = model.SceneObject.AddComponent<Animator>();
        animator.Controller = CharacterClips.Controller;
        animator.SetBool(nameof(CharacterAnimation.IsAim), true);
        _ik = _hero.AddComponent<AimIK>();
        _ik.target = _target;
    }

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(Bone.HandL, 1)]
    [InlineData(Bone.HandR, -1)]
    public void Either_hand_with_the_axis_its_side_is_given_points_at_a_far_aim_point(Bone hand, float axis)
    {
        _ik.SetHand(_joints[(int)hand], new Vector3(axis, 0, 0));
        _ik.weight = 1;
        _target.Position = new Vector3(3, 4, 0);
        Step(10);

        // Two steps up from the hand, past the elbow, is the shoulder that the whole arm should
        // point from.
        var shoulder = _joints[(int)hand].Parent!.Parent!.Position;
        var arm = _joints[(int)hand].Position - shoulder;
        Assert.True(Angles.Between(arm, _target.Position - shoulder) < 1);
    }

    [Fact]
    public void The_right_hand_reaches_a_point_beside_the_hero()
    {
        _ik.SetHand(_joints[(int)Bone.HandR], -Vector3.UnitX);
        _ik.weight = 1;
        var shoulder = _joints[(int)Bone.ShoulderR];
        // The first step brings the animated pose in, so the target is placed from the shoulder's
        // posed position and not from its rest position.
        Step(1);
        // The target is 0.25 from the shoulder (0.2 across and 0.15 up), so near that the hand
        // must land on it and not merely point at it.
        _target.Position = shoulder.Position + new Vector3(0.2f, 0.15f, 0);
        Step(2);
        Assert.True(Vector3.Distance(_target.Position, _joints[(int)Bone.HandR].Position) < 1e-3f);
    }

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }
}
