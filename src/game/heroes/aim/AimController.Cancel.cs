using Carom.Blocks;
using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>
    /// The press ended with no release: the window was minimised or lost the focus, and the release will never come.
    /// The aim is called off as if it had never started: nothing is thrown, fired, shot or flung, and no shot is
    /// spent. Without this the next click, meant for whatever greets the player on return, would let it go.
    /// </summary>
    private void CancelAim()
    {
        _isHolding = false;
        _isAvailable = false;
        _kestronLine = false;
        HideLine();
        aimPoint?.SetActive(false);
        aimArrow?.SetActive(false);
        aimArrowTarvel?.SetActive(false);
        switch (LevelManager.Instance?.currentHero)
        {
            case Umbrane blade:
                blade.SetIdle();
                break;
            case Kestron rocket:
                _aimPointClone?.SetActive(false);
                rocket.SetIdle();
                break;
            case Tarvel silk:
                _aimPointClone?.SetActive(false);
                silk.StopAim();
                break;
            case Zorvia:
                CancelGrab();
                break;
        }
    }

    /// <summary>What was held drops where it is, unharmed, and lies as it would had it never been taken.</summary>
    private void CancelGrab()
    {
        if (_holdingObject.Exists())
        {
            if (_holdingObject!.GetComponent<Body>() is { } body)
            {
                SetFloating(body, false);
                body.Velocity = Vector3.Zero;
            }

            _holdingObject.GetComponent<PinchedBlock>()?.Unpinched();
        }

        // A held character is doomed to burst once it moves on its own; called off, the grab lets it live.
        if (_holdingCharacter.Exists() && !_holdingCharacter!.isDead)
        {
            _holdingCharacter.isPinched = false;
            _holdingCharacter.SetAnimation(CharacterAnimation.IsIdle);
        }

        _holdingCharacter = null;
        _holdingObject = null;
        if (_holdingVfxObject.Exists())
            SceneObject.Destroy(_holdingVfxObject!);
        _holdingVfxObject = null;
        Zorvia.Instance?.CancelUseSkill();
    }
}
