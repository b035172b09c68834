using Carom.Manager;
using Carom.Utils;

namespace Carom.Characters;

public sealed partial class Tarvel
{
    private const float CloseKickWindUp = 0.15f;
    private const float CloseKickSeconds = 0.8f;
    private const float CloseKickSoundAt = 0.25f;
    private const float CloseKickRest = 0.75f;
    private const float CloseKickVolume = 0.5f;

    private const float TieDelay = 0.45f;
    private const float SecondSilkDelay = 0.55f;
    private const float GroundSilkVelocity = 20;
    private const float SecondSilkDrop = 0.15f;
    private const float PullDelay = 0.3f;
    private const float PullSeconds = 0.25f;
    private const float GroundKickVolume = 0.6f;
    private const float AfterBlowWait = 0.25f;
    private const float LieSeconds = 1.25f;

    private const float FlyingKickShare = 0.8f;
    private const float FlyingKickWindUp = 0.05f;
    private const float FlyingSilkClear = 0.2f;
    private const float FarPullShare = 0.4f;
    private const float NearPullShare = 0.3f;
    private const float PullLead = 0.05f;
    private const float FarLandingLead = 0.25f;
    private const float NearLandingShare = 0.3f;
    private const float FlyKickVolume = 0.5f;

    private const float KickShakePower = 0.1f;
    private const float KickShakeSeconds = 0.04f;
    private const long KickVibrateMilliseconds = 40;

    /// <summary>The silk ties a character at its chest.</summary>
    private static readonly Vector3 ChestHeight = new(0, 0.7f, 0);

    /// <summary>Where the hero's body is felt for touches while it moves: shins and chest.</summary>
    private static readonly Vector3[] TouchPoints = [new(0, 0.45f, 0), new(0, 1.1f, 0)];

    private const float TouchRadius = 0.3f;

    private readonly List<Collider> _overlapping = [];
    private readonly List<Collider> _touched = [];

    /// <summary>A character nearer than the reach of a silk shot: the hero runs at it and kicks.</summary>
    public Task KickCharacterInGround(Character character) =>
        Kick("KickCharacterInGround", TarvelPlaceType.Ground, async () =>
        {
            SetAnimation(CharacterAnimation.IsCloseKick);
            await Wait(CloseKickWindUp);
            GameManager.Instance?.AddShootCount();
            Transform.MoveTo(character.Transform.Position, CloseKickSeconds).SetEase(Ease.OutCubic);
            RaiseMove();
            await Wait(CloseKickSoundAt);
            SoundManager.Instance?.PlaySfx(Sfx.Kick, CloseKickVolume);
            await Wait(CloseKickRest);
            SetAnimation(CharacterAnimation.IsIdle);
        });

    /// <summary>Two silks tie the character, then both bodies are pulled together to meet in the middle.</summary>
    public Task ShootAndKickCharacterInGround(Character character) =>
        Kick("ShootAndKickCharacterInGround", TarvelPlaceType.Ground, async () =>
        {
            SetAnimation(CharacterAnimation.IsShoot);
            await Wait(TieDelay);
            var grapple = GetGrapplePointInCharacter(character);
            if (tarvoSilkLeft != null)
            {
                tarvoSilkLeft.velocity = GroundSilkVelocity;
                tarvoSilkLeft.Shoot(grapple);
            }

            SoundManager.Instance?.PlaySfx(Sfx.ShootToKick, 1);
            character.Tied();
            await Wait(SecondSilkDelay);
            if (tarvoSilkRight != null)
            {
                tarvoSilkRight.velocity = GroundSilkVelocity;
                tarvoSilkRight.Shoot(grapple - new Vector3(0, SecondSilkDrop, 0));
            }

            SoundManager.Instance?.PlaySfx(Sfx.ShootToKick, 1);
            GameManager.Instance?.AddShootCount();
            await DelayAfterShoot();
            SetAnimation(CharacterAnimation.IsKick);
            _isKicking = true;
            await Wait(PullDelay);
            var middle = (Transform.Position + character.Transform.Position) / 2;
            tarvoSilkLeft?.Clear();
            tarvoSilkRight?.Clear();
            Transform.MoveTo(middle, PullSeconds)
                .OnComplete(() => SoundManager.Instance?.PlaySfx(Sfx.Kick, GroundKickVolume));
            RaiseMove();
            character.Transform.MoveTo(middle, PullSeconds);
            character.Drag();
            // The blow may already have landed, and cleared the kick: the kick goes on to its end either way.
            await Wait(AfterBlowWait);
            SetAnimation(CharacterAnimation.IsLanding);
            await Wait(LieSeconds);
            await SetAndWaitAnimation(CharacterAnimation.IsStandUp, 0);
            SetAnimation(CharacterAnimation.IsIdle);
            SetAimIKLeftHand();
        });

    public Task ShootAndKickCharacterFromWall(Character character) =>
        Kick("ShootAndKickCharacterFromWall", TarvelPlaceType.Wall, async () =>
        {
            await DoShootAndKickCharacterFromWall(character);
            SetAimIKLeftHand();
        });

    public Task ShootAndKickCharacterFromBottomWall(Character character) =>
        Kick("ShootAndKickCharacterFromBottomWall", TarvelPlaceType.BottomWall,
            () => DoShootAndKickCharacterFromWall(character));

    /// <summary>The flying kick: the silk pulls the character up while the hero flies down at it.</summary>
    public async Task DoShootAndKickCharacterFromWall(Character character)
    {
        await SetAndWaitAnimation(CharacterAnimation.IsShoot, 0);
        var distance = Vector3.Distance(leftHand?.Position ?? Transform.Position, character.Transform.Position);
        var (velocity, time, far) = GetSilkVelocityAndMoveTime(distance);
        var moveTime = time * FlyingKickShare;
        var silk = GetSilk();
        if (silk != null)
        {
            silk.velocity = velocity;
            silk.Shoot(GetGrapplePointInCharacter(character));
        }

        GameManager.Instance?.AddShootCount();
        SoundManager.Instance?.PlaySfx(Sfx.ShootToKick, 1);
        await DelayAfterShoot();
        SetAnimation(CharacterAnimation.IsKick);
        await Wait(FlyingKickWindUp);
        _isKicking = true;
        var hero = Transform.Position;
        var target = character.Transform.Position;
        silk?.Clear(FlyingSilkClear).Forget();
        Transform.MoveTo(target, moveTime).SetEase(Ease.OutCubic);
        RaiseMove();
        character.isPullAndFly = true;
        var middle = (hero + target) / 2;
        var pull = moveTime * (far ? FarPullShare : NearPullShare) + PullLead;
        character.Transform.MoveTo(middle, pull).SetEase(Ease.OutCubic);
        character.SetAnimation(CharacterAnimation.IsDrag);
        SoundManager.Instance?.PlaySfx(Sfx.FlyKick, FlyKickVolume);
        await Wait(far ? moveTime - FarLandingLead : moveTime * NearLandingShare);
        await SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
        await SetAndWaitAnimation(CharacterAnimation.IsStandUp, 0);
        placeType = TarvelPlaceType.Ground;
        SetAnimation(CharacterAnimation.IsIdle);
    }

    public static Vector3 GetGrapplePointInCharacter(Character character) => character.Transform.Position + ChestHeight;

    /// <summary>Any enemy or hostage the hero touches is kicked dead, during a move as much as during a kick.</summary>
    public override void HandleCollisionWithObject(Collision collision)
    {
        var other = collision.Other;
        if (!other.CompareTag("Enemy") && !other.CompareTag("Civilian"))
            return;
        if (other.GetComponent<Character>() is { } character)
            KickHit(character);
    }

    /// <summary>
    /// The hero's body is moved by tweens and meets nothing by itself, so while an action runs it feels for what it
    /// touches: characters take the blow, and a restricted area kills the hero.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (!isAction || isDead)
            return;
        // Asked in every frame of a move: kept lists, in order of the colliders' ids, and no garbage.
        _touched.Clear();
        foreach (var point in TouchPoints)
        {
            Physics.OverlapSphere(Transform.Position + point, TouchRadius, _overlapping);
            foreach (var collider in _overlapping)
            {
                if (!collider.Transform.IsChildOf(Transform) && !_touched.Contains(collider))
                    _touched.Add(collider);
            }
        }

        _touched.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var collider in _touched)
        {
            if (collider.CompareTag("RestrictedArea"))
            {
                isDead = true;
                killedByHit = true;
                GameManager.Instance?.OnKillCharacter(this);
                return;
            }

            if ((collider.CompareTag("Enemy") || collider.CompareTag("Civilian")) &&
                collider.GetComponent<Character>() is { } character)
                KickHit(character);
        }
    }

    private void KickHit(Character character)
    {
        // Felt by the contact and by the hero's own feel in one frame: one blow.
        if (character.isDead)
            return;
        var direction = character.Transform.Position.X < Transform.Position.X ? -Vector3.UnitX : Vector3.UnitX;
        character.SetAffectAfterKick(direction);
        _isKicking = false;
        CameraShake.Instance?.Shake(KickShakePower, KickShakeSeconds);
        Vibration.Vibrate(KickVibrateMilliseconds);
        GameManager.Instance?.OnKillCharacter(character);
    }

    /// <summary>
    /// Runs one kick. It counts its shot itself and reports no miss; a blow, if any, is reported by the touch. Its end
    /// always leads to the decision when it was the last shot, even when the kick touched nobody.
    /// </summary>
    private async Task Kick(string name, TarvelPlaceType from, Func<Task> steps)
    {
        Log.Info(name);
        _targetPlaceType = TarvelPlaceType.Ground;
        isAction = true;
        placeType = from;
        actionType = TarvelActionType.Kick;
        try
        {
            await steps();
        }
        finally
        {
            isAction = false;
            GameManager.Instance?.OnShootEnd();
        }
    }
}
