/*
 * Gives each sound an explicit number, in blocks that start at round values, so a sound can join
 * its block without shifting the others. A new entry needs an unused number, since two names with
 * one value would be the same sound.
 */
namespace Carom;

/// <summary>Every sound effect the game plays, grouped by who plays it; the numbers are stable.</summary>
public enum Sfx
{
    Click = 0,
    Pop = 1,
    Win = 2,
    Lose = 3,
    Buy = 4,
    SniperLoad = 5,
    SniperShoot = 6,

    UmbraneThrow = 100,
    TalonetHitMetal = 101,
    TalonetHitImpaling = 102,
    TalonetEquip = 103,
    TalonetPrepare = 104,
    TalonetHitWall = 105,
    TalonetHitCharacter = 106,

    CharacterDie = 200,
    CharacterHitGround = 201,
    CharacterFemaleDie = 202,
    CharacterScare = 203,
    CharacterFemaleScare = 204,
    HeroAngry = 205,
    HeroHappy = 206,
    EnemyHappy = 207,
    EnemyFemaleHappy = 208,
    FemaleHeroHappy = 209,

    TntExplosion = 300,
    WoodBreak = 301,

    /// <summary>
    /// This block starts at 420, so its next free number is 423.
    /// </summary>
    RocketExplosion = 420,
    RocketLaunch = 421,
    RocketPrepare = 422,

    ZorviaSkillExplosion = 500,

    ShootToMove = 600,
    ShootToKick = 601,
    Kick = 602,
    FlyKick = 603,
}
