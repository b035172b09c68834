using Carom.Blocks;
using Carom.Characters;
using Carom.Manager;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>The held character dangles, and its marker shows, this long after the grab.</summary>
    private const float HoldingDelay = 0.15f;

    /// <summary>
    /// The throw takes the finger's own speed over its last few frames, in world units a second: a mouse reports
    /// in uneven bursts, and the very last frame before a release is often still. An ordinary sweep of the hand
    /// thus flings a body across the screen, in a small window as in a large one.
    /// </summary>
    private const int FlingFrames = 4;

    /// <summary>Faster than this, a flung body would pass through a wall in one frame.</summary>
    private const float FlingMaxSpeed = 30;

    private static readonly string[] Ungrabbable = ["Ground", "RestrictedArea"];

    private readonly Queue<Vector2> _recentFinger = new();

    /// <summary>
    /// The telekinesis hero grabs what lies under the finger, carries it with the finger and flings it at the
    /// release. Only free bodies can be grabbed: the ground, restricted areas, anything fixed and the hero stay.
    /// </summary>
    private void ZorviaAim()
    {
        if (!Zorvia.Instance.Exists())
        {
            // A new level's hero takes over a frame after it is loaded.
            Zorvia.Instance = LevelManager.Instance?.currentHero as Zorvia;
            return;
        }

        var hero = Zorvia.Instance!;
        var pointer = Input.Pointer;
        if (pointer.WasPressed && !_isHolding && TryGrab(hero))
            return;
        if (!_isHolding)
            return;
        if (pointer.IsHeld)
            Hold(hero);
        else if (pointer.WasReleased)
            EndZorviaAim();
    }

    private bool TryGrab(Zorvia hero)
    {
        if (Camera.Main is not { } camera)
            return false;
        var (origin, direction) = camera.ScreenPointToRay(Input.Pointer.Position);
        if (!Physics.Raycast(origin, direction, out var hit))
            return false;
        var collider = hit.Collider;
        if (collider == null || Ungrabbable.Contains(collider.SceneObject.Tag))
            return false;
        // Only a free body can be carried and thrown.
        var body = collider.AttachedBody ?? collider.GetComponent<Body>();
        if (body is not { isKinematic: false })
            return false;
        var held = body.SceneObject;
        var character = held.GetComponent<Character>();
        if (character is Characters.Hero)
            return false;
        if (character != null && !character.isDead)
            StartHoldingCharacter(character);
        held.GetComponent<PinchedBlock>()?.Pinched();
        // Carried, it does not fall between two frames: a body resting on the ground when it is lifted, or one
        // hanging in the air, has not been knocked.
        SetFloating(body, true);
        _holdingObject = held;
        _isHolding = true;
        _aimPointClone = CloneAimPoint();
        hero.PrepareWeapon();
        hero.ControlAimIK(_aimPointClone.Transform).Forget();
        hero.StartUseSkill();
        var finger = FingerPoint();
        var place = held.Transform.Position;
        _diff = new Vector2(finger.X - place.X, finger.Y - place.Y);
        _prevTouchPos = Input.Pointer.Position;
        _touchSpeed = Vector2.Zero;
        _recentFinger.Clear();
        _recentFinger.Enqueue(new Vector2(finger.X, finger.Y));
        return true;
    }

    private void Hold(Zorvia hero)
    {
        var finger = FingerPoint();
        _to = finger with { Z = 0 };
        _aimPointClone?.Transform.LocalPosition = _to;
        if (!_holdingObject.Exists())
            return;
        _holdingObject!.Transform.Position = new Vector3(_to.X - _diff.X, _to.Y - _diff.Y, 0);
        if (_holdingCharacter.Exists())
            _holdingCharacter!.SetVelocity(Vector3.Zero);
        else if (_holdingObject.GetComponent<Body>() is { isKinematic: false } body)
            body.Velocity = Vector3.Zero;
        _prevTouchPos = Input.Pointer.Position;
        _recentFinger.Enqueue(new Vector2(finger.X, finger.Y));
        while (_recentFinger.Count > FlingFrames)
            _recentFinger.Dequeue();
        _touchSpeed = FingerSpeed();
        FlipHero(hero);
    }

    /// <summary>
    /// Whatever the telekinesis hero holds as the level is decided drops where it is: carried, it floats, and nothing
    /// would carry it now. This is no release: nothing is flung and no shot is counted, and a held character that
    /// still lives bursts only as it starts to fall, by its own rule.
    /// </summary>
    private void LetGoOfHeld()
    {
        if (_holdingObject.Exists() && _holdingObject!.GetComponent<Body>() is { } body)
            SetFloating(body, false);
        _holdingObject = null;
        _holdingCharacter = null;
        if (_holdingVfxObject.Exists())
            SceneObject.Destroy(_holdingVfxObject!);
        _holdingVfxObject = null;
    }

    private static void SetFloating(Body body, bool floating)
    {
        body.useGravity = !floating;
        body.ApplySettings();
    }

    private Vector2 FingerSpeed()
    {
        if (_recentFinger.Count < 2)
            return Vector2.Zero;
        var speed = (_recentFinger.Last() - _recentFinger.Peek()) / ((_recentFinger.Count - 1) * Clock.FrameSeconds);
        return speed.Length() > FlingMaxSpeed ? Vector2.Normalize(speed) * FlingMaxSpeed : speed;
    }
}
