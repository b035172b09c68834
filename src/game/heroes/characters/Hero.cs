using Carom.Manager;
using Carom.Utils;

namespace Carom.Characters;

/// <summary>The character that the player plays; each of the four heroes derives from it.</summary>
public abstract partial class Hero : Character
{
    /// <summary>Which of the four heroes this is.</summary>
    public abstract Carom.Hero Kind { get; }

    /// <summary>The skin the hero wears, as the record chose it.</summary>
    public int SkinId { get; private set; }

    /// <summary>The hero's reaction to a won level.</summary>
    public virtual void Happy()
    {
        if (RagDollOn)
            return;
        SetAnimation("IsHappy");
        SoundManager.Instance?.PlaySfx(Kind == Carom.Hero.Zorvia ? Sfx.FemaleHeroHappy : Sfx.HeroHappy, 1);
    }

    public void Angry()
    {
        if (RagDollOn)
            return;
        SetAnimation("IsAngry");
        SoundManager.Instance?.PlaySfx(Sfx.HeroAngry, 1);
    }

    public void SetDefaultAnimation() => SetAnimation("IsIdle");

    /// <summary>Wears the skin the record chose for the selected hero.</summary>
    public void UseSkin() => SkinId = Util.GetCurrentHeroGameData()?.CurrentSkinId ?? 0;
}
