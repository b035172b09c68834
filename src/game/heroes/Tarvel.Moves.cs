using Carom.Manager;
using Carom.Weapons;

namespace Carom.Characters;

public sealed partial class Tarvel
{
    private const float WallLandingSide = 0.5f;
    private const float WallLandingDrop = 1;

    /// <summary>Hanging under a block, the feet are this far below the silk's hold.</summary>
    private const float HangDrop = 1.55f;

    private const float DecalDelay = 0.05f;
    private const float JumpDelay = 0.05f;
    private const float FlyStart = 0.1875f;
    private const float LandingLead = 0.3f;
    private const float GroundLandingLead = 0.375f;
    private const float ShortFallWait = 0.1f;
    private const float ClingShare = 0.8f;
    private const float WallLandingShare = 0.5f;
    private const float TurnShare = 0.1f;
    private const float AfterShootSeconds = 0.1f;

    public Task ShootAndMoveFromGroundToWall(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromGroundToWall", TarvelPlaceType.Ground, TarvelPlaceType.Wall, async () =>
        {
            await DoShootAndMoveFromGroundToWall(grapplePoint, GetLandingPointInWall(grapplePoint));
            placeType = TarvelPlaceType.Wall;
            SetAnimation(CharacterAnimation.IsIdle);
            SetAimIKRightHand();
        });

    public Task ShootAndMoveFromGroundToBottomWall(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromGroundToBottomWall", TarvelPlaceType.Ground, TarvelPlaceType.BottomWall, async () =>
        {
            await DoShootAndMoveFromGroundToWall(grapplePoint, GetLandingPointInBottomWall(grapplePoint));
            placeType = TarvelPlaceType.BottomWall;
            SetAnimation(CharacterAnimation.IsIdle);
        });

    public Task ShootAndMoveFromWallToWall(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromWallToWall", TarvelPlaceType.Wall, TarvelPlaceType.Wall, async () =>
        {
            await SwingToWall(grapplePoint);
            placeType = TarvelPlaceType.Wall;
            SetAnimation(CharacterAnimation.IsIdle);
        });

    public Task ShootAndMoveFromWallToGround(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromWallToGround", TarvelPlaceType.Wall, TarvelPlaceType.Ground,
            () => DoShootAndMoveFromWallToGround(grapplePoint));

    public Task ShootAndMoveFromWallToBottomWall(Vector3 grapplePoint) =>
        Move("ShootAndMoveFormWallToBottomWall", TarvelPlaceType.Wall, TarvelPlaceType.BottomWall, async () =>
        {
            await DoShootAndMoveFromWallToWall(grapplePoint, GetLandingPointInBottomWall(grapplePoint));
            placeType = TarvelPlaceType.BottomWall;
            SetAnimation(CharacterAnimation.IsIdle);
            SetAimIKLeftHand();
        });

    public Task ShootAndMoveFromBottomWallToWall(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromBottomWallToWall", TarvelPlaceType.BottomWall, TarvelPlaceType.Wall, async () =>
        {
            await DoShootAndMoveFromWallToWall(grapplePoint, GetLandingPointInWall(grapplePoint));
            placeType = TarvelPlaceType.Wall;
            SetAnimation(CharacterAnimation.IsIdle);
            Flip(!flip);
            SetAimIKRightHand();
        });

    public Task ShootAndMoveFromBottomWallToGround(Vector3 grapplePoint) =>
        Move("ShootAndMoveFromBottomWallToGround", TarvelPlaceType.BottomWall, TarvelPlaceType.Ground,
            () => DoShootAndMoveFromWallToGround(grapplePoint));

    /// <summary>Beside a wall, a body's length below the hold and half a unit off it, towards the hero.</summary>
    public Vector3 GetLandingPointInWall(Vector3 grapplePoint)
    {
        var handX = leftHand?.Position.X ?? Transform.Position.X;
        if (grapplePoint.X > handX)
            return grapplePoint with { X = grapplePoint.X - WallLandingSide, Y = grapplePoint.Y - WallLandingDrop };
        if (grapplePoint.X < handX)
            return grapplePoint with { X = grapplePoint.X + WallLandingSide, Y = grapplePoint.Y - WallLandingDrop };
        return grapplePoint;
    }

    public Vector3 GetLandingPointInBottomWall(Vector3 grapplePoint) => grapplePoint with { Y = grapplePoint.Y - HangDrop };

    /// <summary>The silk's starting swing, the jump's time and whether the jump is long enough to fly.</summary>
    public static (float Velocity, float MoveTime, bool Far) GetSilkVelocityAndMoveTime(float distance) => distance switch
    {
        <= 3 => (24, 0.4f, false),
        <= 6 => (22, 0.6f, false),
        <= 9 => (20, 0.8f, true),
        // Faster than the band below: the longest lines are meant to snap out.
        _ => (28, 1.0f, true),
    };

    public ValueTask DelayAfterShoot() => Delays.Seconds(AfterShootSeconds, SceneObject);

    /// <summary>From the ground: shoot the left silk, jump along it, fly if it is far, and land.</summary>
    public async Task DoShootAndMoveFromGroundToWall(Vector3 grapplePoint, Vector3 landingPoint)
    {
        var silk = tarvoSilkLeft;
        var decal = _targetPlaceType == TarvelPlaceType.BottomWall ? -Vector3.UnitY
            : flip ? Vector3.UnitX : -Vector3.UnitX;
        var (moveTime, far) = await ShootSilk(grapplePoint, silk, 1, decal);
        SetAnimation(CharacterAnimation.IsJump);
        Jump(landingPoint, moveTime, () => silk?.Clear());
        if (far)
        {
            await Wait(FlyStart);
            SetAnimation(CharacterAnimation.IsFly);
            await Wait(moveTime - FlyStart - LandingLead);
        }
        else
            await Wait(moveTime - LandingLead);

        await SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
    }

    /// <summary>From a wall or from under a block to a wall or an underside.</summary>
    public async Task DoShootAndMoveFromWallToWall(Vector3 grapplePoint, Vector3 landingPoint)
    {
        var decal = _targetPlaceType == TarvelPlaceType.BottomWall ? -Vector3.UnitY
            : flip ? -Vector3.UnitX : Vector3.UnitX;
        var (moveTime, _) = await ShootSilk(grapplePoint, GetSilk(), ClingShare, decal);
        SetAnimation(CharacterAnimation.IsJump);
        await Wait(JumpDelay);
        Jump(landingPoint, moveTime, () => GetSilk()?.Clear());
        await Wait(moveTime * WallLandingShare);
        await SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
    }

    /// <summary>Down onto the ground at the silk's hold: land, stand up and rest there.</summary>
    public async Task DoShootAndMoveFromWallToGround(Vector3 grapplePoint)
    {
        var silk = GetSilk();
        var (moveTime, _) = await ShootSilk(grapplePoint, silk, ClingShare, Vector3.UnitY);
        SetAnimation(CharacterAnimation.IsJump);
        await Wait(JumpDelay);
        Jump(grapplePoint, moveTime, () => silk?.Clear());
        await Wait(moveTime - GroundLandingLead > 0 ? moveTime - GroundLandingLead : ShortFallWait);
        await SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
        SetAimIKLeftHand();
        await SetAndWaitAnimation(CharacterAnimation.IsStandUp, 0);
        placeType = TarvelPlaceType.Ground;
        SetAnimation(CharacterAnimation.IsIdle);
    }

    /// <summary>From one wall to another: the hero turns round in the air to face the way it came.</summary>
    private async Task SwingToWall(Vector3 grapplePoint)
    {
        var silk = GetSilk();
        var decal = flip ? -Vector3.UnitX : Vector3.UnitX;
        var (moveTime, _) = await ShootSilk(grapplePoint, silk, ClingShare, decal);
        SetAnimation(CharacterAnimation.IsJump);
        await Wait(JumpDelay);
        Jump(GetLandingPointInWall(grapplePoint), moveTime, () => silk?.Clear());
        await Wait(moveTime * TurnShare);
        Flip(!flip);
        await SetAndWaitAnimation(CharacterAnimation.IsLanding, 0);
    }

    /// <summary>
    /// The start every move shares: the shooting pose, the silk out, the shot counted, the decal left on the wall.
    /// Gives the jump's time and whether it is long.
    /// </summary>
    private async Task<(float MoveTime, bool Far)> ShootSilk(Vector3 grapplePoint, TarvoSilk? silk, float timeShare,
        Vector3 decal)
    {
        await SetAndWaitAnimation(CharacterAnimation.IsShoot, 0);
        var distance = Vector3.Distance(leftHand?.Position ?? Transform.Position, grapplePoint);
        var (velocity, time, far) = GetSilkVelocityAndMoveTime(distance);
        if (silk != null)
        {
            silk.velocity = velocity;
            silk.Shoot(grapplePoint);
        }

        GameManager.Instance?.AddShootCount();
        SoundManager.Instance?.PlaySfx(Sfx.ShootToMove, 1);
        // A surface without a wall of its own takes no decal; the move goes on all the same.
        _wall?.AddSilk(grapplePoint, decal, DecalDelay).Forget();
        await DelayAfterShoot();
        return (time * timeShare, far);
    }

    /// <summary>Moves the body along the silk; it is the only thing that moves the hero.</summary>
    private void Jump(Vector3 to, float moveTime, Action landed)
    {
        Transform.MoveTo(to, moveTime).SetEase(Ease.OutCubic).OnComplete(landed);
        RaiseMove();
    }

    /// <summary>
    /// Runs one move: the state is set before the first wait, and whatever happens inside, the move ends with the hero
    /// free to aim and its shot reported. Waits belong to the hero, so a move of a level copy that is thrown away
    /// stops there and reports nothing into the next attempt.
    /// </summary>
    private async Task Move(string name, TarvelPlaceType from, TarvelPlaceType to, Func<Task> steps)
    {
        Log.Info(name);
        placeType = from;
        actionType = TarvelActionType.Move;
        _targetPlaceType = to;
        isAction = true;
        try
        {
            await steps();
        }
        finally
        {
            isAction = false;
            // A move never kills: its shot always counts as a miss, and the last one leads to the decision.
            GameManager.Instance?.OnMissingShoot();
            GameManager.Instance?.OnShootEnd();
        }
    }

    private ValueTask Wait(float seconds) => Delays.Seconds(seconds, SceneObject);
}
