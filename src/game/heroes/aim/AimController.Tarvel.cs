using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>The silk line starts this close to the hand.</summary>
    private const float TarvelLineStart = 0.1f;

    /// <summary>The silk needs this much more than its start to read as an aim.</summary>
    private const float TarvelMargin = 0.5f;

    private bool _isAvailable;

    /// <summary>
    /// The silk hero aims: press to raise the arm, drag to point the silk (held along the surface where it cannot go),
    /// release to shoot it. A release too near the hand shoots nothing.
    /// </summary>
    private void TarvelAim()
    {
        if (!Tarvel.Instance.Exists())
        {
            // A new level's hero takes over a frame after it is loaded.
            Tarvel.Instance = LevelManager.Instance?.currentHero as Tarvel;
            return;
        }

        var hero = Tarvel.Instance!;
        if (hero.isAction)
            return;
        var pointer = Input.Pointer;
        if (pointer.WasPressed)
        {
            _isHolding = true;
            aimArrowTarvel?.SetActive(true);
            hero.PrepareWeapon();
            _aimPointClone = CloneAimPoint();
            hero.ControlAimIK(_aimPointClone.Transform);
            RaiseAimStart();
        }

        if (!_isHolding)
            return;
        if (pointer.IsHeld)
            HoldTarvelAim(hero);
        if (!pointer.WasReleased)
            return;
        _isHolding = false;
        if (!_isAvailable)
        {
            hero.StopAim();
            return;
        }

        aimArrowTarvel?.SetActive(false);
        _aimPointClone?.SetActive(false);
        HideLine();
        var target = _aimPointClone?.Transform.Position ?? _to with { Z = 0 };
        hero.Shoot(target).Forget();
    }

    private void HoldTarvelAim(Tarvel hero)
    {
        var hand = hero.GetHandToAim().Position;
        _from = new Vector3(hand.X, hand.Y, AimZ);
        var finger = FingerPoint();
        var target = finger;
        if (!hero.CheckIsAvailable())
        {
            // Out of the silk's reach: the line runs along the surface, as far out as the finger.
            var bound = Normalise(hero.GetBoundDirection());
            var reach = Vector3.Distance(finger, _from);
            target = new Vector3(_from.X + reach * bound.X, _from.Y + reach * bound.Y, 0);
        }

        RenewAimPoint(target);
        _aimPointClone?.SetActive(true);
        _aimPointClone?.Transform.LocalPosition = _to with { Z = 0 };
        aimArrowTarvel?.SetActive(true);
        aimArrowTarvel?.Transform.LocalPosition = _to;
        var direction = Normalise(_to - _from);
        var start = new Vector3(_from.X + TarvelLineStart * direction.X, _from.Y + TarvelLineStart * direction.Y, AimZ);
        hero.CheckAndIncreaseAimIKPosWeight();
        if (Vector3.Distance(_from, _to) <= TarvelLineStart + TarvelMargin)
        {
            HideLine();
            aimArrowTarvel?.SetActive(false);
            _aimPointClone?.Transform.LocalPosition = target with { Z = 0 };
            hero.DecreaseAimIKPosWeight();
            _isAvailable = false;
            return;
        }

        var end = new Vector3(_to.X + LineReach * direction.X, _to.Y + LineReach * direction.Y, AimZ);
        var pointing = Normalise(new Vector3(end.X - start.X, end.Y - start.Y, 0));
        aimArrowTarvel?.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
            MathF.Atan2(pointing.Y, pointing.X));
        ShowLine(start, end);
        switch (hero.placeType)
        {
            case TarvelPlaceType.BottomWall:
                FlipHeroReverse(hero);
                break;
            case TarvelPlaceType.Ground:
                FlipHero(hero);
                break;
        }

        _isAvailable = true;
    }
}
