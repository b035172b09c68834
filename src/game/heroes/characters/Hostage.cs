using Carom.Manager;

namespace Carom.Characters;

/// <summary>A civilian held in the level: cries for help now and then until the level ends, and must not die.</summary>
public sealed partial class Hostage : Character
{
    private const int ShortestWait = 2;
    private const int LongestWaitBound = 5;
    private const float CrySeconds = 1.3f;

    private static readonly int[] MaleKinds = [1, 8];

    /// <summary>The hostage's kind: its skin and its voice.</summary>
    public Civilian type = (Civilian)2;

    /// <summary>The sign above the hostage, shown while it asks for help.</summary>
    public SceneObject? helpMeSprite;

    protected override bool IsFemale => !MaleKinds.Contains((int)type);

    public void GenerateCivilianData() =>
        PutOn(CharacterManager.Instance?.characterData.civilianData.FirstOrDefault(row => row.civilian == type)
            ?.material);

    /// <summary>Cries every few seconds while nothing else plays, until the level ends or the hostage goes limp.</summary>
    public async Task Cry()
    {
        while (SceneObject.Exists())
        {
            await Delays.Seconds(Rng.Range(ShortestWait, LongestWaitBound), SceneObject);
            if (!SceneObject.Exists())
                return;
            if (IsAnimating)
                continue;
            if (GameManager.Instance is { finishLevel: true } || RagDollOn || isDead)
                return;
            helpMeSprite?.SetActive(true);
            SetAnimation(CharacterAnimation.IsCry);
            await Delays.Seconds(CrySeconds, SceneObject);
            if (!SceneObject.Exists())
                return;
            helpMeSprite?.SetActive(false);
            if (IsAnimating && OldAnimation == nameof(CharacterAnimation.IsCry))
                SetAnimation(CharacterAnimation.IsIdle);
        }
    }

    public void Happy()
    {
        if (RagDollOn)
            return;
        helpMeSprite?.SetActive(false);
        SetAnimation(CharacterAnimation.IsHappy);
    }

    public void Hopeless()
    {
        if (RagDollOn)
            return;
        SetAnimation(CharacterAnimation.IsHopeless);
    }

    public void Scare()
    {
        if (RagDollOn)
            return;
        SetAnimation(CharacterAnimation.IsScare);
    }

    protected override void Start()
    {
        GenerateCivilianData();
        Cry().Forget();
        helpMeSprite?.SetActive(true);
    }
}
