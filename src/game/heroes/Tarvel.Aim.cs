using Carom.Blocks;
using Carom.Manager;
using Carom.Utils;
using Carom.Weapons;

namespace Carom.Characters;

public sealed partial class Tarvel
{
    private const float RaiseSeconds = 0.5f;
    private const float ReturnSeconds = 0.4f;
    private const float LoweredShare = 0.5f;
    private const float RightArmWeight = 0.8f;
    private const float ShotWeight = 0.1f;
    private const float KickReach = 2.5f;
    private const float NormaliseEpsilon = 0.00001f;
    private const float AngleEpsilon = 1e-15f;

    private readonly List<Tween> _weightTweens = [];

    /// <summary>The hand the hero aims with on its current place.</summary>
    public Transform GetHandToAim() =>
        (placeType == TarvelPlaceType.Wall ? rightHand : leftHand) ?? Transform;

    /// <summary>The rope of the current place's aim hand.</summary>
    public TarvoSilk? GetSilk() => placeType == TarvelPlaceType.Wall ? tarvoSilkRight : tarvoSilkLeft;

    public override void PrepareWeapon()
    {
        Log.Info("PrepareWeapon");
        SetAnimation(CharacterAnimation.IsAim);
    }

    public void SetAimIKLeftHand()
    {
        if (leftHand != null)
            AimIK?.SetHand(leftHand, Vector3.UnitX);
        _maxPosWeightAimIK = 1;
    }

    public void SetAimIKRightHand()
    {
        if (rightHand != null)
            AimIK?.SetHand(rightHand, -Vector3.UnitX);
        _maxPosWeightAimIK = RightArmWeight;
    }

    public void ControlAimIK(Transform aimPoint)
    {
        aimPoint.LocalPosition = aimPoint.LocalPosition with { Z = 0 };
        if (AimIK is not { } ik)
            return;
        ik.target = aimPoint;
        ik.Enabled = true;
        ik.weight = 0;
        _isStartAim = true;
        TweenWeight(_maxPosWeightAimIK, RaiseSeconds)?.OnComplete(() => _isStartAim = false);
    }

    public void DecreaseAimIKPosWeight() => TweenWeight(_maxPosWeightAimIK * LoweredShare, ReturnSeconds);

    public void CheckAndIncreaseAimIKPosWeight()
    {
        if (AimIK is { } ik && ik.weight <= _maxPosWeightAimIK * LoweredShare)
            TweenWeight(_maxPosWeightAimIK, ReturnSeconds);
    }

    /// <summary>A release without a usable aim: back to idle with the arm down.</summary>
    public void StopAim()
    {
        SetAnimation(CharacterAnimation.IsIdle);
        if (AimIK is not { } ik)
            return;
        // The ramps of this aim would raise the arm again after it is put down.
        foreach (var tween in _weightTweens)
            tween.Kill();
        _weightTweens.Clear();
        _isStartAim = false;
        ik.weight = 0;
        ik.Enabled = false;
    }

    /// <summary>Whether the finger is somewhere the silk can go from the current place.</summary>
    public bool CheckIsAvailable()
    {
        var touch = TouchPoint();
        switch (placeType)
        {
            case TarvelPlaceType.Ground:
                return AngleFromUp(touch, leftHand) <= 90;
            case TarvelPlaceType.BottomWall:
                return AngleFromUp(touch, leftHand) >= 90;
            case TarvelPlaceType.Wall:
                Log.Info($"{AngleFromUp(touch, rightHand)}");
                var handX = rightHand?.Position.X ?? Transform.Position.X;
                return flip ? touch.X >= handX : touch.X <= handX;
            default:
                return true;
        }
    }

    /// <summary>Where the aim line is held while the finger is out of reach: along the surface.</summary>
    public Vector3 GetBoundDirection()
    {
        var touch = TouchPoint();
        switch (placeType)
        {
            case TarvelPlaceType.Ground or TarvelPlaceType.BottomWall:
                return touch.X >= (leftHand?.Position.X ?? Transform.Position.X) ? Vector3.UnitX : -Vector3.UnitX;
            case TarvelPlaceType.Wall:
                var hand = rightHand?.Position ?? Transform.Position;
                if ((!flip && touch.X > hand.X) || (flip && touch.X < hand.X))
                    return touch.Y > hand.Y ? Vector3.UnitY : -Vector3.UnitY;
                return Vector3.Zero;
            default:
                return Vector3.Zero;
        }
    }

    public Vector3 GetAvailablePoint(RaycastHit hit) => hit.Point;

    /// <summary>
    /// Ends the aim and starts the action that the silk finds towards <paramref name="target"/>: a move to the surface
    /// it strikes, or a kick at the character it reaches. An aim that finds neither puts the hero back at rest and
    /// costs no shot, and so does a face of a surface that there is no move onto from where the hero is.
    /// </summary>
    public async Task Shoot(Vector3 target)
    {
        if (AimIK is { } ik)
        {
            if (_isStartAim)
                ik.Enabled = false;
            else
                TweenWeight(ShotWeight, ReturnSeconds);
        }

        var hand = GetHandToAim().Position;
        if (FirstHit(hand, target) is { } hit)
        {
            if (hit.Collider.CompareTag("Ground"))
            {
                _wall = hit.Collider.GetComponent<Wall>();
                var side = Util.GetPositionOfPoint(hit.Point, hit.Collider);
                if (MoveFor(side) is not { } move)
                {
                    // Just below the hand along her own floor is an ordinary press, since the aim point trails the
                    // finger: it is no fault, and the hero simply stays where she is.
                    StopAim();
                    return;
                }

                await move(GetAvailablePoint(hit));
                return;
            }

            if (hit.Collider.GetComponent<Character>() is { } character)
            {
                await KickFrom(placeType, character);
                return;
            }
        }

        // Something stands between the hand and a character: the body may still reach it, on the ground only.
        if (placeType == TarvelPlaceType.Ground &&
            FirstHit(Transform.Position, target)?.Collider.GetComponent<Character>() is { } reached)
        {
            await KickFrom(placeType, reached);
            return;
        }

        SetAnimation(CharacterAnimation.IsIdle);
    }

    /// <summary>The move onto the <paramref name="side"/> of a surface; from the ground there is none onto a top,
    /// and from under a block none onto an underside.</summary>
    private Func<Vector3, Task>? MoveFor(Position side) => (placeType, side) switch
    {
        (TarvelPlaceType.Ground, Position.Left or Position.Right) => ShootAndMoveFromGroundToWall,
        (TarvelPlaceType.Ground, Position.Bottom) => ShootAndMoveFromGroundToBottomWall,
        (TarvelPlaceType.Wall, Position.Left or Position.Right) => ShootAndMoveFromWallToWall,
        (TarvelPlaceType.Wall, Position.Above) => ShootAndMoveFromWallToGround,
        (TarvelPlaceType.Wall, Position.Bottom) => ShootAndMoveFromWallToBottomWall,
        (TarvelPlaceType.BottomWall, Position.Left or Position.Right) => ShootAndMoveFromBottomWallToWall,
        (TarvelPlaceType.BottomWall, Position.Above) => ShootAndMoveFromBottomWallToGround,
        (TarvelPlaceType.Ground or TarvelPlaceType.BottomWall, Position.Left or Position.Right or Position.Above or
            Position.Bottom) => null,
        _ => throw new ArgumentOutOfRangeException(nameof(side), side, $"no move from {placeType}"),
    };

    private Task KickFrom(TarvelPlaceType place, Character character) => place switch
    {
        TarvelPlaceType.BottomWall => ShootAndKickCharacterFromBottomWall(character),
        TarvelPlaceType.Wall => ShootAndKickCharacterFromWall(character),
        TarvelPlaceType.Ground when Vector3.Distance(character.Transform.Position, Transform.Position) >= KickReach =>
            ShootAndKickCharacterInGround(character),
        TarvelPlaceType.Ground => KickCharacterInGround(character),
        _ => throw new ArgumentOutOfRangeException(nameof(place), place, null),
    };

    /// <summary>The nearest collider along the silk from <paramref name="from"/> towards <paramref name="target"/>,
    /// never the hero's own body.</summary>
    private RaycastHit? FirstHit(Vector3 from, Vector3 target)
    {
        var along = target - from;
        var direction = along.Length() > NormaliseEpsilon ? Vector3.Normalize(along) : Vector3.Zero;
        if (direction == Vector3.Zero)
            return null;
        RaycastHit? nearest = null;
        foreach (var hit in Physics.RaycastAll(from, direction))
        {
            if (hit.Distance <= 0 || hit.Collider.Transform.IsChildOf(Transform))
                continue;
            if (nearest is not { } best || hit.Distance < best.Distance ||
                (hit.Distance == best.Distance && hit.Collider.Id < best.Collider.Id))
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>The finger on the world, as the main camera sees it.</summary>
    private static Vector3 TouchPoint()
    {
        var screen = Input.Pointer.Position;
        return Camera.Main?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
    }

    /// <summary>Degrees between world up and the flat way from the hand to the touch.</summary>
    private float AngleFromUp(Vector3 touch, Transform? hand)
    {
        var from = hand?.Position ?? Transform.Position;
        var way = new Vector3(touch.X - from.X, touch.Y - from.Y, 0);
        var length = way.Length();
        if (length < AngleEpsilon)
            return 0;
        var cosine = Math.Clamp(way.Y / length, -1, 1);
        return MathF.Acos(cosine) * 180 / MathF.PI;
    }

    private Tween? TweenWeight(float to, float seconds)
    {
        if (AimIK is not { } ik)
            return null;
        _weightTweens.RemoveAll(tween => !tween.IsRunning);
        var made = Tweens.Float(SceneObject, () => ik.weight, to, seconds, weight => ik.weight = weight);
        _weightTweens.Add(made);
        return made;
    }
}
