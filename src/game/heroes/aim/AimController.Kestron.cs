using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>The line starts this far from the hand, along the aim.</summary>
    private const float KestronLineStart = 0.5f;

    /// <summary>Closer than this to the hand there is no shot: letting go there cancels it.</summary>
    private const float KestronTooClose = 0.6f;

    /// <summary>The line stops growing here; a longer drag gives no more force.</summary>
    private const float KestronLineCap = 3;

    /// <summary>The force of a drag of no length, and what a full-length line adds to it.</summary>
    private const float KestronLeastForce = 1.5f;

    private const float KestronForceRange = 3.5f;

    /// <summary>An uncapped line puts the marker this share of a unit behind the finger.</summary>
    private const float KestronMarkerLag = 5;

    private const float SamePoint = 1e-10f;

    /// <summary>The second hero's launch force: from 1.5 with no line to 5 with a full one.</summary>
    private float _force;

    /// <summary>The last held frame showed a line: a release now fires.</summary>
    private bool _kestronLine;

    /// <summary>The launch force the current drag would give.</summary>
    public float Force => _force;

    /// <summary>The second hero aims the rocket: press to raise the launcher, drag out the force, release to fire.</summary>
    private void KestronAim()
    {
        if (!Kestron.Instance.Exists())
        {
            // A new level's hero takes over a frame after it is loaded.
            Kestron.Instance = LevelManager.Instance?.currentHero as Kestron;
            return;
        }

        var hero = Kestron.Instance!;
        if (hero.isShooting)
            return;
        var pointer = Input.Pointer;
        if (pointer.WasPressed)
        {
            _isHolding = true;
            _kestronLine = false;
            aimPoint?.SetActive(true);
            hero.PrepareWeapon();
            _aimPointClone = CloneAimPoint();
            _aimPointClone.SetActive(true);
            hero.ControlAimIK(_aimPointClone.Transform).Forget();
        }

        if (!_isHolding)
            return;
        if (pointer.IsHeld)
            HoldKestronAim(hero);
        if (pointer.WasReleased)
            ReleaseKestronAim(hero);
    }

    private void HoldKestronAim(Kestron hero)
    {
        var hand = hero.HandPoint;
        _from = new Vector3(hand.X, hand.Y, AimZ);
        var finger = FingerPoint();
        var previous = Normalise(_to - _from);
        _to = new Vector3(finger.X - previous.X / TrailFactor, finger.Y - previous.Y / TrailFactor, AimZ);
        hero.CheckAndIncreaseAimIKPosWeight();
        var start = new Vector3(_from.X + KestronLineStart * previous.X, _from.Y + KestronLineStart * previous.Y,
            AimZ);
        if (Vector3.Distance(_from, _to) <= KestronTooClose)
        {
            HideLine();
            _kestronLine = false;
            aimPoint?.Transform.LocalPosition = finger with { Z = AimZ };
            _aimPointClone?.Transform.LocalPosition = finger with { Z = 0 };
            aimArrow?.SetActive(false);
            hero.DecreaseAimIKPosWeight();
            return;
        }

        var cap = _from + KestronLineCap * previous;
        var capped = Vector3.Distance(cap, _from) < Vector3.Distance(_to, _from);
        var end = capped ? cap : _to;
        var capLength = Vector3.Distance(cap, _from);
        // With no previous direction the cap has no length: the drag counts as a full one.
        var share = capLength > 0 ? Vector3.Distance(end, _from) / capLength : 1;
        _force = share * KestronForceRange + KestronLeastForce;
        ShowLine(start, end);
        _kestronLine = true;
        if (aimArrow != null)
        {
            aimArrow.SetActive(true);
            aimArrow.Transform.LocalPosition = end;
            var up = Normalise(end - start);
            aimArrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                MathF.Atan2(up.Y, up.X) - MathF.PI / 2);
        }

        aimPoint?.Transform.LocalPosition = Vector3.DistanceSquared(end, cap) < SamePoint
            ? _to
            : new Vector3(finger.X - previous.X / KestronMarkerLag, finger.Y - previous.Y / KestronMarkerLag, AimZ);
        _aimPointClone?.Transform.LocalPosition = new Vector3(end.X, end.Y, 0);
        OnAimEvent?.Invoke(_from, _to);
        FlipHero(hero);
    }

    private void ReleaseKestronAim(Kestron hero)
    {
        _isHolding = false;
        aimPoint?.SetActive(false);
        aimArrow?.SetActive(false);
        _aimPointClone?.SetActive(false);
        if (!_kestronLine)
        {
            hero.SetIdle();
            return;
        }

        HideLine();
        _kestronLine = false;
        hero.Shoot(new Vector2(_to.X, _to.Y), _force, GetWeapon());
    }
}
