namespace Carom;

/// <summary>
/// What a character is doing, as its animator shows it. Each name is also a bool parameter of the character
/// animators; setting one switches that bool on and the previous one off.
/// </summary>
public enum CharacterAnimation
{
    IsIdle,
    IsHappy,
    IsDance,
    IsThrow,
    IsAim,
    IsAngry,
    IsDead,
    IsLookAround,
    IsScare,
    IsLaugh,
    IsCry,
    IsHopeless,
    IsCool,
    IsShoot,
    IsPinched,
    IsFly,
    IsKick,
    IsPull,
    IsJump,
    IsLanding,
    IsTied,
    IsDrag,
    IsStandUp,
    IsCloseKick,
}
