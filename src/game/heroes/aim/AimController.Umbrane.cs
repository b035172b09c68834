using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>The line starts this far from the hand, so it does not cover the arm.</summary>
    private const float UmbraneLineStart = 0.5f;

    /// <summary>Closer than this to the hand the aim is too short to read, and the arm lowers.</summary>
    private const float UmbraneTooClose = 1.0f;

    /// <summary>The line runs on past the aim point out of view.</summary>
    private const float LineReach = 50;

    /// <summary>The first hero aims the blade: press to raise the arm, drag to point, release to throw.</summary>
    private void UmbraneAim()
    {
        if (!Umbrane.Instance.Exists())
        {
            // A new level's hero takes over a frame after it is loaded.
            Umbrane.Instance = LevelManager.Instance?.currentHero as Umbrane;
            return;
        }

        var hero = Umbrane.Instance!;
        if (hero.isThrowing)
            return;
        var pointer = Input.Pointer;
        if (pointer.WasPressed)
        {
            _isHolding = true;
            aimPoint?.SetActive(true);
            hero.PrepareWeapon();
            _aimPointClone = CloneAimPoint();
            hero.ControlAimIK(_aimPointClone.Transform);
        }

        if (!_isHolding)
            return;
        if (pointer.IsHeld)
            HoldUmbraneAim(hero);
        if (pointer.WasReleased)
        {
            _isHolding = false;
            aimPoint?.SetActive(false);
            HideLine();
            // A release after a frame that was too close still throws, towards the last aim point.
            hero.Throw(new Vector2(_to.X, _to.Y), GetWeapon());
        }
    }

    private void HoldUmbraneAim(Umbrane hero)
    {
        var hand = hero.HandPoint;
        _from = new Vector3(hand.X, hand.Y, AimZ);
        var finger = FingerPoint();
        RenewAimPoint(finger);
        _aimPointClone?.Transform.LocalPosition = _to with { Z = 0 };
        aimPoint?.Transform.LocalPosition = _to;
        var direction = Normalise(_to - _from);
        hero.CheckAndIncreaseAimIKPosWeight();
        var start = new Vector3(_from.X + UmbraneLineStart * direction.X, _from.Y + UmbraneLineStart * direction.Y,
            AimZ);
        if (Vector3.Distance(_from, _to) <= UmbraneTooClose)
        {
            HideLine();
            aimPoint?.Transform.LocalPosition = finger with { Z = AimZ };
            _aimPointClone?.Transform.LocalPosition = finger with { Z = 0 };
            hero.DecreaseAimIKPosWeight();
            return;
        }

        var end = new Vector3(_to.X + LineReach * direction.X, _to.Y + LineReach * direction.Y, AimZ);
        ShowLine(start, end);
        OnAimEvent?.Invoke(_from, end);
        FlipHero(hero);
    }
}
