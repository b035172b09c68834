using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>The grab marker sits on a held character's chest, tilted to face the camera.</summary>
    private static readonly Vector3 HoldingVfxPosition = new(0, 0.15f, 0);

    private static readonly Vector3 HoldingVfxScale = new(0.08f);

    private static readonly Quaternion HoldingVfxRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -135 * MathF.PI / 180);

    private SceneObject? _holdingObject;
    private Character? _holdingCharacter;
    private Vector2 _diff;
    private Vector2 _prevTouchPos;
    private Vector2 _touchSpeed;
    private SceneObject? _holdingVfxObject;

    /// <summary>What the telekinesis hero holds now; none between grabs.</summary>
    public SceneObject? HoldingObject => _holdingObject.Exists() ? _holdingObject : null;

    /// <summary>The character the telekinesis hero holds; none when it holds a block or nothing.</summary>
    public Character? HoldingCharacter => _holdingCharacter.Exists() ? _holdingCharacter : null;

    /// <summary>The velocity, in world units per second, that the held object gets when it is let go.</summary>
    public Vector2 TouchSpeed => _touchSpeed;

    /// <summary>Whether the telekinesis hero holds something now.</summary>
    public bool CheckZorviaIsHolding() => _isHolding;

    /// <summary>
    /// Ends the grab: the object flies off with the finger's speed, and a held character that still lives bursts as
    /// it goes, its bones carrying the throw. Reached by the release, or by the held thing striking something.
    /// </summary>
    public void EndZorviaAim()
    {
        _isHolding = false;
        aimPoint?.SetActive(false);
        Zorvia.Instance?.EndUseSkill();
        var fling = new Vector3(_touchSpeed, 0);
        if (_holdingObject.Exists())
        {
            if (_holdingObject!.GetComponent<Body>() is { } body)
            {
                SetFloating(body, false);
                body.Velocity = fling;
            }

            if (_holdingCharacter.Exists() && !_holdingCharacter!.isDead)
            {
                // The burst can decide the level, a hostage's at once, and the decision lets go of what is held:
                // the thrown body is kept here, not read back from the grab.
                var flung = _holdingCharacter;
                flung.SetAffectedWhenExplosionAfterPinched();
                // The burst stops the bones where the pose left them; the throw is theirs to carry on.
                foreach (var bone in flung.RagDollBodies)
                    bone.Velocity += fling;
            }

            _holdingCharacter = null;
        }

        _holdingObject = null;
        if (_holdingVfxObject.Exists())
            SceneObject.Destroy(_holdingVfxObject!);
        _holdingVfxObject = null;
        // The end of the last grab decides the level, even when the throw killed nobody.
        GameManager.Instance?.OnShootEnd();
    }

    /// <summary>After <paramref name="delay"/>, a character still held takes the pose of one dangling in the air.</summary>
    public async Task SetHoldingAnimationDelay(float delay, Character character)
    {
        await Delays.Seconds(delay, SceneObject);
        if (_holdingVfxObject.Exists() && character.Exists())
            character.SetAnimation(CharacterAnimation.IsPinched);
    }

    /// <summary>After <paramref name="delay"/>, the marker shows on a character that is still held.</summary>
    public async Task EnableHoldingVfxDelay(float delay)
    {
        await Delays.Seconds(delay, SceneObject);
        if (_holdingVfxObject.Exists())
            _holdingVfxObject!.SetActive(true);
    }

    private void StartHoldingCharacter(Character character)
    {
        _holdingCharacter = character;
        character.isPinched = true;
        SetHoldingAnimationDelay(HoldingDelay, character).Forget();
        _holdingVfxObject = VfxManager.Instance?.AddTargetZorviaEffect(character.Transform, HoldingVfxPosition,
            HoldingVfxScale, HoldingVfxRotation);
        _holdingVfxObject?.SetActive(false);
        EnableHoldingVfxDelay(HoldingDelay).Forget();
    }
}
