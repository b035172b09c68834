using Carom.Manager;

namespace Carom;

/// <summary>
/// Where the player's touch enters play during a level. This holds the aiming switch and the level's weapon pool;
/// the aim routines of the heroes drive it.
/// </summary>
public sealed partial class AimController : Component
{
    /// <summary>The blade of the first hero and the rocket of the second; the other two heroes launch no object.</summary>
    public Template? talonetTemplate;
    public Template? rocketTemplate;

    /// <summary>The master switch of aiming.</summary>
    public bool active;

    private List<SceneObject> _weapons = [];

    public static AimController? Instance { get; private set; }

    /// <summary>The level's weapons, one per allowed shot, in id order.</summary>
    public IReadOnlyList<SceneObject> Weapons => _weapons;

    public void DisableAim() => active = false;

    /// <summary>Fills the pool with one inactive weapon per allowed shot of the current level.</summary>
    public void GenerateWeapons()
    {
        if (LevelManager.Instance?.currentLevel is not { } level || GetWeaponPrefab(level.hero) is not { } template)
            return;
        DestroyWeapons();
        for (var id = 0; id < level.maxShoot; id++)
        {
            var weapon = template.Instantiate(Transform);
            weapon.Name = $"{template.Name}{id}";
            weapon.Transform.Position = Transform.Position;
            weapon.SetActive(false);
            _weapons.Add(weapon);
        }
    }

    public void DestroyWeapons()
    {
        if (_weapons.Count == 0)
            return;
        foreach (var weapon in _weapons)
        {
            if (weapon.Exists())
                SceneObject.Destroy(weapon);
        }

        _weapons = [];
    }

    public Template? GetWeaponPrefab(Hero hero) => hero switch
    {
        Hero.Umbrane => talonetTemplate,
        Hero.Kestron => rocketTemplate,
        Hero.Tarvel or Hero.Zorvia => null,
        _ => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
