using Carom.Characters;
using Carom.Manager;

namespace Carom.Blocks;

/// <summary>A nozzle with a standing jet of flame: it burns whoever enters the jet while the level is played.</summary>
public sealed class FlameThrower : Component, IContactHandler
{
    private const float FlickerSeconds = 0.1f;

    /// <summary>The jet's pictures, shown in turn; template content.</summary>
    public SceneObject[] frames = [];

    private FrameFlicker _flicker = new(FlickerSeconds);

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not { } character || GameManager.Instance is not { } manager ||
            manager.finishLevel)
            return;
        character.SetAffectedByFire();
        manager.OnKillCharacter(character);
    }

    protected override void Start() => ShowFrame();

    protected override void Update() => _flicker.Step(frames, Time.DeltaTime);

    private void ShowFrame() => _flicker.Show(frames);
}
