namespace Carom;

/// <summary>The whole saved state of the game, loaded once at the start and changed in place.</summary>
public sealed partial class GameData
{
    public int Coins { get; set; } = Constants.DefaultCoins;

    public int SniperRifleSlot { get; set; } = Constants.DefaultSniperRifleSlot;

    public bool DisableAds { get; set; }

    /// <summary>The local time of the first launch; the minimum while it is not stamped yet.</summary>
    public DateTime FirstTouchDateTime { get; set; } = DateTime.MinValue;

    public Hero SelectedHero { get; set; } = Hero.Umbrane;

    /// <summary>One entry per unlocked hero, in the order they were unlocked.</summary>
    public List<HeroGameData>? ListHeroGameData { get; set; }

    public bool MusicEnable { get; set; } = true;

    public bool SoundEnable { get; set; } = true;

    public bool VibrateEnable { get; set; } = true;

    public bool BloodEffectEnable { get; set; } = true;

    public bool ShowNewHeroUnlocked { get; set; }

    public bool ShowZorviaUnlocked { get; set; }

    public bool ShowTarvelUnlocked { get; set; }

    public bool ShowContinueHero { get; set; }

    public bool HighlightNextHeroPreviewButton { get; set; }

    public bool Rated { get; set; }

    /// <summary>The record of a first run: the first hero, unlocked, on level 1.</summary>
    public static GameData FirstRun() => new() { ListHeroGameData = [HeroGameData.Unlocked(Hero.Umbrane)] };
}
