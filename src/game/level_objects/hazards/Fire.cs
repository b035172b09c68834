using Carom.Characters;
using Carom.Manager;

namespace Carom.Blocks;

/// <summary>
/// Flames on a grate: whoever enters them burns, even after the level is won. The hero falls at once and is
/// reported a moment later, so the fall is seen before the level is lost. The flames flicker through their frames.
/// </summary>
public sealed class Fire : Component, IContactHandler
{
    private const float HeroReportDelay = 0.25f;

    /// <summary>Seconds each picture of the flame shows.</summary>
    private const float FlickerSeconds = 0.08f;

    /// <summary>The flame's pictures, shown one after another; template content.</summary>
    public SceneObject[] frames = [];

    private ColliderGate? _gate;
    private FrameFlicker _flicker = new(FlickerSeconds);

    public ColliderGate Gating => _gate ??= new ColliderGate(this);

    public int Frame => _flicker.Frame;

    public void DisableCollider() => Gating.DisableCollider();

    public void EnableCollider() => Gating.EnableCollider();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not { } character)
            return;
        character.SetAffectedByFire();
        if (character is not Characters.Hero)
            GameManager.Instance?.OnKillCharacter(character);
        else
            StartRoutine(OnKillDelay(character));
    }

    protected override void Awake() => Gating.Create();

    protected override void Start()
    {
        ShowFrame();
        StartRoutine(Gating.Watch());
    }

    protected override void Update() => _flicker.Step(frames, Time.DeltaTime);

    protected override void OnDestroy() => Gating.Forget();

    // A routine of the fire's own: it ends with the attempt, so a retry never hears of the last one's burns.
    private System.Collections.IEnumerator OnKillDelay(Character character)
    {
        yield return Wait.Seconds(HeroReportDelay);
        GameManager.Instance?.OnKillCharacter(character);
    }

    private void ShowFrame() => _flicker.Show(frames);
}
