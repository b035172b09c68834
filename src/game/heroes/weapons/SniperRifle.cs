using Carom.Blocks;
using Carom.Characters;
using Carom.Manager;
using Carom.Utils;

namespace Carom.Weapons;

/// <summary>
/// The last chance of a level: a scope the player drags over the level, with the camera following, and fires once
/// by letting go. A living character under it dies and an explosive block goes off; a second later play returns.
/// </summary>
public sealed partial class SniperRifle : Component, IPointerHandler
{
    /// <summary>Where the scope and the camera stand while the rifle is in use.</summary>
    public const float ScopeZ = -5;

    public const float CameraZ = -10;

    private const float PutAwayDelay = 1;
    private const float ShotShakePower = 0.2f;
    private const float ShotShakeSeconds = 0.2f;
    private const long ShotVibration = 60;
    private const string MissLine = "SniperRifle miss shoot";

    /// <summary>The scope takes a drag and a shot.</summary>
    public bool active;

    private Camera? _camera;
    private Vector2 _diff;

    void IPointerHandler.OnPointerDown()
    {
        if (!active)
            return;
        var finger = FingerPoint();
        var scope = Transform.Position;
        _diff = new Vector2(finger.X - scope.X, finger.Y - scope.Y);
    }

    void IPointerHandler.OnPointerDrag()
    {
        if (!active)
            return;
        var finger = FingerPoint();
        var x = finger.X - _diff.X;
        var y = finger.Y - _diff.Y;
        Transform.Position = new Vector3(x, y, ScopeZ);
        (_camera ?? Camera.Main)?.Transform.Position = new Vector3(x, y, CameraZ);
    }

    void IPointerHandler.OnPointerUp()
    {
        if (!active)
            return;
        Log.Info("Shoot");
        CameraShake.Instance?.Shake(ShotShakePower, ShotShakeSeconds);
        Vibration.Vibrate(ShotVibration);
        SoundManager.Instance?.PlaySfx(Sfx.SniperShoot, 1);
        Fire();
        active = false;
        AfterShoot().Forget();
    }

    /// <summary>
    /// A second after the shot the scope goes and the level comes back, unless the level was decided meanwhile. The
    /// wait belongs to the attempt, so a retry in that second is not followed by a late return.
    /// </summary>
    public async Task AfterShoot()
    {
        active = false;
        await Delays.Seconds(PutAwayDelay, LevelManager.Instance?.Attempt ?? SceneObject);
        GameManager.Instance?.ReturnFromSniperRifle();
    }

    protected override void Start() => _camera = Camera.Main;

    protected override void OnDisable()
    {
        // Put away by a loss, a retry or going home: whatever was under way is over.
        active = false;
        _diff = Vector2.Zero;
    }

    private Vector3 FingerPoint()
    {
        var screen = Input.Pointer.Position;
        return (_camera ?? Camera.Main)?.ScreenToWorldPoint(new Vector3(screen, 0)) ?? new Vector3(screen, 0);
    }

    private void Fire()
    {
        var along = Transform.Forward.Length() > 0 ? Vector3.Normalize(Transform.Forward) : Vector3.UnitZ;
        if (!Physics.Raycast(Transform.Position, along, out var hit))
        {
            Log.Info(MissLine);
            return;
        }

        var target = hit.Collider.SceneObject;
        // Only a character's own collider counts: a bone, even of one still alive, is not the character.
        if (target.GetComponent<Character>() is { } character)
        {
            if (character.isDead)
            {
                Log.Info(MissLine);
                return;
            }

            character.SetAffectedBySniperRifle();
            GameManager.Instance?.OnKillCharacter(character);
            return;
        }

        if (target.GetComponent<TNTBlock>() is { } tnt)
        {
            if (!tnt.Explode())
                Log.Info(MissLine);
            return;
        }

        Log.Info(MissLine);
    }
}
