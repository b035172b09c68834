using Carom.Manager;

namespace Carom.Characters;

/// <summary>
/// The root of every character of a level. Whoever kills a character sets its flags and reports the death to the
/// level flow; the flags are read by the level flow and the weapons.
/// </summary>
public abstract partial class Character : Component
{
    /// <summary>Set once, at the death, and never cleared.</summary>
    public bool isDead;

    /// <summary>The weapon that killed the character; -1 for none.</summary>
    public int killedByWeaponId = -1;

    public bool killedByBomb;
    public bool killedByHit;
    public bool killedByPowerItem;

    /// <summary>Grabbed by the telekinesis hero at least once; never cleared.</summary>
    public bool isPinched;

    public bool isPullAndFly;
    public bool playedFallAndHitSfx;

    /// <summary>The animator's bool parameter that is on, such as "IsIdle"; setting one clears the one before.</summary>
    public string CurrentAnimation { get; private set; } = "IsIdle";

    /// <summary>Limp: a character switches to ragdoll once, and never back.</summary>
    public bool RagDollOn { get; protected set; }

    /// <summary>Female characters have their own voice for a few sounds.</summary>
    protected virtual bool IsFemale => false;

    public virtual void SetAnimation(string parameter) => CurrentAnimation = parameter;

    public void PlayCharacterSfx(Sfx sfx, float volume)
    {
        if (IsFemale)
            sfx = ConvertToFemaleSfx(sfx);
        SoundManager.Instance?.PlaySfx(sfx, volume);
    }

    public static Sfx ConvertToFemaleSfx(Sfx sfx) => sfx switch
    {
        Sfx.CharacterDie => Sfx.CharacterFemaleDie,
        Sfx.CharacterScare => Sfx.CharacterFemaleScare,
        Sfx.EnemyHappy => Sfx.EnemyFemaleHappy,
        _ => sfx,
    };
}
