namespace Carom;

public sealed partial class GameData
{
    private const int MaxStars = 3;

    /// <summary>
    /// Puts right what a readable record could hold that would break the game, and keeps all the rest. Returns a
    /// line for each thing it changed; none for a sound record. A hero owns skins 0 up to
    /// <paramref name="skinsPerHero"/>, as many as the content has.
    /// </summary>
    public List<string> Repair(int skinsPerHero)
    {
        var fixes = new List<string>();
        if (ListHeroGameData is not { Count: > 0 })
        {
            ListHeroGameData = [HeroGameData.Unlocked(Hero.Umbrane)];
            fixes.Add("no hero list: the first hero is given back");
        }

        var seen = new HashSet<Hero>();
        ListHeroGameData.RemoveAll(hero =>
        {
            if (hero == null || !Enum.IsDefined(hero.Hero))
            {
                fixes.Add("a hero entry that is no hero was dropped");
                return true;
            }

            if (seen.Add(hero.Hero))
                return false;
            fixes.Add($"a second entry for {hero.Hero} was dropped");
            return true;
        });
        if (ListHeroGameData.Count == 0)
            ListHeroGameData.Add(HeroGameData.Unlocked(Hero.Umbrane));

        if (!seen.Contains(SelectedHero))
        {
            var chosen = ListHeroGameData[0].Hero;
            fixes.Add($"the selected hero {SelectedHero} has no entry: {chosen} is selected");
            SelectedHero = chosen;
        }

        foreach (var hero in ListHeroGameData)
            RepairHero(hero, skinsPerHero, fixes);
        return fixes;
    }

    private static void RepairHero(HeroGameData hero, int skinsPerHero, List<string> fixes)
    {
        var total = Constants.TotalLevels(hero.Hero);
        if (hero.CurrentLevelId < 1 || hero.CurrentLevelId > total)
        {
            var level = Math.Clamp(hero.CurrentLevelId, 1, total);
            fixes.Add($"{hero.Hero} was on level {hero.CurrentLevelId}, which does not exist: now {level}");
            hero.CurrentLevelId = level;
        }

        if (hero.UnlockedSkins == null || !hero.UnlockedSkins.Contains(0))
        {
            // The first skin of an unlocked hero is always owned.
            hero.UnlockedSkins ??= [];
            hero.UnlockedSkins.Insert(0, 0);
            fixes.Add($"{hero.Hero} had lost its first skin");
        }

        // A skin the game has no look for would open the carousel on a cell the hero does not own.
        if (hero.UnlockedSkins.RemoveAll(skin => skin < 0 || skin >= skinsPerHero) > 0)
            fixes.Add($"{hero.Hero} owned a skin that does not exist");
        if (!hero.UnlockedSkins.Contains(hero.CurrentSkinId))
        {
            fixes.Add($"{hero.Hero} wore skin {hero.CurrentSkinId}, which it does not own: now 0");
            hero.CurrentSkinId = 0;
        }

        if (hero.ListLevelData == null)
            return;
        var best = new Dictionary<int, LevelData>();
        foreach (var level in hero.ListLevelData)
        {
            if (level == null || level.Id < 1 || level.Id > total)
            {
                fixes.Add($"{hero.Hero} had a result for a level that does not exist");
                continue;
            }

            if (level.Stars is < 0 or > MaxStars)
            {
                fixes.Add($"{hero.Hero} level {level.Id} had {level.Stars} stars");
                level.Stars = Math.Clamp(level.Stars, 0, MaxStars);
            }

            if (best.TryGetValue(level.Id, out var known))
            {
                fixes.Add($"{hero.Hero} level {level.Id} had two results: the better is kept");
                known.Stars = Math.Max(known.Stars, level.Stars);
            }
            else
                best[level.Id] = level;
        }

        if (best.Count != hero.ListLevelData.Count)
            hero.ListLevelData = [.. best.Values];
    }
}
