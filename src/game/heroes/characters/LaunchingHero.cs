using System.Collections;
using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

/// <summary>
/// A hero who raises an arm towards the aim and sends a weapon from the hand: the blade's thrower and the rocket
/// hero. Each keeps its own timings; the arm, the hand and the moment of launch are the same for both.
/// </summary>
public abstract class LaunchingHero : Hero
{
    /// <summary>A hero without a rigged hand launches from this high above its feet.</summary>
    private const float ChestHeight = 0.7f;

    private const float NormaliseEpsilon = 0.00001f;

    /// <summary>The hand that the aim starts from and the weapon leaves.</summary>
    public Transform? handPosition;

    /// <summary>The world place of the launching hand.</summary>
    public Vector3 HandPoint => handPosition?.Position ?? Transform.Position + new Vector3(0, ChestHeight, 0);

    /// <summary>How far the arm points at its target, from 0 (the animation's own) to 1.</summary>
    public float AimWeight => AimIK?.weight ?? 0;

    /// <summary>Takes aim at <paramref name="aimPoint"/> with the arm, from the animation's own pose.</summary>
    protected bool PointArmAt(Transform aimPoint)
    {
        aimPoint.LocalPosition = aimPoint.LocalPosition with { Z = 0 };
        if (AimIK == null)
            return false;
        AimIK.target = aimPoint;
        AimIK.Enabled = true;
        AimIK.weight = 0;
        return true;
    }

    /// <summary>An aim that ends with nothing launched: nothing is fired and the arm drops at once.</summary>
    public void SetIdle()
    {
        SetAnimation(CharacterAnimation.IsIdle);
        AimIK?.Enabled = false;
    }

    /// <summary>Eases the arm's aim towards a weight.</summary>
    protected void TweenWeight(float to, float seconds)
    {
        if (AimIK is not { } ik)
            return;
        Tweens.Float(SceneObject, () => ik.weight, to, seconds, weight => ik.weight = weight);
    }

    /// <summary>
    /// The launch itself: the body steps out of the weapon's way, the weapon leaves the hand towards the aim point
    /// <paramref name="dir"/> after <paramref name="launchDelay"/>, and the body comes back after
    /// <paramref name="bodyBackDelay"/>; the sound, if any, goes with the launch. With no weapon, which only a
    /// level allowing no shots can give, the shot still ends, so the level is still decided.
    /// </summary>
    protected IEnumerator Launch(Vector2 dir, Weapon? weapon, float launchDelay, float bodyBackDelay,
        Func<Vector2, Vector2> launchVector, Sfx? sound = null)
    {
        var collider = GetComponent<Collider>();
        var body = GetComponent<Body>();
        SetSolid(collider, body, false);
        var hand = HandPoint;
        var from = new Vector2(hand.X, hand.Y);
        yield return Wait.Seconds(launchDelay);
        var towards = dir - from;
        var direction = towards.Length() > NormaliseEpsilon ? Vector2.Normalize(towards) : Vector2.Zero;
        if (weapon != null)
            weapon.Shoot(from, launchVector(direction));
        else
            GameManager.Instance?.OnShootEnd();
        if (sound is { } played)
            SoundManager.Instance?.PlaySfx(played, 1);
        yield return Wait.Seconds(bodyBackDelay);
        SetSolid(collider, body, !RagDollOn);
    }

    private static void SetSolid(Collider? collider, Body? body, bool solid)
    {
        collider?.Enabled = solid;
        if (body == null)
            return;
        body.isKinematic = !solid;
        body.ApplySettings();
    }
}
