namespace Carom.Manager;

/// <summary>The skins of the enemy kinds, the heroes and the hostage kinds.</summary>
public sealed class CharacterData
{
    public List<EnemyData> enemyData = [];
    public List<HeroData> heroData = [];
    public List<CivilianData> civilianData = [];
}
