namespace Carom.Manager;

/// <summary>The skins of the enemy kinds, the heroes and the hostage kinds, and the alternative clips.</summary>
public sealed class CharacterData
{
    public List<EnemyData> enemyData = [];
    public List<HeroData> heroData = [];
    public List<CivilianData> civilianData = [];
    public List<CharacterAnimationData> enemyAnimationData = [];
    public List<CharacterAnimationData> heroAnimationData = [];
}
