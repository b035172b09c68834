using Carom.Characters;

namespace Carom.Blocks;

/// <summary>
/// A block the telekinesis hero can grab and fling. A grab ends when the block hits something or is pressed into the
/// ground, and TNT on the same block then goes off.
/// </summary>
public sealed class PinchedBlock : Component, IContactHandler
{
    /// <summary>How far the contact with the ground may sink before the grab lets go.</summary>
    private const float MaxDeepY = 0.05f;

    private const float SamePointSquared = 1e-10f;
    private const float FuseDelay = 0.1f;

    /// <summary>Grabbed at least once in this attempt.</summary>
    public bool isPinched;

    private bool _endPinched;
    private Vector3? _prevStayCollisionPos;
    private Vector3 _firstStayCollisionPos;

    public void Pinched()
    {
        isPinched = true;
        _endPinched = false;
    }

    /// <summary>The grab was called off before its release: the block is dropped as if never taken, fuse and all.</summary>
    public void Unpinched()
    {
        isPinched = false;
        _endPinched = false;
    }

    public void OnCollisionEnter(Collision collision)
    {
        var tnt = GetComponent<TNTBlock>();
        if (isPinched)
        {
            ReleaseGrab();
            if (tnt is { explode: false })
                tnt.ExplodeDelay(FuseDelay).Forget();
        }

        // A flung character striking a block that was pressed into the ground sets the block's TNT off.
        if (collision.SceneObject.GetComponent<Character>() is { isPinched: true } && tnt is { explode: false } &&
            _endPinched)
            tnt.ExplodeDelay(FuseDelay).Forget();
    }

    public void OnCollisionStay(Collision collision)
    {
        if (!isPinched || !collision.Other.CompareTag("Ground"))
            return;
        var point = collision.Other.ClosestPointOnBounds(Transform.Position);
        if (_prevStayCollisionPos is { } previous && Vector3.DistanceSquared(previous, point) >= SamePointSquared &&
            !_endPinched && _firstStayCollisionPos.Y >= point.Y + MaxDeepY)
        {
            _prevStayCollisionPos = null;
            _endPinched = true;
            ReleaseGrab();
        }

        if (_prevStayCollisionPos == null)
            _firstStayCollisionPos = point;
        _prevStayCollisionPos = point;
    }

    private static void ReleaseGrab()
    {
        if (AimController.Instance is { } aim && aim.CheckZorviaIsHolding())
            aim.EndZorviaAim();
    }
}
