namespace Carom;

public static class Constants
{
    public const int DefaultCoins = 2000;
    public const int DefaultSkinCost = 2000;
    public const int DefaultSniperRifleSlot = 3;
    public const int UmbraneTotalLevels = 50;
    public const int KestronTotalLevels = 30;
    public const int ZorviaTotalLevels = 8;
    public const int TarvelTotalLevels = 24;

    /// <summary>The first hero's level that introduces hostages, with a hint before aiming.</summary>
    public const int UmbraneLevelShowHostageTut = 14;

    /// <summary>The levels a hero has.</summary>
    public static int TotalLevels(Hero hero) => hero switch
    {
        Hero.Umbrane => UmbraneTotalLevels,
        Hero.Kestron => KestronTotalLevels,
        Hero.Tarvel => TarvelTotalLevels,
        Hero.Zorvia => ZorviaTotalLevels,
        _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };
}
