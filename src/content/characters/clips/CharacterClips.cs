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
        [CharacterAnimation.IsIdle] = (CalmClips.Idle, null),
        [CharacterAnimation.IsHappy] = (JoyClips.Happy, null),
        [CharacterAnimation.IsDance] = (JoyClips.Dance1, 0.2f),
        [CharacterAnimation.IsThrow] = (MoveClips.Throw, 0.1f),
        [CharacterAnimation.IsAim] = (CalmClips.Aim, null),
        [CharacterAnimation.IsAngry] = (DistressClips.Angry, null),
        [CharacterAnimation.IsDead] = (DistressClips.Dead, 0.1f),
        [CharacterAnimation.IsLookAround] = (CalmClips.LookAround1, 0.2f),
        [CharacterAnimation.IsScare] = (DistressClips.Scare1, 0.1f),
        [CharacterAnimation.IsLaugh] = (JoyClips.Laugh1, null),
        [CharacterAnimation.IsCry] = (DistressClips.Cry, 0.2f),
        [CharacterAnimation.IsHopeless] = (DistressClips.Hopeless, 0.2f),
        [CharacterAnimation.IsCool] = (CalmClips.Cool1, 0.2f),
        [CharacterAnimation.IsShoot] = (MoveClips.Shoot, Snap),
        [CharacterAnimation.IsPinched] = (DistressClips.Pinched, 0.1f),
        [CharacterAnimation.IsFly] = (MoveClips.Fly, 0.25f),
        [CharacterAnimation.IsKick] = (MoveClips.Kick, Snap),
        [CharacterAnimation.IsPull] = (MoveClips.Pull, null),
        [CharacterAnimation.IsJump] = (MoveClips.Jump, Snap),
        [CharacterAnimation.IsLanding] = (MoveClips.Landing, Snap),
        [CharacterAnimation.IsTied] = (DistressClips.Tied, 0.1f),
        [CharacterAnimation.IsDrag] = (DistressClips.Drag, 0.1f),
        [CharacterAnimation.IsStandUp] = (MoveClips.StandUp, 0.1f),
        [CharacterAnimation.IsCloseKick] = (MoveClips.CloseKick, Snap),
    };

    /// <summary>One state for each animation, in the order of the animations; idle, the first, is where it starts.</summary>
    public static readonly AnimatorController Controller = new("Character",
        Enum.GetValues<CharacterAnimation>().Select(animation => new AnimatorState(
            StateName(animation), Base[animation].Clip, animation.ToString())
        { Fade = Base[animation].Fade }));

    /// <summary>The enemies' alternatives: the dances and the frights, drawn at random into their slots.</summary>
    public static readonly IReadOnlyList<(CharacterAnimation Type, AnimationClip Clip)> EnemyAlternatives =
    [
        (CharacterAnimation.IsDance, JoyClips.Dance1),
        (CharacterAnimation.IsDance, JoyClips.Dance2),
        (CharacterAnimation.IsDance, JoyClips.Dance3),
        (CharacterAnimation.IsScare, DistressClips.Scare1),
        (CharacterAnimation.IsScare, DistressClips.Scare2),
        (CharacterAnimation.IsScare, DistressClips.Scare3),
    ];

    /// <summary>The heroes' show poses on the home screen.</summary>
    public static readonly IReadOnlyList<(CharacterAnimation Type, AnimationClip Clip)> HeroAlternatives =
    [
        (CharacterAnimation.IsCool, CalmClips.Cool1),
        (CharacterAnimation.IsCool, CalmClips.Cool2),
        (CharacterAnimation.IsCool, CalmClips.Cool3),
    ];

    /// <summary>Every clip a character can play, with how it meets the world.</summary>
    public static readonly IReadOnlyList<(AnimationClip Clip, Stance Stance)> All =
    [
        (CalmClips.Idle, Stance.Standing),
        (CalmClips.Aim, Stance.Standing),
        (CalmClips.AimLeft, Stance.Standing),
        (CalmClips.LookAround1, Stance.Standing),
        (CalmClips.Cool1, Stance.Standing),
        (CalmClips.Cool2, Stance.Standing),
        (CalmClips.Cool3, Stance.Airborne),
        (JoyClips.Happy, Stance.Airborne),
        (JoyClips.Dance1, Stance.Standing),
        (JoyClips.Dance2, Stance.Stepping),
        (JoyClips.Dance3, Stance.Standing),
        (JoyClips.Laugh1, Stance.Standing),
        (DistressClips.Angry, Stance.Stepping),
        (DistressClips.Cry, Stance.Standing),
        (DistressClips.Hopeless, Stance.Lying),
        (DistressClips.Scare1, Stance.Standing),
        (DistressClips.Scare2, Stance.Standing),
        (DistressClips.Scare3, Stance.Standing),
        (DistressClips.Pinched, Stance.Airborne),
        (DistressClips.Tied, Stance.Standing),
        (DistressClips.Drag, Stance.Airborne),
        (DistressClips.Dead, Stance.Lying),
        (MoveClips.Throw, Stance.Standing),
        (MoveClips.Shoot, Stance.Standing),
        (MoveClips.Kick, Stance.Airborne),
        (MoveClips.CloseKick, Stance.Stepping),
        (MoveClips.Pull, Stance.Standing),
        (MoveClips.Jump, Stance.Airborne),
        (MoveClips.Fly, Stance.Airborne),
        (MoveClips.Landing, Stance.Airborne),
        (MoveClips.StandUp, Stance.Standing),
        (ClingClips.WallIdle, Stance.Wall),
        (ClingClips.WallAim, Stance.Wall),
        (ClingClips.WallShoot, Stance.Wall),
        (ClingClips.WallJump, Stance.Airborne),
        (ClingClips.WallLanding, Stance.Airborne),
        (ClingClips.CeilingIdle, Stance.Ceiling),
        (ClingClips.CeilingAim, Stance.Ceiling),
        (ClingClips.CeilingShoot, Stance.Ceiling),
        (ClingClips.CeilingDrop, Stance.Airborne),
        (ClingClips.CeilingLanding, Stance.Airborne),
        (ClingClips.SilkFly, Stance.Airborne),
    ];

    /// <summary>"IsStandUp" plays in the state "StandUp", as the silk hero's waits look clips up.</summary>
    public static string StateName(CharacterAnimation animation) => animation.ToString().Replace("Is", "");
}
