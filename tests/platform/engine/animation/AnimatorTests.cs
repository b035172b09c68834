/*
 * Drives an animator through real frames of a runtime and checks which state it plays and where a
 * hand bone ends up. Each test builds a small arm with Rig, changes bools, clips or the
 * controller, and then advances time with Step, Run, Settle or LargestStep. The clips turn the arm
 * about z, so an angle can be read off the hand: 0 degrees hangs straight down, 90 points along +x
 * and 180 points straight up. xUnit makes a new instance for each test, so the runtime and
 * controller are fresh while the static clips are shared.
 */
namespace Carom.Tests.Platform.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const float Reach = 1;

    /// <summary>
    /// With a single key the pose stays the same at any time, so a wrong hand position can only
    /// come from the choice of state or from a fade.
    /// </summary>
    private static readonly AnimationClip Down = Still("Down", 0);
    private static readonly AnimationClip Up = Still("Up", 90);
    private static readonly AnimationClip Back = Still("Back", 180);
    /// <summary>
    /// Its first and last keys are equal, so the loop closes without a jump; the arm is furthest
    /// out, at 60 degrees, half a second in.
    /// </summary>
    private static readonly AnimationClip Swing = new("Swing", 1, loop: true,
        [new BoneKeys("Arm", [0, 0.5f, 1], [Turn(0), Turn(60), Turn(0)])]);

    /// <summary>
    /// The new GUID gives each test its own folder, so tests that run at the same time do not share
    /// files.
    /// </summary>
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    /// <summary>
    /// Back carries its own fade of 0.3 s, which is 18 frames at 60 a second; the other states take
    /// the controller's 0.25 s, which is 15 frames.
    /// </summary>
    private readonly AnimatorController _controller = new("Arm",
    [
        new AnimatorState("Down", Down, "IsDown"),
        new AnimatorState("Up", Up, "IsUp"),
        new AnimatorState("Back", Back, "IsBack") { Fade = 0.3f },
        new AnimatorState("Swing", Swing, "IsSwing"),
    ], fade: 0.25f);

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Bool_parameters_choose_the_state_and_the_first_state_comes_first()
    {
        var (animator, _) = Rig();
        _runtime.Step();
        Assert.True(animator.IsPlaying("Down"));

        // IsDown is still true from Rig, so this also shows that the bool of the playing state
        // does not hold the animator back once another state's bool is set.
        animator.SetBool("IsUp", true);
        _runtime.Step();
        Assert.True(animator.IsPlaying("Up"));
        // One frame is far less than the 0.25 s fade, so the blend from Down has to be still under
        // way.
        Assert.True(animator.CurrentState!.Value.IsFading);

        animator.SetBool("IsUp", false);
        // Set through the id here and read back by name below, so both ways must reach the same
        // parameter.
        animator.SetBool(Animator.ParameterId("IsSwing"), true);
        _runtime.Step();
        Assert.True(animator.IsPlaying("Swing"));
        Assert.True(animator.GetBool("IsSwing"));
        Assert.False(animator.GetBool("IsUp"));
    }

    [Fact]
    public void A_cross_fade_moves_the_hand_without_a_jump_and_arrives()
    {
        var (animator, hand) = Rig();
        Settle();

        animator.SetBool("IsDown", false);
        animator.SetBool("IsBack", true);
        // 40 frames outlast the fade of 18, so the measure covers all of it and the hand has
        // settled by the last check. The limit comes to about 0.27 a frame; 1.55 in place of 1.5
        // leaves a little slack for sampling by frames.
        var largest = LargestStep(hand, frames: 40);

        // Half a turn of a unit arm takes the hand along an arc of pi; a smooth fade of 18 frames covers at most
        // 1.5 / 18 of it in one frame, where a cut would move the hand 2 at once.
        Assert.True(largest < MathF.PI * 1.55f / 18, $"the hand jumped {largest}");
        AssertNear(new Vector3(0, Reach, 0), hand.Position);
    }

    [Fact]
    public void Changing_state_again_in_the_middle_of_a_fade_does_not_pop()
    {
        var (animator, hand) = Rig();
        animator.SetBool("IsSwing", true);
        Settle();

        animator.SetBool("IsSwing", false);
        animator.SetBool("IsUp", true);
        // Six frames are well inside the 15 of the fade to Up, so the next change of bools lands
        // while two poses are still being blended.
        var largest = LargestStep(hand, frames: 6);
        animator.SetBool("IsUp", false);
        animator.SetBool("IsBack", true);
        // Keeps the largest step of both stretches, since a pop could come in the first frame
        // after either change.
        largest = MathF.Max(largest, LargestStep(hand, frames: 40));

        Assert.True(largest < MathF.PI * 1.55f / 18, $"the hand jumped {largest}");
        AssertNear(new Vector3(0, Reach, 0), hand.Position);
    }

    [Fact]
    public void A_fade_of_zero_cuts_at_once()
    {
        var (animator, hand) = Rig();
        Settle();
        // Play is given no fade here, and a single step must already show the full pose of Up.
        animator.Play("Up");
        _runtime.Step();
        AssertNear(new Vector3(Reach, 0, 0), hand.Position);
        Assert.True(animator.IsPlaying("Up"));
        // Play went past the bools without changing them: IsDown is still on, yet Up is what
        // plays.
        Assert.True(animator.GetBool("IsDown"));
    }

    [Fact]
    public void A_clip_that_plays_once_holds_its_end_and_a_loop_goes_round()
    {
        var once = new AnimationClip("Raise", 0.5f, loop: false,
            [new BoneKeys("Arm", [0, 0.5f], [Turn(0), Turn(90)])]);
        var (animator, hand) = Rig();
        animator.Play(once);
        // One second is twice the clip's length, so the normalized time ends near 2. It keeps
        // counting past the end while the pose stays on the last key.
        Run(seconds: 1);
        Assert.True(animator.CurrentState!.Value.IsOver);
        Assert.True(animator.CurrentState!.Value.NormalizedTime > 1.9f);
        AssertNear(new Vector3(Reach, 0, 0), hand.Position);

        animator.Play("Swing");
        Run(seconds: 0.5f);
        var peak = hand.Position;
        // A whole second is exactly one round of Swing, so the hand must come back to where it
        // was, whichever point of the loop that is.
        Run(seconds: 1);
        AssertNear(peak, hand.Position);
        Assert.False(animator.CurrentState!.Value.IsOver);
    }

    [Fact]
    public void A_cycle_offset_starts_loops_part_way_round_and_clips_that_play_once_at_their_start()
    {
        var (animator, _) = Rig();
        animator.cycleOffset = 0.25f;
        animator.Play("Swing");
        // Read before any step: the offset is applied by Play itself. A quarter of the one second
        // clip is 0.25 s.
        Assert.Equal(0.25f, animator.CurrentState!.Value.Time, 3);

        // The offset is still 0.25 here, but a clip that does not loop would lose its opening, so
        // it has to start at 0.
        animator.Play(new AnimationClip("Raise", 1, loop: false, [new BoneKeys("Arm", [0], [Turn(90)])]));
        Assert.Equal(0, animator.CurrentState!.Value.Time);
    }

    [Fact]
    public void Speed_scales_how_far_a_state_has_played()
    {
        var (animator, _) = Rig();
        animator.speed = 0.5f;
        animator.Play("Swing");
        Run(seconds: 1);
        // 60 frames at half speed make 0.5 s of clip time; the range allows about one frame either
        // way.
        Assert.InRange(animator.CurrentState!.Value.Time, 0.48f, 0.52f);
    }

    [Fact]
    public void An_override_replaces_a_slot_by_name_and_leaves_its_base_alone()
    {
        var (animator, hand) = Rig();
        // The slot named Down now holds the clip named Up. FindClip goes by the clips in place, so
        // it finds Up and no longer finds Down, while the base controller still answers with its
        // own clip.
        var over = new AnimatorOverride(_controller) { ["Down"] = Up };
        Assert.Same(Up, over.FindClip("Up"));
        Assert.Same(Up, over.ClipOf(_controller.States[0]));
        Assert.Same(Down, _controller.ClipOf(_controller.States[0]));
        Assert.Null(over.FindClip("Down"));
        // No slot bears the name Nowhere, so there is nothing to replace and the call reports
        // false.
        Assert.False(over.Replace(Still("Nowhere", 10)));

        // Overrides can be stacked: a slot this one does not set is answered by the one below, and
        // what it does set is not written down into that one.
        var deeper = new AnimatorOverride(over) { ["Swing"] = Back };
        Assert.Same(Up, deeper["Down"]);
        Assert.Same(Back, deeper["Swing"]);
        Assert.Same(Swing, over["Swing"]);

        animator.Controller = deeper;
        Run(seconds: 0.5f);
        // The state keeps its name while its clip comes from the lower override, so Down plays and
        // the hand is out at +x.
        Assert.True(animator.IsPlaying("Down"));
        AssertNear(new Vector3(Reach, 0, 0), hand.Position);
    }

    [Fact]
    public void Swapping_the_controller_under_a_playing_state_fades_into_the_new_clip()
    {
        var (animator, hand) = Rig();
        Settle();
        // No bool changes, so the state stays the same and only the clip beneath it differs, from
        // hanging down to pointing up. The 30 frames measured next outlast the 0.25 s fade.
        animator.Controller = new AnimatorOverride(_controller) { ["Down"] = Back };
        var largest = LargestStep(hand, frames: 30);

        // Half a turn over the controller's fade of 9 frames, where a cut would move the hand 2 at once.
        Assert.True(largest < MathF.PI * 1.55f / 9, $"the hand jumped {largest}");
        AssertNear(new Vector3(0, Reach, 0), hand.Position);
    }

    [Fact]
    public void A_disabled_animator_leaves_the_bones_where_something_else_put_them()
    {
        var (animator, hand) = Rig();
        Settle();
        animator.Enabled = false;
        var arm = hand.Parent!;
        // Set after the animator is disabled; an animator still at work would write its own
        // rotation over this in the frames that follow, and the exact comparison would fail.
        arm.LocalRotation = Turn(45);
        Run(seconds: 0.5f);
        Assert.Equal(Turn(45), arm.LocalRotation);
        Assert.DoesNotContain(animator, _runtime.Scenes.Active.FindSystem<AnimationSystem>()!.Animators);
    }

    [Fact]
    public void Bones_named_with_a_rig_prefix_answer_to_the_plain_names()
    {
        // The clips have keys for plain "Arm", so the hand moves only if the part up to the colon
        // is ignored in matching.
        var (animator, hand) = Rig(armName: "hero_rig:Arm");
        animator.Play("Up");
        _runtime.Step();
        AssertNear(new Vector3(Reach, 0, 0), hand.Position);
    }

    /// <summary>An arm of unit length hanging from a root, with a bone the clips do not know.</summary>
    private (Animator, Transform Hand) Rig(string armName = "Arm")
    {
        var root = new SceneObject("Character");
        var arm = new SceneObject(armName, root.Transform);
        var hand = new SceneObject("Hand", arm.Transform);
        // Hangs one unit below the arm's joint, so the hand's world position shows the arm's
        // rotation directly.
        hand.Transform.LocalPosition = new Vector3(0, -Reach, 0);
        var animator = root.AddComponent<Animator>();
        animator.Controller = _controller;
        // Gives the tests a known start in Down; one that needs this bool off must clear it
        // itself.
        animator.SetBool("IsDown", true);
        return (animator, hand.Transform);
    }

    /// <summary>
    /// One second is longer than the longest fade, 0.3 s, so no blend is left when it returns.
    /// </summary>
    private void Settle() => Run(seconds: 1);

    private void Run(float seconds)
    {
        // Time passes only by whole steps: 0.5 s is 30 of them, and a part of a frame would round
        // up to one more.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            _runtime.Step();
    }

    private float LargestStep(Transform bone, int frames)
    {
        var largest = 0f;
        // Taken before the first step, so a jump in the very first frame after a change is counted
        // too.
        var last = bone.Position;
        for (var frame = 0; frame < frames; frame++)
        {
            _runtime.Step();
            largest = MathF.Max(largest, Vector3.Distance(last, bone.Position));
            last = bone.Position;
        }

        return largest;
    }

    /// <summary>Turned about z: 90 degrees swings the hanging hand out to +x.</summary>
    private static Quaternion Turn(float degrees) => Angles.FromEuler(0, 0, degrees);

    private static AnimationClip Still(string name, float degrees) =>
        new(name, 1, loop: true, [new BoneKeys("Arm", [0], [Turn(degrees)])]);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
}
