namespace Carom.Content;

/// <summary>
/// The animator controller that every character shares, and the clips that stand in for its own. A state takes the
/// name of its animation without "Is", and so does its clip, except where alternatives replace it: there the clip is
/// the first of a numbered set ("Dance1", "Scare1", "Cool1", ...), which is also the slot the alternatives fill.
/// </summary>
public static class CharacterClips
{
    /// <summary>A quick fade into moves that must land on time.</summary>
    private const float Snap = 0.12f;

    private static readonly Dictionary<CharacterAnimation, (AnimationClip Clip, float? Fade)> Base = new()
    {
        [CharacterAnimation.IsIdle] = (Calm.Idle, null),
        [CharacterAnimation.IsHappy] = (Joy.Happy, null),
        [CharacterAnimation.IsDance] = (Joy.Dance1, 0.2f),
        [CharacterAnimation.IsThrow] = (Moves.Throw, 0.1f),
        [CharacterAnimation.IsAim] = (Calm.Aim, null),
        [CharacterAnimation.IsAngry] = (Distress.Angry, null),
        [CharacterAnimation.IsDead] = (Distress.Dead, 0.1f),
        [CharacterAnimation.IsLookAround] = (Calm.LookAround1, 0.2f),
        [CharacterAnimation.IsScare] = (Distress.Scare1, 0.1f),
        [CharacterAnimation.IsLaugh] = (Joy.Laugh1, null),
        [CharacterAnimation.IsCry] = (Distress.Cry, 0.2f),
        [CharacterAnimation.IsHopeless] = (Distress.Hopeless, 0.2f),
        [CharacterAnimation.IsCool] = (Calm.Cool1, 0.2f),
        [CharacterAnimation.IsShoot] = (Moves.Shoot, Snap),
        [CharacterAnimation.IsPinched] = (Distress.Pinched, 0.1f),
        [CharacterAnimation.IsFly] = (Moves.Fly, 0.25f),
        [CharacterAnimation.IsKick] = (Moves.Kick, Snap),
        [CharacterAnimation.IsPull] = (Moves.Pull, null),
        [CharacterAnimation.IsJump] = (Moves.Jump, Snap),
        [CharacterAnimation.IsLanding] = (Moves.Landing, Snap),
        [CharacterAnimation.IsTied] = (Distress.Tied, 0.1f),
        [CharacterAnimation.IsDrag] = (Distress.Drag, 0.1f),
        [CharacterAnimation.IsStandUp] = (Moves.StandUp, 0.1f),
        [CharacterAnimation.IsCloseKick] = (Moves.CloseKick, Snap),
    };

    /// <summary>One state for each animation, in the order of the animations; idle, the first, is where it starts.</summary>
    public static readonly AnimatorController Controller = new("Character",
        Enum.GetValues<CharacterAnimation>().Select(animation => new AnimatorState(
            StateName(animation), Base[animation].Clip, animation.ToString())
        { Fade = Base[animation].Fade }));

    /// <summary>The enemies' alternatives: the dances and the frights, drawn at random into their slots.</summary>
    public static readonly IReadOnlyList<(CharacterAnimation Type, AnimationClip Clip)> EnemyAlternatives =
    [
        (CharacterAnimation.IsDance, Joy.Dance1),
        (CharacterAnimation.IsDance, Joy.Dance2),
        (CharacterAnimation.IsDance, Joy.Dance3),
        (CharacterAnimation.IsScare, Distress.Scare1),
        (CharacterAnimation.IsScare, Distress.Scare2),
        (CharacterAnimation.IsScare, Distress.Scare3),
    ];

    /// <summary>The heroes' show poses on the home screen.</summary>
    public static readonly IReadOnlyList<(CharacterAnimation Type, AnimationClip Clip)> HeroAlternatives =
    [
        (CharacterAnimation.IsCool, Calm.Cool1),
        (CharacterAnimation.IsCool, Calm.Cool2),
        (CharacterAnimation.IsCool, Calm.Cool3),
    ];

    /// <summary>Every clip a character can play, with how it meets the world.</summary>
    public static readonly IReadOnlyList<(AnimationClip Clip, Stance Stance)> All =
    [
        (Calm.Idle, Stance.Standing),
        (Calm.Aim, Stance.Standing),
        (Calm.AimLeft, Stance.Standing),
        (Calm.LookAround1, Stance.Standing),
        (Calm.Cool1, Stance.Standing),
        (Calm.Cool2, Stance.Standing),
        (Calm.Cool3, Stance.Airborne),
        (Joy.Happy, Stance.Airborne),
        (Joy.Dance1, Stance.Standing),
        (Joy.Dance2, Stance.Stepping),
        (Joy.Dance3, Stance.Standing),
        (Joy.Laugh1, Stance.Standing),
        (Distress.Angry, Stance.Stepping),
        (Distress.Cry, Stance.Standing),
        (Distress.Hopeless, Stance.Lying),
        (Distress.Scare1, Stance.Standing),
        (Distress.Scare2, Stance.Standing),
        (Distress.Scare3, Stance.Standing),
        (Distress.Pinched, Stance.Airborne),
        (Distress.Tied, Stance.Standing),
        (Distress.Drag, Stance.Airborne),
        (Distress.Dead, Stance.Lying),
        (Moves.Throw, Stance.Standing),
        (Moves.Shoot, Stance.Standing),
        (Moves.Kick, Stance.Airborne),
        (Moves.CloseKick, Stance.Stepping),
        (Moves.Pull, Stance.Standing),
        (Moves.Jump, Stance.Airborne),
        (Moves.Fly, Stance.Airborne),
        (Moves.Landing, Stance.Airborne),
        (Moves.StandUp, Stance.Standing),
        (Clinging.WallIdle, Stance.Wall),
        (Clinging.WallAim, Stance.Wall),
        (Clinging.WallShoot, Stance.Wall),
        (Clinging.WallJump, Stance.Airborne),
        (Clinging.WallLanding, Stance.Airborne),
        (Clinging.CeilingIdle, Stance.Ceiling),
        (Clinging.CeilingAim, Stance.Ceiling),
        (Clinging.CeilingShoot, Stance.Ceiling),
        (Clinging.CeilingDrop, Stance.Airborne),
        (Clinging.CeilingLanding, Stance.Airborne),
        (Clinging.SilkFly, Stance.Airborne),
    ];

    /// <summary>"IsStandUp" plays in the state "StandUp", as the silk hero's waits look clips up.</summary>
    public static string StateName(CharacterAnimation animation) => animation.ToString().Replace("Is", "");
}
