/*
 * Plays the shared controller on a full set of joints and measures how far any joint travels in a
 * single frame, to catch transitions that snap. Set switches the animator's bools, and LargestStep
 * runs the clock and returns the biggest move, leaving its place in Worst. The wall and ceiling
 * tests also swap in an override set from SetFor before they switch. Each test starts from an idle
 * pose that the constructor has let settle.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters.Clips;

/// <summary>The shared controller driving a whole skeleton, as a character in a level would.</summary>
public sealed class CharacterAnimatorTests : IDisposable
{
    private const float Pop = StanceCheck.Pop;

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly Transform[] _joints;
    private readonly Animator _animator;
    /// <summary>
    /// Name of the bool that is on besides IsIdle, or null while idling; Set needs it to know what
    /// to switch off.
    /// </summary>
    private string? _on;

    public CharacterAnimatorTests()
    {
        var root = new SceneObject("Character");
        _joints = new Transform[Rig.BoneCount];
        // Relies on the enum listing parents before children, as each joint hangs from one already
        // made.
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var parent = Rig.ParentOf(bone) is { } above ? _joints[(int)above] : root.Transform;
            _joints[(int)bone] = new SceneObject(Rig.NameOf(bone), parent).Transform;
            _joints[(int)bone].LocalPosition = Rig.OffsetOf(bone);
        }

        _animator = root.AddComponent<Animator>();
        _animator.Controller = CharacterClips.Controller;
        Set(CharacterAnimation.IsIdle);
        // Half a second of idling takes the joints out of the rest pose, so that first move is not
        // counted against a test.
        LargestStep(seconds: 0.5f);
    }

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Going_into_every_animation_and_back_to_idle_never_pops()
    {
        var (largest, worst) = (0f, "");
        foreach (var animation in Enum.GetValues<CharacterAnimation>())
        {
            Set(animation);
            var into = LargestStep(seconds: 0.8f);
            // Worst is overwritten by the next measurement, so the place is kept before the way
            // back is run.
            var whereInto = Worst;
            Set(CharacterAnimation.IsIdle);

            // Nobody gets up from lying down or kneeling: a dead character is a ragdoll, and despair ends the level.
            var lying = animation is CharacterAnimation.IsDead or CharacterAnimation.IsHopeless;
            // Play goes to the idle state directly. The way back is still run, so that the next
            // animation starts from a settled idle, but its result is ignored below.
            if (lying)
                _animator.Play("Idle");
            var back = LargestStep(seconds: 0.6f);
            if (into > largest)
                (largest, worst) = (into, $"{animation}: {whereInto}");
            if (!lying && back > largest)
                (largest, worst) = (back, $"idle after {animation}: {Worst}");
        }

        Assert.True(largest < Pop, $"a joint moved {largest:0.000} in one frame going into {worst}");
    }

    [Theory]
    [InlineData(CharacterAnimation.IsAim, CharacterAnimation.IsThrow)]
    [InlineData(CharacterAnimation.IsShoot, CharacterAnimation.IsKick)]
    [InlineData(CharacterAnimation.IsKick, CharacterAnimation.IsLanding)]
    [InlineData(CharacterAnimation.IsLanding, CharacterAnimation.IsStandUp)]
    [InlineData(CharacterAnimation.IsJump, CharacterAnimation.IsFly)]
    [InlineData(CharacterAnimation.IsFly, CharacterAnimation.IsLanding)]
    [InlineData(CharacterAnimation.IsScare, CharacterAnimation.IsDance)]
    [InlineData(CharacterAnimation.IsCry, CharacterAnimation.IsHappy)]
    [InlineData(CharacterAnimation.IsTied, CharacterAnimation.IsDrag)]
    public void The_games_own_sequences_flow_without_a_pop(CharacterAnimation first, CharacterAnimation then)
    {
        Set(first);
        // The result is dropped on purpose: this run only brings the first animation into play,
        // and the change to the second is what is judged.
        LargestStep(seconds: 0.5f);
        Set(then);
        var largest = LargestStep(seconds: 0.6f);
        Assert.True(largest < Pop, $"a joint moved {largest:0.000} in one frame: {Worst}");
    }

    [Fact]
    public void The_silk_heros_moves_pass_through_the_wall_and_ceiling_sets_smoothly()
    {
        (string Place, CharacterAnimation Animation)[] moves =
        [
            ("Ground", CharacterAnimation.IsAim), ("Ground", CharacterAnimation.IsShoot), ("Ground", CharacterAnimation.IsJump),
            ("Ground", CharacterAnimation.IsFly), ("Wall", CharacterAnimation.IsLanding), ("Wall", CharacterAnimation.IsIdle),
            ("Wall", CharacterAnimation.IsAim), ("Wall", CharacterAnimation.IsShoot), ("Wall", CharacterAnimation.IsJump),
            ("BottomWall", CharacterAnimation.IsLanding), ("BottomWall", CharacterAnimation.IsIdle),
            ("BottomWall", CharacterAnimation.IsAim), ("BottomWall", CharacterAnimation.IsShoot),
            ("BottomWall", CharacterAnimation.IsJump), ("Ground", CharacterAnimation.IsLanding),
            ("Ground", CharacterAnimation.IsStandUp), ("Ground", CharacterAnimation.IsIdle),
        ];
        var largest = 0f;
        foreach (var (place, animation) in moves)
        {
            // The set is swapped before the bool changes, so the jump from one controller to the
            // next falls inside the measured frames too.
            _animator.Controller = SetFor(place, animation);
            Set(animation);
            largest = MathF.Max(largest, LargestStep(seconds: 0.5f));
        }

        // Turning over under a block is a quick half turn of the whole body, so it is allowed a little more.
        Assert.True(largest < Pop * 1.5f, $"a joint moved {largest:0.000} in one frame {Worst}");
    }

    [Fact]
    public void On_a_wall_the_override_set_puts_the_feet_on_the_wall()
    {
        _animator.Controller = SetFor("Wall", CharacterAnimation.IsIdle);
        Assert.Same(ClingClips.WallIdle, _animator.Controller.FindClip("Idle"));
        LargestStep(seconds: 1);
        foreach (var foot in new[] { Bone.FootL, Bone.FootR })
            Assert.Equal(ClingClips.WallDistance - 0.09f, _joints[(int)foot].Position.Z, 2);
    }

    /// <summary>Switches one animation on and the one before off, as characters do.</summary>
    private void Set(CharacterAnimation animation)
    {
        // From idle, Set(IsAim) finds nothing to switch off, clears IsIdle and raises IsAim.
        // Set(IsIdle) then clears IsAim, leaves _on null and raises IsIdle. IsIdle is handled on
        // its own line, so it is never stored in _on.
        if (_on != null)
            _animator.SetBool(_on, false);
        _on = animation == CharacterAnimation.IsIdle ? null : animation.ToString();
        _animator.SetBool(nameof(CharacterAnimation.IsIdle), animation == CharacterAnimation.IsIdle);
        if (_on != null)
            _animator.SetBool(_on, true);
    }

    /// <summary>An override set like the silk hero's: the rows of the place left, then those of the change.</summary>
    private static AnimatorOverride SetFor(string place, CharacterAnimation animation)
    {
        var set = new AnimatorOverride(CharacterClips.Controller);
        foreach (var row in SilkClips.General.Where(row => row.Place == place))
            set.Replace(row.Clip);
        if (animation == CharacterAnimation.IsLanding)
        {
            // The "To" in the ending keeps the places apart: "GroundToWall" matches Wall, while
            // "GroundToBottomWall" ends in "ToBottomWall" and does not.
            foreach (var row in SilkClips.Special.Where(row => row.Change.EndsWith("To" + place)))
                set.Replace(row.Clip);
        }

        return set;
    }

    /// <summary>
    /// Joint and frame of the largest move in the latest LargestStep. If nothing moved at all, the
    /// text of the call before stays.
    /// </summary>
    private string Worst { get; set; } = "";

    /// <summary>
    /// Advances the runtime and returns the longest distance that any joint covers between two
    /// neighbouring frames, in world space. At 60 frames a second, 0.5 seconds makes 30 steps.
    /// Positions are taken before the first step, so a snap in the very first frame after a change
    /// is counted.
    /// </summary>
    private float LargestStep(float seconds)
    {
        var last = _joints.Select(joint => joint.Position).ToArray();
        var largest = 0f;
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            _runtime.Step();
            for (var index = 0; index < _joints.Length; index++)
            {
                var moved = Vector3.Distance(last[index], _joints[index].Position);
                // Must be tested before largest is raised below, or the comparison could never
                // succeed.
                if (moved > largest)
                    Worst = $"{(Bone)index} at frame {frame}";
                largest = MathF.Max(largest, moved);
                last[index] = _joints[index].Position;
            }
        }

        return largest;
    }
}
