using Carom.Characters;
using Carom.Manager;

namespace Carom.Blocks;

/// <summary>A spinning blade: it cuts down whoever enters it while the level is being played.</summary>
public sealed class Saw : Component, IContactHandler
{
    /// <summary>Degrees a second; the blade turns clockwise as seen from the camera.</summary>
    public float spinSpeed = 540;

    /// <summary>The picture that turns; the trigger stays put.</summary>
    public SceneObject? blade;

    private ColliderGate? _gate;

    public ColliderGate Gating => _gate ??= new ColliderGate(this);

    public void DisableCollider() => Gating.DisableCollider();

    public void EnableCollider() => Gating.EnableCollider();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not { } character || GameManager.Instance is not { } manager ||
            manager.finishLevel)
            return;
        character.SetAffectedByFire();
        manager.OnKillCharacter(character);
    }

    protected override void Awake() => Gating.Create();

    protected override void Start() => StartRoutine(Gating.Watch());

    protected override void Update()
    {
        if (blade == null)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -spinSpeed * MathF.PI / 180 * Time.DeltaTime);
        blade.Transform.LocalRotation = Quaternion.Normalize(blade.Transform.LocalRotation * turn);
    }

    protected override void OnDestroy() => Gating.Forget();
}
