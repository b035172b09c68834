using Carom.Manager;
using Carom.Utils;

namespace Carom.Characters;

public abstract partial class Character
{
    private const float GrabBlastForce = 1000;
    private const float GrabBlastRadius = 3;
    private const int GrabBlastLimbs = 3;
    private const float GrabBlastVolume = 0.5f;
    private const float GrabShakePower = 0.08f;
    private const float GrabShakeSeconds = 0.05f;
    private const long GrabVibrateMilliseconds = 50;

    /// <summary>A held character that starts moving on its own has been knocked: it blows up.</summary>
    private const float HeldDriftSpeed = 0.1f;

    private static readonly Vector3 GrabBlastOffset = new(0, 0.15f, 0);
    private static readonly Vector3 GrabBlastScale = new(0.05f);

    /// <summary>The telekinesis hero lets go of the character, or it is knocked while held: it bursts apart.</summary>
    public void SetAffectedWhenExplosionAfterPinched()
    {
        isDead = true;
        GameManager.Instance?.OnKillCharacter(this);
        VfxManager.Instance?.AddExplosionZorviaEffect(Transform, GrabBlastOffset, GrabBlastScale);
        SoundManager.Instance?.PlaySfx(Sfx.ZorviaSkillExplosion, GrabBlastVolume);
        SetAffectedByExplosion(GrabBlastForce, Transform.Position, GrabBlastRadius);
        RagDollModeOn();
        DismemberedBody(GrabBlastLimbs);
        CameraShake.Instance?.Shake(GrabShakePower, GrabShakeSeconds);
        Vibration.Vibrate(GrabVibrateMilliseconds);
    }

    protected override void Update()
    {
        if (isPinched && !isDead && OwnDrift() > HeldDriftSpeed)
            SetAffectedWhenExplosionAfterPinched();
        KeepDazedMark();
    }

    /// <summary>
    /// The held body's speed beyond what one frame of gravity gives it: the grab stops it every frame, and a
    /// body that merely sagged between two frames has not been knocked, whichever of the two steps runs first.
    /// </summary>
    private float OwnDrift()
    {
        if (Rigidbody is not { isKinematic: false } body)
            return 0;
        var sag = body.useGravity ? Physics.Gravity * Clock.FrameSeconds : Vector3.Zero;
        return (body.Velocity - sag).Length();
    }
}
