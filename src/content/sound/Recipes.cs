namespace Carom.Content.Sound;

/// <summary>
/// One short recipe per effect. Violence here is cartoon violence: hits are punchy thumps, slaps and bonks, and a
/// death is a cry, never anything wet. The sounds heard most have a few takes each, so a run of them is not a
/// machine-gun of one clip.
/// </summary>
internal static partial class Recipes
{
    public static readonly Recipe[] All =
    [
        new(Sfx.Click, SoundCategory.Interface, 3, Click),
        new(Sfx.Pop, SoundCategory.Interface, 1, Pop),
        new(Sfx.Win, SoundCategory.Interface, 1, _ => Win()),
        new(Sfx.Lose, SoundCategory.Interface, 1, _ => Lose()),
        new(Sfx.Buy, SoundCategory.Interface, 1, _ => Buy()),
        new(Sfx.SniperLoad, SoundCategory.Action, 1, _ => SniperLoad()),
        new(Sfx.SniperShoot, SoundCategory.Impact, 1, _ => SniperShoot()),

        new(Sfx.UmbraneThrow, SoundCategory.Action, 2, Throw),
        new(Sfx.TalonetHitMetal, SoundCategory.Impact, 4, HitMetal),
        new(Sfx.TalonetHitImpaling, SoundCategory.Impact, 2, HitImpaling),
        new(Sfx.TalonetEquip, SoundCategory.Action, 1, _ => Equip()),
        new(Sfx.TalonetPrepare, SoundCategory.Action, 1, _ => Prepare()),
        new(Sfx.TalonetHitWall, SoundCategory.Impact, 4, HitWall),
        new(Sfx.TalonetHitCharacter, SoundCategory.Impact, 3, HitCharacter),

        new(Sfx.CharacterDie, SoundCategory.Voice, 3, v => Die(v, female: false)),
        new(Sfx.CharacterHitGround, SoundCategory.Impact, 3, HitGround),
        new(Sfx.CharacterFemaleDie, SoundCategory.Voice, 3, v => Die(v, female: true)),
        new(Sfx.CharacterScare, SoundCategory.Voice, 2, v => Scare(v, female: false)),
        new(Sfx.CharacterFemaleScare, SoundCategory.Voice, 2, v => Scare(v, female: true)),
        new(Sfx.HeroAngry, SoundCategory.Voice, 2, Angry),
        new(Sfx.HeroHappy, SoundCategory.Voice, 2, v => Cheer(v, female: false)),
        new(Sfx.EnemyHappy, SoundCategory.Voice, 2, v => Laugh(v, female: false)),
        new(Sfx.EnemyFemaleHappy, SoundCategory.Voice, 2, v => Laugh(v, female: true)),
        new(Sfx.FemaleHeroHappy, SoundCategory.Voice, 2, v => Cheer(v, female: true)),

        new(Sfx.TntExplosion, SoundCategory.Explosion, 3, TntExplosion),
        new(Sfx.WoodBreak, SoundCategory.Impact, 3, WoodBreak),

        new(Sfx.RocketExplosion, SoundCategory.Explosion, 3, RocketExplosion),
        new(Sfx.RocketLaunch, SoundCategory.Action, 2, RocketLaunch),
        new(Sfx.RocketPrepare, SoundCategory.Action, 1, _ => RocketPrepare()),

        new(Sfx.ZorviaSkillExplosion, SoundCategory.Explosion, 1, _ => SkillBurst()),

        new(Sfx.ShootToMove, SoundCategory.Action, 2, v => Thwip(v, kick: false)),
        new(Sfx.ShootToKick, SoundCategory.Action, 2, v => Thwip(v, kick: true)),
        new(Sfx.Kick, SoundCategory.Impact, 3, Kick),
        new(Sfx.FlyKick, SoundCategory.Impact, 2, FlyKick),
    ];

    /// <summary>A different noise for every effect and take, so that no two takes share their grain.</summary>
    private static int Seed(Sfx sfx, int variant, int layer = 0) => (int)sfx * 1009 + variant * 97 + layer * 13 + 1;
}
