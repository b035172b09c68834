using Carom.Characters;
using Carom.Manager;

namespace Carom.Blocks;

/// <summary>A nozzle with a standing jet of flame: it burns whoever enters the jet while the level is played.</summary>
public sealed class FlameThrower : Component, IContactHandler
{
    private const float FlickerSeconds = 0.1f;

    /// <summary>The jet's pictures, shown in turn; template content.</summary>
    public SceneObject[] frames = [];

    private float _flicker;
    private int _frame;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Character>() is not { } character || GameManager.Instance is not { } manager ||
            manager.finishLevel)
            return;
        character.SetAffectedByFire();
        manager.OnKillCharacter(character);
    }

    protected override void Start() => ShowFrame();

    protected override void Update()
    {
        if (frames.Length < 2)
            return;
        _flicker += Time.DeltaTime;
        if (_flicker < FlickerSeconds)
            return;
        _flicker -= FlickerSeconds;
        _frame = (_frame + 1) % frames.Length;
        ShowFrame();
    }

    private void ShowFrame()
    {
        for (var index = 0; index < frames.Length; index++)
            frames[index].SetActive(index == _frame);
    }
}
