namespace Carom;

/// <summary>What the player has of one unlocked hero.</summary>
public sealed class HeroGameData
{
    public Hero Hero { get; set; }

    public bool IsUnlock { get; set; }

    public int CurrentSkinId { get; set; }

    /// <summary>The level the hero is on, from 1.</summary>
    public int CurrentLevelId { get; set; } = 1;

    public List<int>? UnlockedSkins { get; set; }

    /// <summary>One entry per finished level; absent until the first result is stored.</summary>
    public List<LevelData>? ListLevelData { get; set; }

    /// <summary>A hero as it is when it is unlocked: level 1, its first skin owned and worn.</summary>
    public static HeroGameData Unlocked(Hero hero) => new() { Hero = hero, IsUnlock = true, UnlockedSkins = [0] };
}
