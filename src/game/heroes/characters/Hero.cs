using Carom.Manager;
using Carom.Utils;

namespace Carom.Characters;

/// <summary>The character that the player plays; each of the four heroes derives from it.</summary>
public abstract partial class Hero : Character
{
    /// <summary>Faces the other way: turned half round about the vertical.</summary>
    public bool flip;

    /// <summary>Which of the four heroes this is.</summary>
    public abstract Carom.Hero Kind { get; }

    /// <summary>The arm's aim, which the aim routines point at the finger.</summary>
    public AimIK? AimIK { get; protected set; }

    /// <summary>The hero's reaction to the start of an aim; each hero has its own.</summary>
    public abstract void PrepareWeapon();

    /// <summary>The hero's reaction to a won level.</summary>
    public virtual void Happy()
    {
        if (RagDollOn)
            return;
        SetAnimation(CharacterAnimation.IsHappy);
        SoundManager.Instance?.PlaySfx(Kind == Carom.Hero.Zorvia ? Sfx.FemaleHeroHappy : Sfx.HeroHappy, 1);
    }

    public void Angry()
    {
        if (RagDollOn)
            return;
        SetAnimation(CharacterAnimation.IsAngry);
        SoundManager.Instance?.PlaySfx(Sfx.HeroAngry, 1);
    }

    public void Flip(bool value)
    {
        flip = value;
        Transform.Rotation = flip ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    }

    public void SetDefaultAnimation() => SetAnimation(CharacterAnimation.IsIdle);

    /// <summary>Wears the skin the record chose for the selected hero; an unknown skin leaves the hero as it is.</summary>
    public void UseSkin()
    {
        if (Util.GetCurrentHeroGameData() is not { } record || CharacterManager.Instance is not { } manager)
            return;
        var selected = GlobalVariable.GameData.SelectedHero;
        var row = manager.characterData.heroData.FirstOrDefault(skin =>
            skin.hero == selected && record.CurrentSkinId >= 0 && skin.id == (uint)record.CurrentSkinId);
        PutOn(row?.material);
    }

    /// <summary>What every hero's first-frame step does: take the arm's aim and put the skin on.</summary>
    protected void SetUpHero()
    {
        AimIK = GetComponentInChildren<AimIK>(includeInactive: true);
        UseSkin();
    }
}
