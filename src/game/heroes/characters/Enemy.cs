namespace Carom.Characters;

public sealed partial class Enemy : Character
{
    private const int FemaleKind = 1;

    public Villain villain;

    /// <summary>How many times the enemy looked around: on its own now and then, and when the shots run out.</summary>
    public int LookArounds { get; private set; }

    protected override bool IsFemale => (int)villain == FemaleKind;

    /// <summary>Looks around after a whole number of seconds from <paramref name="from"/> up to <paramref name="to"/>.</summary>
    public async Task LookAroundDelay(int from, int to)
    {
        var seconds = Rng.Range(from, to);
        if (seconds > 0)
            await Delays.Seconds(seconds, SceneObject);
        if (RagDollOn || isDead)
            return;
        LookArounds++;
        SetAnimation("IsLookAround");
    }

    /// <summary>The enemies' reaction to a lost level.</summary>
    public void Dance()
    {
        if (RagDollOn)
            return;
        SetAnimation("IsDance");
        PlayCharacterSfx(Sfx.EnemyHappy, 1);
    }
}
