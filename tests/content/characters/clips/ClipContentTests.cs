/*
 * Checks the character clips as data and as motion: which bones they key, which controller states
 * and slots they fill, and whether their poses obey their stance. The table tests compare
 * CharacterClips and SilkClips with the shared controller by name and by identity. The two motion
 * theories run over CharacterClips.All through StanceCheck, and a separate test makes sure that
 * every clip in use is on that list. Label ties each theory row to its clip.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters.Clips;

public sealed class ClipContentTests
{
    private static readonly HashSet<string> RigBones = [.. Enum.GetValues<Bone>().Select(Rig.NameOf)];

    public static TheoryData<string> Clips => [.. CharacterClips.All.Select(Label)];

    [Fact]
    public void Every_clip_keys_only_the_rigs_bones()
    {
        var strays = CharacterClips.All
            .SelectMany(entry => entry.Clip.Curves.Where(curve => !RigBones.Contains(curve.Bone))
                .Select(curve => $"{entry.Clip.Name}: {curve.Bone}"))
            .ToList();
        Assert.Empty(strays);
        // Together with the empty stray list, the count asks for as many curves as the rig has
        // bones, so a clip that leaves a bone without a curve fails unless another is keyed twice.
        Assert.All(CharacterClips.All, entry => Assert.Equal(Rig.BoneCount, entry.Clip.Curves.Count));
    }

    [Fact]
    public void Every_animation_has_a_state_its_bool_sends_the_animator_to()
    {
        var controller = CharacterClips.Controller;
        foreach (var animation in Enum.GetValues<CharacterAnimation>())
        {
            var state = Assert.Single(controller.States, state => state.Parameter == animation.ToString());
            // The state's name is the bool's name without its "Is", so IsAim leads to Aim.
            Assert.Equal(animation.ToString()[2..], state.Name);
        }

        Assert.Equal("IsIdle", controller.DefaultState.Parameter);
    }

    [Theory]
    [InlineData("Dance1", "IsDance")]
    [InlineData("Scare1", "IsScare")]
    [InlineData("LookAround1", "IsLookAround")]
    [InlineData("Laugh1", "IsLaugh")]
    [InlineData("Cool1", "IsCool")]
    public void The_slots_that_alternatives_fill_are_where_they_are_looked_for(string slot, string parameter)
    {
        // The state for IsDance is itself named Dance, as the test above requires, so a slot such
        // as Dance1 has to be found by something other than the state's name.
        var state = CharacterClips.Controller.FindState(slot);
        Assert.NotNull(state);
        Assert.Equal(parameter, state.Parameter);
    }

    [Theory]
    [InlineData(CharacterAnimation.IsShoot)]
    [InlineData(CharacterAnimation.IsLanding)]
    [InlineData(CharacterAnimation.IsStandUp)]
    [InlineData(CharacterAnimation.IsCloseKick)]
    [InlineData(CharacterAnimation.IsKick)]
    [InlineData(CharacterAnimation.IsJump)]
    public void The_silk_heros_waits_find_their_clip_by_name(CharacterAnimation animation)
    {
        var name = animation.ToString().Replace("Is", "");
        var clip = CharacterClips.Controller.FindClip(name);
        Assert.NotNull(clip);
        // A looping clip has no end, so code that waits for it would not know when to go on.
        Assert.False(clip.Loop, $"{name} is waited on, so it must end");
    }

    [Fact]
    public void Alternatives_come_in_sets_that_are_really_different()
    {
        foreach (var set in CharacterClips.EnemyAlternatives.Concat(CharacterClips.HeroAlternatives)
            .GroupBy(row => row.Type))
        {
            Assert.True(set.Count() >= 3, $"{set.Key} has {set.Count()} alternatives");
            // Equal counts mean that no clip is listed twice under one type.
            Assert.Equal(set.Count(), set.Select(row => row.Clip).Distinct().Count());
        }
    }

    [Fact]
    public void The_silk_heros_clips_replace_slots_of_the_shared_controller()
    {
        var rows = SilkClips.General.Select(row => (row.Animation, row.Clip))
            .Concat(SilkClips.Special.Select(row => (row.Animation, row.Clip)));
        foreach (var (animation, clip) in rows)
        {
            // A fresh override for each row keeps an earlier replacement from hiding a clip that
            // fills no slot.
            var over = new AnimatorOverride(CharacterClips.Controller);
            Assert.True(over.Replace(clip), $"{clip.Name} fills no slot");
            var state = CharacterClips.Controller.States.Single(state => state.Parameter == animation.ToString());
            // Filling some slot is not enough: the clip must land in the state that the row's own
            // animation switches on.
            Assert.Same(clip, over.ClipOf(state));
        }

        string[] places = ["Ground", "Wall", "BottomWall"];
        Assert.All(SilkClips.General, row => Assert.Contains(row.Place, places));
        Assert.All(SilkClips.Special, row =>
        {
            Assert.Contains(row.Action, new[] { "Move", "Kick" });
            // Three places give nine changes, from "GroundToGround" to "BottomWallToBottomWall",
            // and staying in the same kind of place is among them.
            Assert.Contains(row.Change, places.SelectMany(from => places.Select(to => from + "To" + to)));
        });
    }

    [Fact]
    public void Every_clip_the_controller_and_the_tables_use_is_checked_for_its_stance()
    {
        var used = CharacterClips.Controller.AnimationClips
            .Concat(CharacterClips.EnemyAlternatives.Select(row => row.Clip))
            .Concat(CharacterClips.HeroAlternatives.Select(row => row.Clip))
            .Concat(SilkClips.General.Select(row => row.Clip))
            .Concat(SilkClips.Special.Select(row => row.Clip));
        var checkedClips = CharacterClips.All.Select(entry => entry.Clip).ToList();
        // A clip used by the controller or a table but absent from CharacterClips.All would escape
        // both motion theories below.
        Assert.All(used, clip => Assert.Contains(clip, checkedClips));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void The_pose_meets_the_world_as_its_stance_says(string label)
    {
        // Single throws if two entries share a label, so labels must be unique.
        var (clip, stance) = CharacterClips.All.Single(entry => Label(entry) == label);
        // Problems are produced lazily, so sampling stops once five are found and the message
        // stays readable.
        var problems = StanceCheck.Problems(clip, stance).Take(5).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void No_joint_jumps_from_one_frame_to_the_next(string label)
    {
        var clip = CharacterClips.All.Single(entry => Label(entry) == label).Clip;
        var (largest, where) = StanceCheck.FastestJoint(clip);
        Assert.True(largest < StanceCheck.Pop, $"{where} moved {largest:0.000} in one frame");
    }

    /// <summary>
    /// Clips may share a name, so the position of the clip in the list is added. An entry that
    /// repeats a clip gets the first position again and is told apart by its stance.
    /// </summary>
    private static string Label((AnimationClip Clip, Stance Stance) entry) =>
        $"{entry.Clip.Name} ({entry.Stance}, {CharacterClips.All.Select(e => e.Clip).ToList().IndexOf(entry.Clip)})";
}
