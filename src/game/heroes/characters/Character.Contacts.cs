using Carom.Manager;

namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>How far a held character's contact may sink below where it first touched before the grab ends.</summary>
    private const float MaxDeepY = 0.25f;

    private const float SamePoint = 1e-10f;

    private static readonly string[] CharacterTags = ["BodyPart", "Player", "Enemy", "Civilian"];

    private static readonly string[] HittingTags = ["BodyPart", "Enemy", "Player", "Civilian", "ImpalingBlock", "MetalBlock"];

    private Vector3? _prevStayCollisionPos;
    private Vector3 _firstStayCollisionPos;

    public void OnCollisionEnter(Collision collision)
    {
        if (isDead || GameManager.Instance == null)
            return;
        var other = collision.Other;
        if (isPinched && AimController.Instance is { } aim && aim.CheckZorviaIsHolding())
        {
            SetAnimation(CharacterAnimation.IsIdle);
            aim.EndZorviaAim();
        }
        else if (IsCharacterTag(other.Tag) && OwnerOf(other) is { isPinched: true })
        {
            SetAffectedAfterPinched(other.ClosestPointOnBounds(Transform.Position));
            GameManager.Instance.OnKillCharacter(this);
        }
        else if (other.CompareTag("RestrictedArea"))
        {
            isDead = true;
            killedByHit = true;
            GameManager.Instance.OnKillCharacter(this);
        }
        else
            HandleCollisionWithObject(collision);
    }

    /// <summary>A held character that sinks into what it rests on has been dropped on it: the grab ends.</summary>
    public void OnCollisionStay(Collision collision)
    {
        if (!isPinched)
            return;
        var point = collision.Other.ClosestPointOnBounds(Transform.Position);
        if (_prevStayCollisionPos is { } previous && Vector3.DistanceSquared(point, previous) >= SamePoint && !isDead &&
            _firstStayCollisionPos.Y >= point.Y + MaxDeepY)
        {
            Log.Info($"{Name} sank while held: the grab ends");
            _prevStayCollisionPos = null;
            if (AimController.Instance is { } aim && aim.CheckZorviaIsHolding())
                aim.EndZorviaAim();
        }

        if (_prevStayCollisionPos == null)
            _firstStayCollisionPos = point;
        _prevStayCollisionPos = point;
    }

    /// <summary>Bodies and solid blocks knock the character over; a fast one kills it.</summary>
    public virtual void HandleCollisionWithObject(Collision collision)
    {
        var other = collision.Other;
        if (!HittingTags.Contains(other.Tag))
            return;
        var velocity = collision.OtherVelocity;
        SetAffectedAfterHit(velocity);
        if (!isDead)
            return;
        if (IsCharacterTag(other.Tag) && BloodOn &&
            VfxManager.Instance?.AddEffect(collision.Contact.Point, EffectType.BloodDirectional) is { } blood)
            blood.Transform.Rotation = Aim(velocity);
        GameManager.Instance?.OnKillCharacter(this);
    }

    private static bool IsCharacterTag(string tag) => CharacterTags.Contains(tag);

    /// <summary>The character a collider belongs to: a bone's owner, or the character on a root collider.</summary>
    private static Character? OwnerOf(Collider collider) =>
        collider.GetComponent<BodyPart>()?.character ?? collider.GetComponent<Character>();
}
